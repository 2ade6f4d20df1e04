namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>A connected patch of cells of one colour that still need a diamond.</summary>
internal sealed class Section(BlockType color)
{
    public BlockType Color => color;

    public List<Vector2Int> Positions { get; } = [];
}
