using Core.UISolution;
using Game.CoreKernel.Gemlace.LevelEditor.UndoController;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>The board's segments in playing order, to reorder, remove and add; kept current through undo and redo while shown.</summary>
internal sealed class SegmentsWindow : WidgetWindow
{
    private const float MostListHeight = 900;

    private readonly ScrollRect _scroll;
    private readonly Node _container;

    public SegmentsWindow(Node root) : base(root)
    {
        SetTitle("Segments");
        // A long list scrolls instead of pushing the window off the screen.
        _scroll = Kit.Scroll(0);
        Body.With(_scroll.Node.Named("scroll"));
        _container = _scroll.Content.AddEmpty("segments").AddToClassList("vertical-layout");
        Body.AddDefButton("Add Segment", () => Act(SegmentsController.AddSegment));
        Footer.SetVisible(false);
    }

    [Inject] public SegmentsController SegmentsController { get; set; } = null!;

    [Inject] public IUndoManager UndoManager { get; set; } = null!;

    /// <summary>The rows' labels, in order.</summary>
    public IEnumerable<string> Rows => _container.Children.Select(static row => row.GetAllInChildren<Label>().FirstOrDefault(static label => label.Text.StartsWith("Segment ", StringComparison.Ordinal))?.Text ?? "");

    protected override void BeforeShow()
    {
        UndoManager.OnUndo += Rebuild;
        Rebuild();
    }

    protected override void BeforeHide() => UndoManager.OnUndo -= Rebuild;

    private void Act(System.Action action)
    {
        action();
        Rebuild();
    }

    private void Rebuild()
    {
        _container.DestroyChildren();
        foreach (var segment in SegmentsController.Segments.ToList())
        {
            var row = _container.AddEmpty("segment").AddToClassList("horizontal-layout", "align-center");
            row.AddDefButton("↑", () => Act(() => SegmentsController.MoveUp(segment)));
            row.AddDefButton("↓", () => Act(() => SegmentsController.MoveDown(segment)));
            row.AddLabel(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Segment {0}", segment.Index)).Node.WithClass("flex-grow");
            row.AddDefButton("-", () => Act(() => SegmentsController.Remove(segment)));
        }

        // The list is as tall as its rows up to a limit, and the window stays on the screen as it grows.
        var height = MathF.Min(MostListHeight, Layout.PreferredSize(_scroll.Content, Axis.Vertical));
        var element = _scroll.Node.GetOrAdd<LayoutElement>();
        (element.PreferredHeight, element.MinHeight) = (height, height);
        if (IsVisible)
            Manipulator.SetToPosition(EditorPanel.GetTranslation(WindowRoot));
    }
}
