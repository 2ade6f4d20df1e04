using Game.CoreKernel.Gemlace.Configs;

namespace Game.CoreKernel.Gemlace.Events;

/// <summary>Something that happened on the board.</summary>
internal sealed class BoardEvent : Event
{
    public const string BOARD_CLICKED = "BoardEvent.BOARD_CLICKED";

    /// <summary>The game is over, win animation included.</summary>
    public const string BOARD_COMPLETED = "BoardEvent.BOARD_COMPLETED";

    /// <summary>The board is solved; the win animation is still to come.</summary>
    public const string BOARD_LEVEL_COMPLETED = "BoardEvent.BOARD_LEVEL_COMPLETED";

    public const string BOARD_READY = "BoardEvent.BOARD_READY";
    public const string BOARD_STARTED = "BoardEvent.BOARD_STARTED";
    public const string BOARD_REVIVED = "BoardEvent.BOARD_REVIVED";
    public const string TRICK_APPLIED = "BoardEvent.TRICK_APPLIED";
    public const string MISS_CLICK = "BoardEvent.MISS_CLICK";
    public const string WIN_REVEAL_STARTED = "BoardEvent.WIN_REVEAL_STARTED";
    public const string BLOCKS_SELECTED = "BoardEvent.BLOCKS_SELECTED";
    public const string BLOCKS_WILL_PLACE = "BoardEvent.BLOCKS_WILL_PLACE";
    public const string BLOCKS_PLACED = "BoardEvent.BLOCKS_PLACED";

    /// <summary>One diamond of <see cref="BlockType"/> has settled into its cell.</summary>
    public const string BLOCK_PLACED = "BoardEvent.BLOCK_PLACED";

    public BoardEvent(string type, bool success = false) : base(type) => Success = success;

    public BoardEvent(string type, BlockType blockType) : base(type) => BlockType = blockType;

    public bool Success { get; }

    public BlockType BlockType { get; }
}
