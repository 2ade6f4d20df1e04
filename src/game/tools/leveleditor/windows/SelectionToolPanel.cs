using Core.UISolution;
using Game.CoreKernel.Gemlace.LevelEditor.UndoController;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>Acts on the cells selected with the area tools: walls them, or takes their diamonds off, as one step each.</summary>
internal sealed class SelectionToolPanel : WidgetWindow
{
    // Below the editor's bars, where the extra tools panel opens too, so that the bars stay in reach.
    private static readonly System.Numerics.Vector3 OwnPosition = new(0, 300, 0);

    public SelectionToolPanel(Node root) : base(root)
    {
        SetTitle("Selection Tool");
        Body.AddDefButton("Remove Cells", RemoveCells);
        Body.AddDefButton("Clear Blocks", ClearBlocks);
        Footer.SetVisible(false);
    }

    [Inject] public AreasController AreasController { get; set; } = null!;

    [Inject] public IUndoManager UndoManager { get; set; } = null!;

    protected override void BeforeShow() => Manipulator.SetToPosition(OwnPosition);

    private void RemoveCells() => UndoManager.AddAction(UndoManager.CreateAction<HoleAddAction>(AreasController.Selection.ToList()));

    private void ClearBlocks() => UndoManager.AddAction(UndoManager.CreateAction<ColorFillAction>(AreasController.Selection.ToList(), BlockType.None, false));
}
