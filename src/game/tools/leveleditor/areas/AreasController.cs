using Game.CoreKernel.Gemlace.LevelEditor.UndoController;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>
/// The editor's one free-form selection, drawn as a tinted overlay: painted cell by cell, completed into a filled
/// shape, or replaced by the regions of equal colour or diamond under it. It also runs the two region fills of the
/// context menu. The selection itself is not undoable and does not touch the model.
/// </summary>
internal sealed class AreasController
{
    private static readonly Vector2Int[] Neighbours = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];

    private bool _isTransparent = true;

    [Inject] public LevelEditorManager LevelEditor { get; set; } = null!;

    [Inject] public PaintManager PaintManager { get; set; } = null!;

    [Inject] public LevelEditorSettings Settings { get; set; } = null!;

    [Inject] public IUndoManager UndoManager { get; set; } = null!;

    public Area CurrentArea { get; private set; } = new();

    public bool IsActive => PaintManager.BrushEditMode == BrushEditMode.Areas;

    public HashSet<Vector2Int> Selection => [.. CurrentArea.Positions];

    public HashSet<Vector2Int> ActiveSelection => IsActive ? Selection : [];

    /// <summary>The overlay's tint: the settings' colour, faint while transparent.</summary>
    public Color OverlayColor => Settings.AreasColor with { A = _isTransparent ? Settings.AreasTransparency : 1 };

    private BoardConfig Model => LevelEditor.Model;

    private Tilemap? Tilemap => LevelEditor.EditorBoardView?.AreasTilemap;

    [Inject]
    public void Inject()
    {
        CurrentArea = new Area();
        LevelEditor.OnLevelLoaded += Reset;
        PaintManager.OnBrushModeChanged += OnBrushModeChanged;
        OnBrushModeChanged();
    }

    public void Paint(Vector2Int position, bool removing)
    {
        if (Model.HasHole(position))
            return;

        if (removing)
        {
            CurrentArea.Positions.Remove(position);
            Tilemap?.SetTile(position, null);
            return;
        }

        CurrentArea.Positions.Add(position);
        Tilemap?.SetTile(position, Settings.AreaTile, OverlayColor);
    }

    public void Fill()
    {
        if (Apply())
            Repaint();
    }

    public void Reset()
    {
        Tilemap?.Clear();
        CurrentArea.Positions.Clear();
    }

    public void SelectBy(bool isCell)
    {
        // A cell inside a region found already would only find that region again: on a large board that is most of them.
        var cells = CellsByPosition();
        var joined = new HashSet<Vector2Int>();
        foreach (var position in CurrentArea.Positions.ToList())
        {
            if (!joined.Contains(position))
                joined.UnionWith(ExtractArea(cells, position, isCell) ?? []);
        }

        CurrentArea.Positions.Clear();
        CurrentArea.Positions.UnionWith(joined);
        Repaint();
    }

    public void ToggleTransparency()
    {
        _isTransparent = !_isTransparent;
        foreach (var position in CurrentArea.Positions)
            Tilemap?.SetColor(position, OverlayColor);
    }

    public void FillGrid(Vector2Int position) => FillRegion(position, isCell: true);

    public void FillBlocks(Vector2Int position) => FillRegion(position, isCell: false);

    public void ApplyToGrid() => ApplyToAll(isCell: true);

    public void ApplyToBlocks() => ApplyToAll(isCell: false);

    public void Repaint()
    {
        if (Tilemap is not { } tilemap)
            return;

        tilemap.Clear();
        foreach (var position in CurrentArea.Positions)
            tilemap.SetTile(position, Settings.AreaTile, OverlayColor);
    }

    public void Remove()
    {
        foreach (var position in CurrentArea.Positions)
            Tilemap?.SetTile(position, null);
        CurrentArea.Positions.Clear();
    }

    /// <summary>
    /// The cells connected to the position that share its colour (<c>isCell</c>) or diamond, found depth first within
    /// the board; none for a hole or an empty value.
    /// </summary>
    public List<Vector2Int>? ExtractArea(Vector2Int position, bool isCell) => ExtractArea(CellsByPosition(), position, isCell);

    private List<Vector2Int>? ExtractArea(Dictionary<Vector2Int, BoardLayoutItem> cells, Vector2Int position, bool isCell)
    {
        if (!cells.TryGetValue(position, out var start) || ValueOf(start) == BlockType.None)
        {
            Log.Error("Empty cell selected.");
            return null;
        }

        var value = ValueOf(start);
        var region = new List<Vector2Int> { position };
        var visited = new HashSet<Vector2Int> { position };

        // The recursion's order kept with an explicit stack of (cell, next neighbour to try).
        var stack = new Stack<(Vector2Int Cell, int Next)>();
        stack.Push((position, 0));
        while (stack.Count > 0)
        {
            var (cell, next) = stack.Pop();
            if (next >= Neighbours.Length)
                continue;

            stack.Push((cell, next + 1));
            var neighbour = cell + Neighbours[next];
            if (!Model.IsInside(neighbour) || !visited.Add(neighbour))
                continue;
            if (!cells.TryGetValue(neighbour, out var item) || ValueOf(item) != value)
                continue;

            region.Add(neighbour);
            stack.Push((neighbour, 0));
        }

        return region;

        BlockType ValueOf(BoardLayoutItem item) => isCell ? item.Color : item.BlockType;
    }

    // The first cell at each position, as the board reads it.
    private Dictionary<Vector2Int, BoardLayoutItem> CellsByPosition() =>
        Model.Layout.GroupBy(static item => item.Position).ToDictionary(static group => group.Key, static group => group.First());

    private void OnBrushModeChanged() => LevelEditor.EditorBoardView?.AreasTilemap.Node.SetActive(IsActive);

    /// <summary>Completes the interior: a cell inside the box joins when the area holds a cell on each of its four sides.</summary>
    private bool Apply()
    {
        if (!CurrentArea.IsValid)
        {
            Log.Error("Area is not valid. Should be at least 3 positions.");
            return false;
        }

        CurrentArea.CalculateBounds();
        var (min, max) = (CurrentArea.Min, CurrentArea.Max);
        for (var x = min.X + 1; x < max.X; x++)
        {
            for (var y = min.Y + 1; y < max.Y; y++)
            {
                var position = new Vector2Int(x, y);
                var edges = FindEdge(position, new Vector2Int(1, 0), min, max) + FindEdge(position, new Vector2Int(0, 1), min, max);
                if (edges == 4)
                    CurrentArea.Positions.Add(position);
            }
        }

        return true;
    }

    /// <summary>How many of the two ways along the axis meet an area cell on the same line before the box ends.</summary>
    private int FindEdge(Vector2Int position, Vector2Int direction, Vector2Int min, Vector2Int max)
    {
        var hits = 0;
        foreach (var step in (ReadOnlySpan<Vector2Int>)[direction, -direction])
        {
            for (var cell = position + step; cell.X >= min.X && cell.X <= max.X && cell.Y >= min.Y && cell.Y <= max.Y; cell += step)
            {
                if (!CurrentArea.Positions.Contains(cell))
                    continue;
                hits++;
                break;
            }
        }

        return hits;
    }

    private bool HasType(bool isCell)
    {
        if ((isCell ? PaintManager.SelectedGridType : PaintManager.SelectedBlockType) != BlockType.None)
            return true;

        Log.Error("Color is not selected.");
        return false;
    }

    private void FillRegion(Vector2Int position, bool isCell)
    {
        if (!HasType(isCell) || ExtractArea(position, isCell) is not { } region)
            return;

        UndoManager.AddAction<ColorFillAction>(region, isCell ? PaintManager.SelectedGridType : PaintManager.SelectedBlockType, isCell);
    }

    private void ApplyToAll(bool isCell)
    {
        if (!HasType(isCell) || !Apply())
            return;

        UndoManager.AddAction<ColorFillAction>(CurrentArea.Positions.ToList(), isCell ? PaintManager.SelectedGridType : PaintManager.SelectedBlockType, isCell);
        Remove();
    }
}
