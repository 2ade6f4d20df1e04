using Game.CoreKernel.Gemlace.Utils;

namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>
/// Pours diamonds of one type from a cell into the empty cells of that cell's colour around it, nearest first, at
/// most <see cref="FillCount"/> of them and never more than the type still lacks. The cells are chosen once; every
/// redo fills the same ones.
/// </summary>
internal sealed class BlocksFillAction(Vector2Int position, BlockType blockType) : Action
{
    private const int DefaultFillCount = 12;

    // The editor settings change it; it lasts for the run, as the brush does.
    private static readonly RunLocal<int> FillCountCell = new(static () => DefaultFillCount);

    private readonly List<Vector2Int> _positions = [];
    private readonly FaceDownMarks _marks = new();

    public static int FillCount
    {
        get => FillCountCell.Value;
        set => FillCountCell.Value = value;
    }

    [Inject] public SegmentsController SegmentsController { get; set; } = null!;

    public IReadOnlyList<Vector2Int> Positions => _positions;

    public override void Redo()
    {
        if (_positions.Count == 0)
        {
            var placed = Model.Layout.Count(item => item.BlockType == blockType);
            var cells = Model.Layout.Count(item => item.Color == blockType);
            var area = GetArea();
            for (var i = 0; i < area.Count && i < cells - placed && i < FillCount; i++)
                _positions.Add(area[i]);
        }

        Put(blockType, undoing: false);
    }

    public override void Undo() => Put(BlockType.None, undoing: true);

    private void Put(BlockType type, bool undoing)
    {
        if (_positions.Count == 0)
            return;

        var layout = Model.Layout.ToList();
        var cells = layout.ToDictionary(static item => item.Position);
        foreach (var cell in _positions)
        {
            if (!cells.TryGetValue(cell, out var item))
                continue;
            item.SetBlockType(type);
            ShowBlock(cell, type);
        }

        Model.SetLayout(layout);
        _marks.After(Model, undoing);
        LevelEditor.LevelChanged();
    }

    /// <summary>The empty cells of the start cell's colour that touch it, inside the current segment, nearest first.</summary>
    private List<Vector2Int> GetArea()
    {
        var start = Model.Layout.FirstOrDefault(item => item.Position == position);
        if (start is null || start.BlockType != BlockType.None)
            return [];

        var segment = SegmentsController.CurrentSegment?.Positions.ToHashSet();
        var candidates = Model.Layout
            .Where(item => item.BlockType == BlockType.None && item.Color == start.Color && (segment is null || segment.Contains(item.Position)))
            .Select(static item => item.Position)
            .ToHashSet();
        var area = new List<Vector2Int>();
        var found = new HashSet<Vector2Int>();

        // Depth first, each neighbour visited at once before the next direction, with an explicit stack of
        // (cell, next direction to try).
        var stack = new Stack<(Vector2Int Cell, int Direction)>();
        Visit(position);
        var directions = BoardMatrixExtensions.Directions;
        while (stack.Count > 0)
        {
            var (cell, direction) = stack.Pop();
            if (direction >= directions.Count)
                continue;

            stack.Push((cell, direction + 1));
            var next = cell + directions[direction];
            if (candidates.Contains(next) && !found.Contains(next))
                Visit(next);
        }

        return [.. area.OrderBy(cell => (cell.X - position.X) * (cell.X - position.X) + (cell.Y - position.Y) * (cell.Y - position.Y))];

        void Visit(Vector2Int cell)
        {
            found.Add(cell);
            area.Add(cell);
            stack.Push((cell, 0));
        }
    }
}
