namespace Core.UI;

/// <summary>Keeps its canvas's sorting order relative to that of the nearest controller above it.</summary>
internal sealed class CanvasSortOrderController : Component
{
    internal bool _root;
    internal int _order;

    private Canvas? _canvas;
    private CanvasSortOrderController? _parent;

    public int Order => _root ? _order : ParentOrder + _order;

    public int ParentOrder => _parent?.Order ?? 0;

    /// <summary>Takes effect late in the frame.</summary>
    public void SetOrder(int order) => _order = order;

    protected override void OnBuilt() => FindParent();

    protected override void OnEnable() => FindParent();

    protected override void OnParentChanged() => FindParent();

    protected override void Start() => Apply();

    protected override void LateUpdate() => Apply();

    private void FindParent() => _parent = _root ? null : Node.Parent?.GetInParent<CanvasSortOrderController>();

    private void Apply()
    {
        _canvas ??= Node.Require<Canvas>();
        _canvas.OverrideSorting = true;
        _canvas.SortingOrder = Order;
    }
}
