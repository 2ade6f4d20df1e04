namespace Game.MiniGames.Digger;

/// <summary>The cover over one closed cell. Tapped, it asks for the cell to be opened; opened, it breaks and hides.</summary>
internal sealed class DiggerFieldCellUI : Component
{
    public const string Address = "digger/DiggerCell";

    private static readonly Color Soil = Color.Hex(0x3b2a1e);

    internal required Node _cover;
    internal required Node _hintTargetTransform;

    private Action<DiggerFieldCellUI>? _clickedAction;

    public Position2Int Position { get; private set; }

    /// <summary>Where a pointing hand aims.</summary>
    public Node HintTargetTransform => _hintTargetTransform;

    public Node RectTransform => Node;

    public void Initialize(Position2Int position, Action<DiggerFieldCellUI> callback)
    {
        (Position, _clickedAction) = (position, callback);
        _cover.LocalScale = Vector2.One;
        _cover.LocalRotation = 0;
        _cover.SetActive(true);
    }

    public void OnClick() => _clickedAction?.Invoke(this);

    public async Task UnlockAnimation(CancellationToken token)
    {
        await new Sequence()
            .Append(_cover.TweenScale(1.15f, 0.06f).SetEase(Ease.OutQuad))
            .Append(_cover.TweenScale(0, 0.22f).SetEase(Ease.InBack))
            .Join(Tweens.To(() => _cover.LocalRotation, value => _cover.LocalRotation = value, 25, 0.22f).SetTarget(_cover))
            .WaitAsync(token);
        // The cell breaks drawn above the window, so it must go whole: a bare cell left there would take the taps meant
        // for whatever opens over the dig.
        Node.SetActive(false);
    }

    [Template(Address)]
    private static Node Build()
    {
        // Soil fills the cell square behind the rounded cover, so that nothing buried shows through at its corners.
        var soil = Kit.Shape(Soil, 100, 100, 0).Node.Stretch();
        soil.Require<Box>().RaycastTarget = false;
        var picture = Kit.Picture(DiggerArt.Cover, 100, 100).Node.Stretch(-3, -3, -3, -3);
        var cover = Kit.Group(soil, picture).Stretch().Named("Cover");
        var hint = new Node("Hint target").At(Anchor.MiddleCenter);
        var button = Kit.Pressable("Cell", Kit.Group(cover, hint).Stretch());
        var view = button.Node.Add(new DiggerFieldCellUI { _cover = cover, _hintTargetTransform = hint });
        button.OnClick(view.OnClick);
        return button.Node;
    }
}
