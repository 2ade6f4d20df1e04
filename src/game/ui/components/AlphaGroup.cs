namespace Core.UI;

/// <summary>One opacity for sprites and labels in the world, where no canvas group reaches.</summary>
internal sealed class AlphaGroup : Component
{
    private readonly List<AlphaGroup> _children = [];
    private float _alpha = 1;
    private AlphaGroup? _parent;
    private Tween? _alphaAnimation;

    public List<SpriteRenderer> SpriteRenderers { get; set; } = [];

    public List<Label> Texts { get; set; } = [];

    /// <summary>Fills both lists from the nodes below, once the template is built.</summary>
    public bool AutoValidate { get; init; } = true;

    /// <summary>For when something else keeps writing the colours.</summary>
    public bool UpdateEveryFrame { get; set; }

    /// <summary>Follows the nearest group above, through <see cref="ParentAlpha"/>.</summary>
    public bool SyncWithParent { get; init; }

    public Curve ParentAlpha { get; init; } = Curve.Linear((0, 0), (1, 1));

    public Ease AlphaAnimationEasing { get; set; } = Ease.InOutCubic;

    /// <summary>Takes effect late in the frame; <see cref="SetAlpha"/> does so at once.</summary>
    public float Alpha { get; set; } = 1;

    public void SetAlpha(float value)
    {
        Alpha = _alpha = value;
        foreach (var sprite in SpriteRenderers)
            sprite.Color = sprite.Color.WithAlpha(value);
        foreach (var text in Texts)
            text.Alpha = value;
        foreach (var child in _children)
            child.SetAlpha(child.ParentAlpha.Evaluate(value));
    }

    public void AnimateAlpha(float from, float to, float duration)
    {
        SetAlpha(from);
        _alphaAnimation?.Kill();
        _alphaAnimation = Tweens.Float(from, to, duration, SetAlpha).SetEase(AlphaAnimationEasing).SetTarget(this);
    }

    protected override void OnBuilt()
    {
        if (!AutoValidate)
            return;

        SpriteRenderers = Node.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        Texts = Node.GetAllInChildren<Label>(includeInactive: true);
    }

    protected override void OnEnable()
    {
        _parent = SyncWithParent ? Node.Parent?.GetInParent<AlphaGroup>() : null;
        if (_parent is null)
            return;

        _parent._children.Add(this);
        SetAlpha(_parent.Alpha);
    }

    protected override void OnDisable() => _parent?._children.Remove(this);

    protected override void LateUpdate()
    {
        if (UpdateEveryFrame || Alpha != _alpha)
            SetAlpha(Alpha);
    }
}
