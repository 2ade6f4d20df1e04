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

    private TutorialDisplayManager _manager = null!;
    private Canvas? _canvas;
    private CanvasState? _defaults;

    public string Id => _id;

    public void SetId(string id) => _id = id;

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
                _canvas.Enabled, _canvas.OverrideSorting, _canvas.KeepsOuterMasks, _canvas.SortingLayer, _canvas.SortingOrder);

            // Lit above the veil, but still inside the list it lies in: tiles scrolled out of a list stay out of sight.
            new CanvasState(true, true, true, UISortingLayer.UIForeground, TutorialSorting.Lit + index).ApplyTo(_canvas);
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

    private readonly record struct CanvasState(bool Enabled, bool OverrideSorting, bool KeepsOuterMasks, string Layer, int Order)
    {
        public void ApplyTo(Canvas canvas) =>
            (canvas.Enabled, canvas.OverrideSorting, canvas.KeepsOuterMasks, canvas.SortingLayer, canvas.SortingOrder) = this;
    }
}
