/*
 * Tracks which segment is being edited and turns the editor's clicks into undoable actions on the
 * model, mirrored on a tilemap overlay. Stepping through the states repaints the overlay and
 * raises OnStateChanged. Painting and filling need a current segment and otherwise do nothing,
 * while region removal finds the segment under the clicked cell. Both region operations share the
 * search in CollectPositions. Inject subscribes to level loads, refreshes and undo, and Dispose
 * ends those subscriptions.
 */
using Game.CoreKernel.Gemlace.LevelEditor.UndoController;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>
/// The editor's handling of the level's segments: which one is current (or all, or none), their overlay on the board,
/// painting cells into and out of the current one, region fills and removals, and adding, removing and reordering
/// segments. Every change of the model is an undoable step; the overlay is drawn here.
/// </summary>
internal sealed class SegmentsController : IDisposable
{
    /// <summary>
    /// Marks the computed DefaultSegment, which is not among the model's segments.
    /// </summary>
    public const int DefaultSegmentIndex = int.MaxValue;
    /// <summary>
    /// The two special states sit directly below 0, so that stepping by one runs from none to all
    /// to the first segment.
    /// </summary>
    public const int NoneState = -2;
    public const int AllState = -1;

    private static readonly Vector2Int[] Neighbours = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];

    private readonly List<Color> _additionalColors = [];
    /// <summary>
    /// From 0 up this is a place in Segments, not a LevelSegment.Index, which can differ after
    /// reordering or removals.
    /// </summary>
    private int _currentState = NoneState;

    [Inject] public LevelEditorManager LevelEditor { get; set; } = null!;

    [Inject] public IUndoManager UndoManager { get; set; } = null!;

    [Inject] public LevelEditorSettings EditorSettings { get; set; } = null!;

    public event System.Action? OnStateChanged;

    public IReadOnlyList<LevelSegment> Segments => Model.Segments;

    /// <summary>
    /// Also null when the state points past the end, as it can after segments were removed.
    /// </summary>
    public LevelSegment? CurrentSegment => _currentState >= 0 && _currentState < Segments.Count ? Segments[_currentState] : null;

    /// <summary>The coloured cells that no segment holds, in layout order, as one segment.</summary>
    public LevelSegment DefaultSegment
    {
        get
        {
            // Worked out anew at each read, so it follows the model without being updated.
            var held = Segments.SelectMany(static segment => segment.Positions).ToHashSet();
            var rest = Model.Layout.Where(item => item.Color != BlockType.None && !held.Contains(item.Position)).Select(static item => item.Position);
            return new LevelSegment(DefaultSegmentIndex, [.. rest]);
        }
    }

    private BoardConfig Model => LevelEditor.Model;

    private Tilemap? Tilemap => LevelEditor.EditorBoardView?.SegmentsTilemap;

    [Inject]
    public void Inject()
    {
        LevelEditor.OnLevelLoaded += Reset;
        LevelEditor.OnLevelRefresh += Repaint;
        // An undo changes the model without passing through the methods here, so the overlay has
        // to be redrawn from it.
        UndoManager.OnUndo += Repaint;
    }

    public void Dispose()
    {
        LevelEditor.OnLevelLoaded -= Reset;
        LevelEditor.OnLevelRefresh -= Repaint;
        UndoManager.OnUndo -= Repaint;
    }

    public void Reset()
    {
        _currentState = NoneState;
        Tilemap?.Clear();
        OnStateChanged?.Invoke();
        Repaint();
    }

    public void NextState()
    {
        // With two segments the states run -2, -1, 0, 1 and back to -2; with no segments, the step
        // from -1 returns to -2 as well.
        _currentState++;
        if (_currentState >= 0 && _currentState >= Segments.Count)
            _currentState = NoneState;
        StateChanged();
    }

    public void PreviousState()
    {
        _currentState--;
        // Stepping below none wraps round to the last segment, or to all when there are no
        // segments.
        if (_currentState < NoneState)
            _currentState = Segments.Count > 0 ? Segments.Count - 1 : AllState;
        StateChanged();
    }

    public string GetStateName() => _currentState switch
    {
        AllState => "All",
        NoneState => "None",
        _ => string.Format(System.Globalization.CultureInfo.InvariantCulture, "S {0}", CurrentSegment?.Index.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? ""),
    };

    /// <summary>
    /// Gives the colour for a place in Segments. Places beyond the configured colours get random
    /// ones, drawn once and kept, so that a segment does not change colour at each repaint.
    /// </summary>
    public Color GetColor(int i)
    {
        var colors = EditorSettings.SegmentColors;
        if (i < colors.Count)
            return colors[i] with { A = EditorSettings.AreasTransparency };

        // Fills the list up to the wanted place. With three configured colours, i = 4 needs extra
        // colour 1, so colours are added until there are two.
        while (_additionalColors.Count <= i - colors.Count)
            _additionalColors.Add(new Color(Channel(), Channel(), Channel(), EditorSettings.AreasTransparency));
        return _additionalColors[i - colors.Count];

        static float Channel() => Rng.Range(0.2f, 1f);
    }

    public void Repaint()
    {
        if (Tilemap is not { } tilemap)
            return;

        tilemap.Clear();
        if (_currentState == NoneState)
            return;

        // The hidden colour goes down first on all layout cells; the segments then overwrite
        // theirs, so only unassigned cells keep it.
        foreach (var item in Model.Layout)
            tilemap.SetTile(item.Position, EditorSettings.SegmentAreaTile, EditorSettings.SegmentHiddenColor);
        for (var i = 0; i < Segments.Count; i++)
        {
            var color = GetColor(i);
            // The current segment's cells get no area tile. In the all state, -1 matches no place,
            // so every segment is tinted.
            foreach (var position in Segments[i].Positions)
                tilemap.SetTile(position, i == _currentState ? null : EditorSettings.SegmentAreaTile, color);
        }
    }

    public void Paint(Vector2Int position, bool removing)
    {
        if (CurrentSegment is not { } current)
            return;

        var holds = current.Positions.Contains(position);
        if (holds && removing)
        {
            UndoManager.AddAction<RemoveSegmentPositionAction>(current.Index, position);
            Tilemap?.SetTile(position, null);
            return;
        }

        // Adding a cell already held, or removing one not held, records no undo step.
        if (holds || removing)
            return;

        // A cell is taken from its former holder before it is added here, so painting moves it and
        // does not leave it in two segments.
        if (Segments.FirstOrDefault(segment => segment != current && segment.Positions.Contains(position)) is { } other)
            UndoManager.AddAction<RemoveSegmentPositionAction>(other.Index, position);
        UndoManager.AddAction<AddSegmentPositionAction>(current.Index, position);
        Tilemap?.SetTile(position, null, GetColor(_currentState));
    }

    public void FillSegment(Vector2Int gridPosition)
    {
        if (CurrentSegment is not { } current)
            return;

        // With an empty range the cells of all segments, the current one included, stop the
        // search, so only unassigned cells are filled.
        var region = CollectPositions(gridPosition, []);
        UndoManager.AddAction<AddSegmentFillAction>(current.Index, region);
        var color = GetColor(_currentState);
        foreach (var position in region)
            Tilemap?.SetTile(position, EditorSettings.SegmentAreaTile, color);
    }

    public void RemoveSegment(Vector2Int gridPosition)
    {
        if (Segments.FirstOrDefault(segment => segment.Positions.Contains(gridPosition)) is not { } segment)
            return;

        // Passing the segment's own cells lets the search run through them, while those of other
        // segments still stop it.
        var region = CollectPositions(gridPosition, segment.Positions);
        UndoManager.AddAction<RemoveSegmentFillAction>(segment.Index, region);
        foreach (var position in region)
            Tilemap?.SetTile(position, null);
    }

    public void AddSegment()
    {
        var used = Segments.Select(static segment => segment.Index).ToHashSet();
        // Takes the lowest free index from 1 up: with 1, 2 and 4 in use, the new segment gets 3.
        var index = 1;
        while (used.Contains(index))
            index++;
        UndoManager.AddAction<AddSegmentAction>(new LevelSegment(index, []));
    }

    public void Remove(LevelSegment segment)
    {
        UndoManager.AddAction<RemoveSegmentAction>(segment);
        OnStateChanged?.Invoke();
    }

    /// <summary>A move at an end of the order would change nothing, so nothing is recorded.</summary>
    public void MoveUp(LevelSegment segment) => Move<MoveSegmentUpAction>(segment, -1);

    public void MoveDown(LevelSegment segment) => Move<MoveSegmentDownAction>(segment, +1);

    /// <summary>
    /// The cells reached from the start through cells that have a layout item and belong to no segment but the given
    /// range. The start itself counts only when a collected neighbour reaches it again.
    /// </summary>
    public List<Vector2Int> CollectPositions(Vector2Int start, IEnumerable<Vector2Int> range)
    {
        var allowed = Model.Layout.Select(static item => item.Position).ToHashSet();
        var blocked = Segments.SelectMany(static segment => segment.Positions).ToHashSet();
        blocked.ExceptWith(range);
        var collected = new List<Vector2Int>();
        var seen = new HashSet<Vector2Int>();
        // Each pass replaces the frontier with the cells just found, until a pass finds none. For
        // two free adjacent cells A and B, starting at A collects B, then A from B; an isolated A
        // yields an empty list.
        var frontier = new List<Vector2Int> { start };
        while (frontier.Count > 0)
            frontier = Collect(frontier);
        return collected;

        List<Vector2Int> Collect(List<Vector2Int> current)
        {
            var next = new List<Vector2Int>();
            foreach (var position in current)
            {
                foreach (var step in Neighbours)
                {
                    var neighbour = position + step;
                    // Add returns false for a cell met before, so each cell is collected once and
                    // the search ends.
                    if (!allowed.Contains(neighbour) || blocked.Contains(neighbour) || !seen.Add(neighbour))
                        continue;
                    collected.Add(neighbour);
                    next.Add(neighbour);
                }
            }

            return next;
        }
    }

    private void Move<TMove>(LevelSegment segment, int step) where TMove : MoveSegmentAction
    {
        if (MoveSegmentAction.CanMove(Model, segment, step))
            UndoManager.AddAction<TMove>(segment);
        // Raised even when the segment could not move, so listeners must not take it as proof of a
        // change.
        OnStateChanged?.Invoke();
    }

    private void StateChanged()
    {
        Repaint();
        OnStateChanged?.Invoke();
    }
}
