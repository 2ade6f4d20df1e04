/*
 * Shows and steps the state kept by SegmentsController, holding none of its own. The arrows call
 * the controller directly, and the label is rewritten from GetStateName when the controller raises
 * OnStateChanged. The constructor builds the nodes but attaches them to no parent, so the owner
 * has to place Root.
 */
using Core.UISolution;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>Steps the segment view: arrows round "All", each segment and "None", with the state's name between them.</summary>
internal sealed class SegmentsCarousel
{
    private const float MinWidth = 430;
    private const float LabelWidth = 120;
    private const float FontSize = 42;

    private readonly Label _stateName;

    public SegmentsCarousel(SegmentsController segmentsController)
    {
        SegmentsController = segmentsController;
        Root = EditorElement.Create(ElementKind.Container, "segments-carousel").AddToClassList("horizontal-layout", "expand-width", "align-center");
        Root.AtLeast(width: MinWidth);
        AddArrow(Core.UISolution.Icons.ARROW_LEFT, "segments-previous", segmentsController.PreviousState);
        // This text stands until the first OnStateChanged, as the constructor does not ask the
        // controller for its state.
        _stateName = Root.AddLabel("All").AddToClassList("label-primary-color", "text-center");
        _stateName.FontSize = FontSize;
        _stateName.Node.Name = "segment-state";
        // A fixed width keeps the arrows in place when the name changes length.
        _stateName.Node.Preferred(width: LabelWidth).AtLeast(width: LabelWidth);
        AddArrow(Core.UISolution.Icons.ARROW_RIGHT, "segments-next", segmentsController.NextState);
        segmentsController.OnStateChanged += OnStateChanged;
    }

    public Node Root { get; }

    public SegmentsController SegmentsController { get; }

    public void OnStateChanged() => _stateName.Text = SegmentsController.GetStateName();

    private void AddArrow(string iconClass, string name, System.Action onClick)
    {
        var button = Root.AddDefButton(onClick);
        button.Node.Named(name).WithClass("toolbar-button");
        button.SetIcon(iconClass);
    }
}
