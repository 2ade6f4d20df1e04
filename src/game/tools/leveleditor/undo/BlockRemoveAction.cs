namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>Takes the diamond off a cell, whatever its type.</summary>
internal sealed class BlockRemoveAction(int x, int y) : BlockAction(x, y, BlockType.None)
{
    public override void Redo() => Remove(undoing: false);

    public override void Undo() => Add(undoing: true);
}
