using Core.Rewards;

namespace Game.Museum;

/// <summary>
/// The built object at the top of its reward screen's middle, larger for a larger picture, with the reward lines under
/// it. In a short window it takes less than half of that room, and the lines shrink into the rest.
/// </summary>
internal sealed class MuseumRewardScreenItem : UIModule<RewardScreenItemInjection>
{
    public const string Address = "museum/MuseumRewardScreenItem";

    private const float PictureSize = 760;
    private const float MaxShare = 0.42f;

    internal required Image _image;
    internal required Image _outlineImage;
    internal required Node _picture;
    internal float _minScale = 0.5f;
    internal float _minSize = 250;
    internal float _maxSize = 750;

    private float _scale = 1;
    private float _room = -1;
    private RewardScreen? _screen;

    protected override Task OnInitialize(CancellationToken token)
    {
        var icon = Injection.Config.Icon;
        _image.Sprite = _outlineImage.Sprite = icon;
        var height = icon?.Size.Y ?? 0;
        var t = Mathf.Clamp01((height - _minSize) / (_maxSize - _minSize));
        _scale = _minScale + (1 - _minScale) * t;
        _screen = Node.GetInParent<RewardScreen>();
        _room = -1;
        return Task.CompletedTask;
    }

    protected override void LateUpdate()
    {
        var room = Math.Min(PictureSize * _scale, Node.Height * MaxShare);
        if (room == _room)
            return;

        _room = room;
        _picture.Scaled(room / PictureSize);
        _screen?.ReserveHeadroom(room);
    }

    protected override void OnDisable()
    {
        if (_screen.IsAlive())
            _screen.ReserveHeadroom(0);
        _room = -1;
    }

    [Template(Address)]
    private static Node Build()
    {
        var outline = Kit.Icon((Sprite?)null, PictureSize).Named("Outline");
        outline.Color = Color.White.WithAlpha(0.8f);
        var image = Kit.Icon((Sprite?)null, PictureSize - 40).Named("Object");
        var picture = Kit.Group(Kit.Glow(1100), outline.Node, image.Node).Sized(PictureSize).At(Anchor.UpperCenter);
        var root = Kit.Group(picture).Stretch().Named("Museum object");
        root.Add(new MuseumRewardScreenItem { _assetKey = Address, _image = image, _outlineImage = outline, _picture = picture });
        return root;
    }
}
