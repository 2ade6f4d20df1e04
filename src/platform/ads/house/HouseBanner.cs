namespace Gemlace.Platform;

/// <summary>A house ad along the foot of the screen. It keeps its height in pixels, which is what the game has made room for.</summary>
public sealed class HouseBanner : Component
{
    private const float DesignHeight = 180;
    private const float CardWidth = 1240;
    private const float SideMargin = 8;

    private Node _card = null!;
    private float _height;

    internal event Action? Clicked;

    internal static HouseBanner Open(HouseAd ad, Color background, int height)
    {
        var lettering = TextStyle.Outlined(SystemSheet.Ink);
        var mascot = ad.Mascot(180).At(Anchor.MiddleLeft, 40);
        var card = new Node("Card",
            mascot,
            SystemSheet.Text(ad.Brand, 76, lettering).Sized(760, 90).At(Anchor.UpperCenter),
            SystemSheet.Text(ad.Slogan, 50, lettering).Sized(760, 64).At(Anchor.LowerCenter, 0, 8),
            SystemSheet.Text(HouseAd.Say("tag"), 48, lettering).Sized(180, 64).At(Anchor.MiddleRight, -20)).Sized(CardWidth, DesignHeight - 20);
        card.Add(new Box { Fill = Color.Hex(ad.Top), BottomFill = Color.Hex(ad.Bottom), Radius = 36 });
        card.LocalScale = new Vector2(height / DesignHeight);
        mascot.Node.Add<Animator>().Default("Idle", new Clip(3).Rotate(mascot, [0, 5, 0, -5, 0]).Looping());

        var strip = new Node("Strip", card).Band(Anchor.LowerCenter, height).Add(new Image { Color = background });
        var root = new Node("House banner", strip);
        // Under the sheets, with one place left between for the developer build's console.
        root.Add(new Canvas { SortingLayer = SortingLayers.Names[^1], SortingOrder = SystemSheet.SortingOrder - 2 });

        var banner = root.Add(new HouseBanner { _card = card, _height = height });
        card.Add<Button>().Clicked += () => banner.Clicked?.Invoke();
        Scene.Add(root);
        return banner;
    }

    // The card runs the strip's whole width, as a banner as wide as the screen does, so that what the game sets on its
    // edge stands on the card itself. A window narrower than the card's words at its height gets a smaller card, rather
    // than one cut off at the sides.
    protected override void LateUpdate()
    {
        var room = (_card.Parent?.Width ?? CardWidth) - 2 * SideMargin;
        var scale = Math.Min(_height / DesignHeight, room / CardWidth);
        if (Math.Abs(_card.LocalScale.X - scale) > 0.001f)
            _card.LocalScale = new Vector2(scale);
        var width = room / scale;
        if (Math.Abs(_card.Width - width) > 0.5f)
            _card.Sized(width, DesignHeight - 20);
    }
}
