namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>Gives holes a cell: an empty one of the first colour, or the cell that its last undo took away.</summary>
internal sealed class HoleRemoveAction : HoleAction
{
    public HoleRemoveAction(List<Vector2Int> positions) : base(positions)
    {
        foreach (var position in Positions)
            Remember(position, BlockType.Block0, BlockType.None);
    }

    public override void Redo() => GiveCells(undoing: false);

    public override void Undo() => MakeHoles(undoing: true);
}
