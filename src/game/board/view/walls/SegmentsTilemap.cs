/*
 * Keeps one tile per board cell in a tilemap and fades it in or out as the segment in play
 * changes. Initialize must come first: it maps board positions to tilemap cells and starts them
 * all as hidden. RevealSegment and RevealAll then pick the positions whose state differs from
 * _hidden and fade only those.
 */
namespace Game.CoreKernel.Gemlace.View;

/// <summary>Dims the cells outside the segment being played.</summary>
internal sealed class SegmentsTilemap : Component
{
    internal Color _idleColor = Color.White;
    internal Color _hiddenColor = Color.White.WithAlpha(0);

    [Inject] private ViewConfig _viewConfig = null!;

    private readonly Dictionary<Vector2Int, Vector2Int> _cells = [];

    // The positions that have no cover drawn.
    private readonly HashSet<Vector2Int> _hidden = [];

    private Tilemap? _tilemap;
    private Sprite? _tile;

    /// <summary>
    /// Follows finished fades: a cover fading in counts only once its fade ends, and one fading out
    /// counts until then.
    /// </summary>
    public bool HasDimmedTiles => _hidden.Count < _cells.Count;

    public void Initialize(IEnumerable<CellModel?> cells, Func<Vector2Int, Vector2> cellToWorldPosition)
    {
        _tilemap ??= CreateTilemap();
        Clear();
        // OfType drops the null entries, so gaps in the board get no cover.
        foreach (var cell in cells.OfType<CellModel>())
        {
            _cells[cell.Position] = _tilemap.WorldToCell(cellToWorldPosition(cell.Position));
            _hidden.Add(cell.Position);
        }
    }

    /// <summary>Uncovers the segment and covers all the rest.</summary>
    public Task RevealSegment(IReadOnlySet<Vector2Int> segmentPositions, float duration, CancellationToken token = default)
    {
        // With cells 1 to 4 all hidden, a segment of 1 and 2 covers 3 and 4; a later segment of 3
        // and 4 covers 1 and 2 and uncovers the others. ToList fixes each choice before the fades
        // change _hidden.
        var toCover = _cells.Keys.Where(position => !segmentPositions.Contains(position) && _hidden.Contains(position)).ToList();
        var toUncover = _cells.Keys.Where(position => segmentPositions.Contains(position) && !_hidden.Contains(position)).ToList();
        return Task.WhenAll(Cover(toCover, duration, token), Uncover(toUncover, duration, token));
    }

    public Task RevealAll(float duration) => Uncover([.. _cells.Keys.Except(_hidden)], duration, default);

    public void Clear()
    {
        _tilemap?.Clear();
        _cells.Clear();
        _hidden.Clear();
    }

    public void SetAlpha(IEnumerable<Vector2Int> positions, float alpha)
    {
        foreach (var position in positions)
        {
            // Positions that Initialize did not register are skipped.
            if (_cells.TryGetValue(position, out var cell))
                SetTileColor(cell, _idleColor.WithAlpha(alpha));
        }
    }

    /// <summary>
    /// At zero alpha the tile is removed rather than drawn transparent.
    /// </summary>
    private void SetTileColor(Vector2Int cell, Color color) => _tilemap?.SetTile(cell, color.A > 0 ? _tile : null, color);

    private async Task Cover(List<Vector2Int> positions, float duration, CancellationToken token)
    {
        await Fade(positions, _hiddenColor.A, _idleColor.A, duration, token);
        _hidden.ExceptWith(positions);
    }

    private async Task Uncover(List<Vector2Int> positions, float duration, CancellationToken token)
    {
        await Fade(positions, _idleColor.A, _hiddenColor.A, duration, token);
        _hidden.UnionWith(positions);
    }

    private Task Fade(List<Vector2Int> positions, float from, float to, float duration, CancellationToken token) =>
        Tweens.Float(from, to, duration, alpha => SetAlpha(positions, alpha)).SetTarget(this).WaitAsync(token);

    private Tilemap CreateTilemap()
    {
        // Only the prototype's look is read, so no tile view is instantiated per cell.
        var look = _viewConfig.SegmentTileView.Prototype.GetInChildren<SpriteRenderer>(includeInactive: true)!;
        _tile = look.Sprite;
        // The covers are drawn on a node of their own that is known as the tile's, whose look they all wear.
        var covers = new Node("Segment covers") { TemplateAddress = _viewConfig.SegmentTileView.Address };
        covers.SetParent(Node);
        return covers.Add(new Tilemap { SortingLayer = look.SortingLayer, SortingOrder = look.SortingOrder, KeepsPicture = true });
    }
}
