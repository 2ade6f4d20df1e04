namespace Game.Tutorials;

/// <summary>
/// Lifts a node above the veil for as long as the veil names it. A template adds one with its id; a script calls
/// <c>Container.AddComponent&lt;TutorialVeilDisplayElement&gt;(node, id)</c>.
/// </summary>
internal sealed class TutorialVeilDisplayElement : Component, ITutorialDisplayElement
{
    internal string _id = "";

    /// <summary>The element's own node, unless set.</summary>
    internal Node? _displayObject;

    /// <summary>
    /// Set for the panel around what a veil points at, such as the dialog that holds the button: it is drawn bright above
    /// the veil, under the elements lit within it, but the pointer passes through it to the veil.
    /// </summary>
    internal bool _backdrop;

    private TutorialDisplayManager _manager = null!;
    private Canvas? _canvas;
    private CanvasState? _defaults;

    public string Id => _id;

    public void SetId(string id) => _id = id;

    /// <summary>What a veil lights now for a tutorial to speak of; not a backdrop, which only frames it.</summary>
    public Node? LitNode => _defaults is not null && !_backdrop && _canvas.IsAlive() ? _displayObject ?? Node : null;

    public void SetVisible(bool visible, int index)
    {
        if (!_canvas.IsAlive())
        {
            _manager.UnregisterElement(this);
            return;
        }

        if (visible)
        {
            _defaults ??= new CanvasState(
                _canvas.Enabled, _canvas.OverrideSorting, _canvas.KeepsOuterMasks, _canvas.SortingLayer, _canvas.SortingOrder, _canvas.TakesRaycasts);

            // Lit above the veil, but still inside the list it lies in: tiles scrolled out of a list stay out of sight.
            // A backdrop takes the lowest lit order, so that what is lit inside it, later in the tree, draws over it.
            var order = _backdrop ? TutorialSorting.Lit : TutorialSorting.Lit + index;
            new CanvasState(true, true, true, UISortingLayer.UIForeground, order, !_backdrop).ApplyTo(_canvas);
        }
        else
        {
            _defaults?.ApplyTo(_canvas);
            _defaults = null;
        }
    }

    [Inject]
    private void Inject(TutorialDisplayManager manager, string? id = null)
    {
        _manager = manager;
        if (!string.IsNullOrEmpty(id))
            _id = id;

        _canvas = (_displayObject ?? Node).GetOrAdd<Canvas>();
        manager.RegisterElement(this);
        DestroyToken.Register(() => manager.UnregisterElement(this));
    }

    private readonly record struct CanvasState(bool Enabled, bool OverrideSorting, bool KeepsOuterMasks, string Layer, int Order, bool TakesRaycasts)
    {
        public void ApplyTo(Canvas canvas) =>
            (canvas.Enabled, canvas.OverrideSorting, canvas.KeepsOuterMasks, canvas.SortingLayer, canvas.SortingOrder, canvas.TakesRaycasts) = this;
    }
}
