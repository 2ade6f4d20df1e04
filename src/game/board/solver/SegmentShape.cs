using Game.CoreKernel.Gemlace.Mechanics.BlockedArea;
using Game.CoreKernel.Gemlace.Utils;

namespace Game.CoreKernel.Gemlace.Solver;

/// <summary>
/// What never changes while a segment is solved: its cells, numbered column by column, and where its lids lie. It is built
/// once for a segment and kept until a lid opens or the segment changes.
/// </summary>
internal sealed class SegmentShape
{
    private const int Outside = -1;

    private readonly int _segmentIndex;
    private readonly BlockedAreaMechanicModel[] _lidModels;

    // Cell numbers by board position, row after row; Outside where the segment has no cell.
    private readonly int[] _numbers;
    private readonly int _width;
    private readonly int _height;
    private readonly int[][] _neighbors;

    // A cell is visited when it carries the current walk's mark, so that no walk has to clear the table.
    private readonly int[] _marks;
    private readonly int[] _path;
    private readonly int[] _nextNeighbor;
    private int _mark;

    /// <summary>The model's active segment, and those of its lids that are still closed.</summary>
    public SegmentShape(BoardModel model)
    {
        _segmentIndex = model.ActiveSegmentIndex;
        _lidModels = [.. LidsOf(model)];
        Cells = [.. model.AllCells.Where(cell => cell.IsActive)];
        Positions = new Vector2Int[Cells.Length];
        Colors = new byte[Cells.Length];
        (_width, _height) = (model.Size.X, model.Size.Y);
        _numbers = new int[_width * _height];
        Array.Fill(_numbers, Outside);
        for (var number = 0; number < Cells.Length; number++)
        {
            var position = Cells[number].Position;
            Positions[number] = position;
            Colors[number] = (byte)Cells[number].Color;
            _numbers[position.Y * _width + position.X] = number;
        }

        var directions = BoardMatrixExtensions.Directions;
        _neighbors = new int[Cells.Length][];
        for (var number = 0; number < Cells.Length; number++)
            _neighbors[number] = NumbersOf(directions.Select(offset => Positions[number] + offset));

        Lids = [.. _lidModels.Select(lid => ((int)lid.RequiredBlockType, NumbersOf(lid.IteratePositions())))];
        _marks = new int[Count];
        _path = new int[Count];
        _nextNeighbor = new int[Count];
    }

    /// <summary>The segment's cells, in the order of their numbers.</summary>
    public CellModel[] Cells { get; }

    public Vector2Int[] Positions { get; }

    public byte[] Colors { get; }

    public (int Color, int[] Cells)[] Lids { get; }

    public int Count => Positions.Length;

    public int NumberOf(Vector2Int position) => TryNumberOf(position) is >= 0 and var number
        ? number
        : throw new ArgumentException($"The segment has no cell at {position}.", nameof(position));

    /// <summary>Whether the shape still fits the model: the same segment, with the same lids closed.</summary>
    public bool Describes(BoardModel model)
    {
        if (model.ActiveSegmentIndex != _segmentIndex)
            return false;

        var closed = 0;
        foreach (var mechanic in model.Mechanics)
        {
            if (mechanic is BlockedAreaMechanicModel lid && lid.SegmentIndex == _segmentIndex
                && (closed >= _lidModels.Length || _lidModels[closed++] != lid))
                return false;
        }

        return closed == _lidModels.Length;
    }

    public int DistanceSquared(int from, int to) => (Positions[from] - Positions[to]).LengthSquared();

    /// <summary>The connected cells of the start's kind, in the order in which <see cref="BoardAreaSelector"/> finds them.</summary>
    public List<int> FindGroup(int start, Func<int, int> kindOf)
    {
        _mark++;
        return Walk(start, kindOf);
    }

    /// <summary>Splits the cells into connected groups of one kind. A negative kind belongs to no group.</summary>
    public List<List<int>> FindGroups(IEnumerable<int> cells, Func<int, int> kindOf)
    {
        _mark++;
        var groups = new List<List<int>>();
        foreach (var cell in cells)
        {
            if (_marks[cell] != _mark && kindOf(cell) >= 0)
                groups.Add(Walk(cell, kindOf));
        }

        return groups;
    }

    private static IEnumerable<BlockedAreaMechanicModel> LidsOf(BoardModel model) =>
        model.Mechanics.OfType<BlockedAreaMechanicModel>().Where(lid => lid.SegmentIndex == model.ActiveSegmentIndex);

    private int TryNumberOf(Vector2Int position) =>
        position.X >= 0 && position.Y >= 0 && position.X < _width && position.Y < _height ? _numbers[position.Y * _width + position.X] : Outside;

    private int[] NumbersOf(IEnumerable<Vector2Int> positions)
    {
        var numbers = new List<int>();
        foreach (var position in positions)
        {
            if (TryNumberOf(position) is >= 0 and var number)
                numbers.Add(number);
        }

        return [.. numbers];
    }

    private List<int> Walk(int start, Func<int, int> kindOf)
    {
        var kind = kindOf(start);
        var group = new List<int>();
        var depth = -1;
        Enter(start);
        while (depth >= 0)
        {
            var neighbors = _neighbors[_path[depth]];
            if (_nextNeighbor[depth] == neighbors.Length)
            {
                depth--;
                continue;
            }

            var next = neighbors[_nextNeighbor[depth]++];
            if (_marks[next] != _mark && kindOf(next) == kind)
                Enter(next);
        }

        return group;

        void Enter(int cell)
        {
            _marks[cell] = _mark;
            group.Add(cell);
            _path[++depth] = cell;
            _nextNeighbor[depth] = 0;
        }
    }
}
