namespace Game.Tricks;

/// <summary>The look of the two pickers' hints: a banner over the top of the HUD that leaves the board and the buttons free.</summary>
internal static class TrickHintBanner
{
    public static Node Build(ItemReference trick, LocalizationText title, LocalizationText text, bool showsCross)
    {
        const float textLeft = 290;
        var textRight = showsCross ? 170 : 50;
        var icon = Kit.Group(Kit.Glow(330), Kit.Icon(trick, 210).Node.Playing(Motion.Wiggle)).Sized(210).At(Anchor.MiddleLeft, 44);
        var heading = Kit.Amount(title, 84).Aligned(Anchor.MiddleLeft).Stretch(textLeft, 22, textRight, 190);
        var body = Kit.Body(text, 58).Aligned(Anchor.UpperLeft).Stretch(textLeft, 128, textRight, 22);
        var banner = Kit.Panel(1360, 310).Named("Banner").With(icon, heading, body).At(Anchor.UpperCenter, 0, -36);
        if (showsCross)
            banner.With(Kit.Card(Tone.Stop, 116, 110, 60).With(Kit.Icon(Icons.Close, 80)).At(Anchor.MiddleRight, -36));

        var root = new Node("Hint", Kit.SafeArea(Kit.Portrait(banner))).Stretch();
        var above = new Vector2(0, 260);
        var animator = root.Animated(Motion.SlideIn(banner, above, 0.2f), Motion.SlideOut(banner, above, 0.15f));
        return root.Add(new UIContainer { Root = banner, Animator = animator });
    }
}
