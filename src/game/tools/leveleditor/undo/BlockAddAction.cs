namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>Puts a diamond on a cell. It does not check how many of the type the board holds: the brushes do.</summary>
internal sealed class BlockAddAction(int x, int y, BlockType blockType) : BlockAction(x, y, blockType)
{
    public override void Redo() => Add(undoing: false);

    public override void Undo() => Remove(undoing: true);
}
