/*
 * Holds the cells, the picked-up diamonds, the stash and the segment progress of one level, and
 * answers where diamonds may go. The constructor builds the grid from the config, activates
 * segment 0 and records the colours already finished. A pick goes through SetSelectedBlocks, is
 * put in order by GetSelectedBlocksInMoveOrder, finds its targets with TryGetEmptyCell and lands
 * through SetBlock. These steps are separate calls: SetBlock neither drops the selection, counts a
 * move nor raises BlocksPlaced, so the caller does that too.
 */
using Game.CoreKernel.Gemlace.Utils;

namespace Game.CoreKernel.Gemlace.Models;

/// <summary>The live state of one level's board: cells, stash, selection, segments and counters.</summary>
internal sealed partial class BoardModel
{
    /// <summary>
    /// May be null; no one-off mechanic then counts as spent, and completing one is not recorded.
    /// </summary>
    private readonly ILevelRecord? _levelRecord;
    private readonly CellModel?[,] _cellModels;
    private readonly List<HashSet<Vector2Int>> _segments;
    private readonly HashSet<Vector2Int> _noSegment = [];
    private readonly CellModel[] _allCells;
    private List<BlockModel> _selectedBlocks = [];

    public BoardModel(BoardConfig config, ILevelRecord? levelRecord = null)
    {
        // Comes first because Size reads the layout size from Config.
        Config = config;
        _levelRecord = levelRecord;
        _cellModels = new CellModel?[Size.X, Size.Y];
        // Positions that get no item stay null and are the board's holes; items outside the layout
        // are skipped.
        foreach (var item in config.Layout.Where(item => config.IsInside(item.Position)))
            _cellModels[item.X, item.Y] = new CellModel(item.Position, item.Color, item.BlockType);

        Cells = new ReadOnly2dArray<CellModel?>(_cellModels);
        _allCells = [.. Cells.OfType<CellModel>()];
        Stash = new StashModel(config.StashSize);
        _segments = config.GetPlayedSegments();
        // Needs _segments and _allCells filled, since it marks each cell as active or not.
        ActivateSegment(0);
        // Gives ColorFilled an entry for each segment and colour, which IsNewlyFilled looks up
        // without checking, and keeps colours finished from the start from celebrating.
        RestoreCompletedColors();
    }

    /// <summary>Raised after diamonds were put on cells.</summary>
    public event Action? BlocksPlaced;

    public BoardConfig Config { get; }

    public Vector2Int Size => Config.LayoutSize;

    /// <summary>The grid; a hole is null.</summary>
    public ReadOnly2dArray<CellModel?> Cells { get; }

    /// <summary>The cells that exist, column by column.</summary>
    public IReadOnlyList<CellModel> AllCells => _allCells;

    public StashModel Stash { get; }

    /// <summary>The board accepts play.</summary>
    public bool IsActive { get; set; }

    public IReadOnlyList<BlockModel> SelectedBlocks => _selectedBlocks;

    /// <summary>The cell the current pick started from.</summary>
    public Vector2Int SelectedPosition { get; private set; }

    /// <summary>Unless <c>None</c>, the only colour that may be picked up or placed from the stash.</summary>
    public BlockType SelectionRestriction { get; set; } = BlockType.None;

    public bool HasSelectedBlocks => _selectedBlocks.Count > 0;

    public bool HasUnknownSelectedBlocks => _selectedBlocks.Exists(block => block.IsUnknown);

    /// <summary>
    /// The first held diamond speaks for the whole selection.
    /// </summary>
    public BlockType SelectedBlockType => HasSelectedBlocks ? _selectedBlocks[0].BlockType : BlockType.None;

    public IReadOnlyList<HashSet<Vector2Int>> Segments => _segments;

    /// <summary>
    /// Runs from 0 to Segments.Count; the top value means that no segment is left to play.
    /// </summary>
    public int ActiveSegmentIndex { get; private set; }

    public int MaxSegmentIndex => _segments.Count - 1;

    /// <summary>Empty once the last segment is finished.</summary>
    public HashSet<Vector2Int> ActiveSegment => ActiveSegmentIndex < _segments.Count ? _segments[ActiveSegmentIndex] : _noSegment;

    public bool IsSegmentTransitionActive { get; set; }

    /// <summary>In seconds of play time.</summary>
    public float SegmentStartTime { get; set; }

    public int MoveCount { get; private set; }

    public int SegmentMoveCount { get; private set; }

    public int DoubleStashBoughtCount { get; set; }

    public int HalfShelfBoughtCount { get; set; }

    public bool HalfShelfEnabled { get; set; }

    /// <summary>
    /// A half shelf counts as half a double one: 2 double and 3 half shelves give 3.5.
    /// </summary>
    public float TotalDoubleShelfBoughtCount => DoubleStashBoughtCount + 0.5f * HalfShelfBoughtCount;

    [Inject(Optional = true)]
    private ViewConfig? ViewConfig { get; set; }

    public CellModel? GetCell(int x, int y) => Cells.InRange(x, y) ? _cellModels[x, y] : null;

    public CellModel? GetCell(Vector2Int position) => GetCell(position.X, position.Y);

    /// <summary>The cells at the positions, without the holes.</summary>
    public IEnumerable<CellModel> GetCells(IEnumerable<Vector2Int> positions) => positions.Select(GetCell).OfType<CellModel>();

    /// <summary>
    /// None stands for a hole, a position off the board and an empty cell alike; IsEmptyCell tells
    /// the last apart.
    /// </summary>
    public BlockType GetBlock(int x, int y) => GetCell(x, y)?.BlockType ?? BlockType.None;

    public BlockType GetBlock(Vector2Int position) => GetBlock(position.X, position.Y);

    public bool HasBlock(int x, int y) => GetBlock(x, y) != BlockType.None;

    public bool HasBlock(Vector2Int position) => HasBlock(position.X, position.Y);

    public bool IsEmptyCell(Vector2Int position) => GetCell(position) is { BlockType: BlockType.None };

    public BlockModel GetBlockModel(Vector2Int position, BlockState state) =>
        new(position, GetBlock(position), state, GetCell(position) is { IsUnknown: true });

    /// <summary>Where diamonds of the type land for a tap on the position: on that cell, or on one close to it.</summary>
    public bool TryGetEmptyCell(Vector2Int position, BlockType type, out Vector2Int emptyCell)
    {
        // The cell itself, then its neighbours, then theirs when the search goes one step further.
        var directions = BoardMatrixExtensions.Directions;
        if (CanPlaceAt(position, type))
            return Found(position, out emptyCell);

        // The first cell that accepts the type wins, so the order of the offsets settles which of
        // several free neighbours is taken.
        foreach (var offset in directions)
        {
            if (CanPlaceAt(position + offset, type))
                return Found(position + offset, out emptyCell);
        }

        if (ViewConfig is { CellSearchExtraIteration: true })
        {
            // Two offsets are added up, so straight ones reach (2, 0) as well as (1, 1). The cell
            // in between is not tested: it may be a hole or occupied.
            foreach (var first in directions)
            {
                foreach (var second in directions)
                {
                    if (CanPlaceAt(position + first + second, type))
                        return Found(position + first + second, out emptyCell);
                }
            }
        }

        // Zero is also a valid position, so only the return value tells that nothing was found.
        emptyCell = Vector2Int.Zero;
        return false;

        static bool Found(Vector2Int cell, out Vector2Int emptyCell)
        {
            emptyCell = cell;
            return true;
        }
    }

    /// <summary>The held diamonds in the order they leave: those on the tapped cell's colour first, and nearest first.</summary>
    public List<BlockModel> GetSelectedBlocksInMoveOrder()
    {
        // Ties keep the order in which the diamonds were picked up.
        var sourceColor = GetCell(SelectedPosition)?.Color;
        // Sorting works on a copy, so the held list keeps its pick-up order.
        var blocks = _selectedBlocks.ToArray();
        var keys = new MoveOrderKey[blocks.Length];
        for (var index = 0; index < blocks.Length; index++)
        {
            var color = CellAt(blocks[index].Position).Color;
            // Uses the colour of the cell under the diamond, not the diamond's own. With a pick
            // from (2, 2), a diamond at (4, 3) gets the squared distance 4 + 1 = 5.
            keys[index] = new MoveOrderKey(color != sourceColor, color, (blocks[index].Position - SelectedPosition).LengthSquared(), index);
        }

        // Orders the blocks along with their keys. Array.Sort is not stable, so the index inside
        // the key is what keeps ties in pick-up order.
        Array.Sort(keys, blocks);
        return [.. blocks];
    }

    public void SetBlock(BlockModel block) => SetBlock(block.Position, block.BlockType, block.IsUnknown);

    /// <summary>
    /// Throws for a hole or a position off the board, unlike the getters, which answer null or
    /// None.
    /// </summary>
    public void SetBlock(Vector2Int position, BlockType type, bool isUnknown = false) => CellAt(position).SetBlock(type, isUnknown);

    public void RemoveBlock(BlockModel block) => SetBlock(block.Position, BlockType.None);

    public void RemoveBlocks(IEnumerable<BlockModel> blocks)
    {
        foreach (var block in blocks)
            RemoveBlock(block);
    }

    public void SetSelectedBlocks(IEnumerable<BlockModel> blocks, Vector2Int position)
    {
        _selectedBlocks = [.. blocks];
        SelectedPosition = position;
    }

    public void RemoveSelectedBlock(BlockModel block) => _selectedBlocks.Remove(block);

    /// <summary>
    /// The set is complete before the first removal, so the argument may be a lazy query over the
    /// held blocks themselves.
    /// </summary>
    public void RemoveSelectedBlocks(IEnumerable<BlockModel> blocks) => _selectedBlocks.RemoveAll(blocks.ToHashSet().Contains);

    public void RegisterMove()
    {
        MoveCount++;
        SegmentMoveCount++;
    }

    public void CheatSetMoveCount(int value)
    {
        // Both counters shift by the same difference. With 10 moves, 4 of them in the segment,
        // setting 12 gives 12 and 6; setting 3 gives 3 and 0, as neither goes below zero.
        var difference = Math.Max(0, value) - MoveCount;
        MoveCount += difference;
        SegmentMoveCount = Math.Max(0, SegmentMoveCount + difference);
    }

    public void ActivateSegment(int index)
    {
        // Activating the current segment again keeps its count. A restore must set the counters
        // after this call, or a change of segment would wipe them.
        if (index != ActiveSegmentIndex)
            SegmentMoveCount = 0;

        // Set before ActiveSegment is read, which depends on it. An index of Segments.Count yields
        // the empty set and leaves all cells inactive.
        ActiveSegmentIndex = index;
        var segment = ActiveSegment;
        foreach (var cell in AllCells)
            cell.SetActive(segment.Contains(cell.Position));
    }

    /// <summary>
    /// Also true when no cell is active, as after the last segment.
    /// </summary>
    public bool IsActiveSegmentComplete()
    {
        foreach (var cell in _allCells)
        {
            if (cell.IsActive && !cell.IsComplete())
                return false;
        }

        return true;
    }

    /// <summary>
    /// Looks at all segments, active or not. A hidden diamond counts as incomplete even on its own
    /// colour, whereas CountCellsInPlace includes it.
    /// </summary>
    public bool IsComplete()
    {
        foreach (var cell in _allCells)
        {
            if (!cell.IsComplete())
                return false;
        }

        return true;
    }

    /// <summary>The cells whose diamond is of their own colour, hidden or not.</summary>
    public int CountCellsInPlace() => _allCells.Count(cell => cell.BlockType == cell.Color);

    public void NotifyBlocksPlaced() => BlocksPlaced?.Invoke();

    private bool CanPlaceAt(Vector2Int position, BlockType type) => GetCell(position) is { } cell && cell.CanPlaceBlock(type);

    private CellModel CellAt(Vector2Int position) =>
        GetCell(position) ?? throw new ArgumentException($"There is no cell at {position}.", nameof(position));

    private readonly record struct MoveOrderKey(bool IsOffColor, BlockType Color, int DistanceSquared, int Index)
        : IComparable<MoveOrderKey>
    {
        public int CompareTo(MoveOrderKey other)
        {
            // Cells of the tapped colour go first; the others are then grouped by colour in enum
            // order, and distance counts only within one colour.
            if (IsOffColor != other.IsOffColor)
                return IsOffColor ? 1 : -1;
            if (Color != other.Color)
                return Color < other.Color ? -1 : 1;
            return DistanceSquared != other.DistanceSquared ? DistanceSquared.CompareTo(other.DistanceSquared) : Index.CompareTo(other.Index);
        }
    }
}
