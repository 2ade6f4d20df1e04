namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>Walls the given cells; positions that are holes already are passed over.</summary>
internal sealed class HoleAddAction(List<Vector2Int> positions) : HoleAction(positions)
{
    public override void Redo() => MakeHoles(undoing: false);

    public override void Undo() => GiveCells(undoing: true);
}
