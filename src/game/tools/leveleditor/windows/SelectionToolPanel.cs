using Core.UISolution;
using Game.CoreKernel.Gemlace.LevelEditor.UndoController;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>Acts on the cells selected with the area tools: walls them, or takes their diamonds off, as one step each.</summary>
internal sealed class SelectionToolPanel : WidgetWindow
{
    public SelectionToolPanel(Node root) : base(root)
    {
        SetTitle("Selection Tool");
        Body.AddDefButton("Remove Cells", RemoveCells);
        Body.AddDefButton("Clear Blocks", ClearBlocks);
        Footer.SetVisible(false);
    }

    [Inject] public AreasController AreasController { get; set; } = null!;

    [Inject] public IUndoManager UndoManager { get; set; } = null!;

    private void RemoveCells() => UndoManager.AddAction(UndoManager.CreateAction<HoleAddAction>(AreasController.Selection.ToList()));

    private void ClearBlocks() => UndoManager.AddAction(UndoManager.CreateAction<ColorFillAction>(AreasController.Selection.ToList(), BlockType.None, false));
}
