namespace Game.Tricks;

/// <summary>
/// The look of the two pickers' hints: a low banner over the top row of the HUD, the coins, the title and the settings,
/// which wait while the player picks. It ends above the row of stars and the clock, which go on counting, and leaves
/// the board and the buttons free.
/// </summary>
internal static class TrickHintBanner
{
    public static Node Build(ItemReference trick, LocalizationText title, LocalizationText text, bool showsCross)
    {
        const float textLeft = 200;
        var textRight = showsCross ? 150 : 40;
        var icon = Kit.Group(Kit.Glow(220), Kit.Icon(trick, 140).Node.Playing(Motion.Wiggle)).Sized(140).At(Anchor.MiddleLeft, 36);
        var heading = Kit.Amount(title, 60).Aligned(Anchor.MiddleLeft).Stretch(textLeft, 12, textRight, 120);
        var body = Kit.Body(text, 46).Aligned(Anchor.UpperLeft).Stretch(textLeft, 78, textRight, 12);
        var banner = Kit.Panel(1360, 196).Named("Banner").With(icon, heading, body).At(Anchor.UpperCenter, 0, -10);
        if (showsCross)
            banner.With(Kit.Card(Tone.Stop, 96, 92, 50).With(Kit.Icon(Icons.Close, 64)).At(Anchor.MiddleRight, -30));

        var root = new Node("Hint", Kit.SafeArea(Kit.Portrait(banner))).Stretch();
        var above = new Vector2(0, 260);
        var animator = root.Animated(Motion.SlideIn(banner, above, 0.2f), Motion.SlideOut(banner, above, 0.15f));
        return root.Add(new UIContainer { Root = banner, Animator = animator });
    }
}
