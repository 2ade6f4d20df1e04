/*
 * Describes the diamond in one cell as an immutable value; the With methods return changed copies
 * through the main constructor.
 */
namespace Game.CoreKernel.Gemlace.Models;

internal enum BlockState
{
    Idle = 0,
    Selected = 1,
    Collapsed = 2,
}

/// <summary>One diamond. How it is shown takes no part in equality.</summary>
internal readonly record struct BlockModel
{
    public BlockModel(Vector2Int position, BlockType blockType, BlockState blockState, bool isUnknown)
    {
        Position = position;
        BlockType = blockType;
        BlockState = blockState;
        // An empty cell is never unknown, whatever the caller passes, so two empty blocks at one
        // position stay equal.
        IsUnknown = isUnknown && blockType != BlockType.None;
    }

    public BlockModel(int x, int y, BlockType blockType) : this(new Vector2Int(x, y), blockType, BlockState.Idle, false)
    {
    }

    public Vector2Int Position { get; }

    public BlockType BlockType { get; }

    public BlockState BlockState { get; }

    /// <summary>Its kind is hidden from the player.</summary>
    public bool IsUnknown { get; }

    public BlockModel WithPosition(Vector2Int position) => new(position, BlockType, BlockState, IsUnknown);

    public BlockModel WithState(BlockState state) => new(Position, BlockType, state, IsUnknown);

    /// <summary>
    /// BlockState is left out, so a selected block equals the same block idle. GetHashCode must use
    /// the same three values.
    /// </summary>
    public bool Equals(BlockModel other) => Position == other.Position && BlockType == other.BlockType && IsUnknown == other.IsUnknown;

    public override int GetHashCode() => HashCode.Combine(Position, BlockType, IsUnknown);
}
