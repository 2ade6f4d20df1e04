namespace Game.Museum;

/// <summary>The built object in the middle of its reward screen, larger for a larger picture.</summary>
internal sealed class MuseumRewardScreenItem : UIModule<RewardScreenItemInjection>
{
    public const string Address = "museum/MuseumRewardScreenItem";

    internal required Image _image;
    internal required Image _outlineImage;
    internal float _minScale = 0.5f;
    internal float _minSize = 250;
    internal float _maxSize = 750;

    protected override Task OnInitialize(CancellationToken token)
    {
        var icon = Injection.Config.Icon;
        _image.Sprite = _outlineImage.Sprite = icon;
        var height = icon?.Size.Y ?? 0;
        var t = Mathf.Clamp01((height - _minSize) / (_maxSize - _minSize));
        Node.Scaled(_minScale + (1 - _minScale) * t);
        return Task.CompletedTask;
    }

    [Template(Address)]
    private static Node Build()
    {
        var outline = Kit.Icon((Sprite?)null, 760).Named("Outline");
        outline.Color = Color.White.WithAlpha(0.8f);
        var image = Kit.Icon((Sprite?)null, 720).Named("Object");
        // High above the middle, where the rewards under it leave room.
        var picture = Kit.Group(Kit.Glow(1100), outline.Node, image.Node).Sized(760).At(Anchor.MiddleCenter, 0, 1250);
        var root = Kit.Group(picture).Sized(760).Named("Museum object");
        root.Add(new MuseumRewardScreenItem { _assetKey = Address, _image = image, _outlineImage = outline });
        return root;
    }
}
