namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>Something wrong with one colour of a level.</summary>
internal sealed class BlockTypeValidationError(BlockType blockType, string message) : LevelValidationError(message)
{
    public BlockType BlockType { get; } = blockType;
}
