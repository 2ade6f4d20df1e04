namespace Game.Tricks;

/// <summary>
/// The look of the two pickers' hints: a low banner by the shelf, which takes no part in the pick. The HUD above it,
/// the stars and the clock (which holds while a trick is aimed), the board, the shelf and the tricks' buttons stay in
/// sight.
/// </summary>
internal static class TrickHintBanner
{
    /// <summary>The banner's own size, and its words' type.</summary>
    public const float Width = 1360;
    public const float Height = 196;
    public const float BodyType = 46;

    /// <param name="text">How to use the trick.</param>
    /// <param name="does">What the trick does, said while a lesson tells how to use it.</param>
    /// <param name="putAway">The handler of a trick whose banner takes no tap of its own: its cross then puts the trick away.
    /// Without one, the whole banner is the window's to take, and its cross only shows where.</param>
    public static Node Build(ItemReference trick, LocalizationText title, LocalizationText text, LocalizationText does, Type? putAway = null)
    {
        const float textLeft = 200;
        // The words end well short of the cross: at 150 the lens's "…wherever they" ran up to its rim.
        const float textRight = 200;
        const float headingHeight = 64;
        const float wordsTop = 78;
        const float wordsBottom = 12;
        var icon = Kit.Group(Kit.Glow(220), Kit.Icon(trick, 140).Node.Playing(Motion.Wiggle)).Sized(140).At(Anchor.MiddleLeft, 36);

        // The heading keeps to the top and the words fill the rest, so that the banner may be drawn narrower and taller.
        var heading = Kit.Amount(title, 60).Aligned(Anchor.MiddleLeft).Band(Anchor.UpperCenter, headingHeight, -12);
        heading.Node.SizeDelta = new Vector2(-(textLeft + textRight), headingHeight);
        heading.At((textLeft - textRight) / 2, -12);
        var body = Kit.Body(text, BodyType).Aligned(Anchor.UpperLeft).Stretch(textLeft, wordsTop, textRight, wordsBottom);
        var banner = Kit.Panel(Width, Height).Named("Banner").With(icon, heading, body);
        Node cross;
        if (putAway is null)
            banner.With(cross = Cross().At(Anchor.MiddleRight, -30));
        else
        {
            // The banner's window takes no tap: the cross alone does, and puts the trick away.
            var button = Kit.Pressable("Put away", Cross());
            var away = button.Node.Add(new PutAwayCross { _handler = putAway });
            button.Clicked += away.PutAway;
            banner.With(cross = button.Node.At(Anchor.MiddleRight, -30));
        }

        banner.Node.Add(new BannerWords
        {
            _words = body, _plate = banner.Node, _instruction = text.Key, _does = does.Key,
            _above = wordsTop, _below = wordsBottom + 16, _sides = textLeft + textRight,
            _icon = icon, _heading = heading.Node, _cross = cross,
        });

        var seat = new Node("Seat", banner).Sized(0).At(Anchor.UpperCenter, 0, -108);
        seat.Add(new ShelfBannerSeat { _banner = banner });
        var root = new Node("Hint", Kit.SafeArea(Kit.Portrait(seat))).Stretch();
        var below = new Vector2(0, -120);
        var animator = root.Animated(Motion.SlideIn(banner, below, 0.2f), Motion.SlideOut(banner, below, 0.15f));
        return root.Add(new UIContainer { Root = banner, Animator = animator });

        static Node Cross() => Kit.Card(Tone.Stop, 96, 92, 50).With(Kit.Icon(Icons.Close, 64));
    }
}
