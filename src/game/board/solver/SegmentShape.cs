using Game.CoreKernel.Gemlace.Mechanics.BlockedArea;
using Game.CoreKernel.Gemlace.Utils;

namespace Game.CoreKernel.Gemlace.Solver;

/// <summary>What never changes while a segment is solved: its cells, numbered column by column, and where its lids lie.</summary>
internal sealed class SegmentShape
{
    private readonly Dictionary<Vector2Int, int> _numbers;
    private readonly int[][] _neighbors;

    // A cell is visited when it carries the current walk's mark, so that no walk has to clear the table.
    private readonly int[] _marks;
    private readonly int[] _path;
    private readonly int[] _nextNeighbor;
    private int _mark;

    public SegmentShape(IReadOnlyList<CellModel> cells, IEnumerable<BlockedAreaMechanicModel> lids)
    {
        Positions = [.. cells.Select(cell => cell.Position)];
        Colors = [.. cells.Select(cell => (byte)cell.Color)];
        _numbers = Positions.Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        _neighbors = [.. Positions.Select(position => NumbersOf(BoardMatrixExtensions.Directions.Select(offset => position + offset)))];
        Lids = [.. lids.Select(lid => ((int)lid.RequiredBlockType, NumbersOf(lid.IteratePositions())))];
        _marks = new int[Count];
        _path = new int[Count];
        _nextNeighbor = new int[Count];
    }

    public Vector2Int[] Positions { get; }

    public byte[] Colors { get; }

    public (int Color, int[] Cells)[] Lids { get; }

    public int Count => Positions.Length;

    public int NumberOf(Vector2Int position) => _numbers[position];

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

    private int[] NumbersOf(IEnumerable<Vector2Int> positions) => [.. positions.Where(_numbers.ContainsKey).Select(NumberOf)];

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
