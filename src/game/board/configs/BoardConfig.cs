using Newtonsoft.Json;

namespace Game.CoreKernel.Gemlace.Configs;

/// <summary>The level format: the cells with their diamonds, the segments, the mechanics and the size of the stash.</summary>
[JsonPolymorph]
[JsonObject(MemberSerialization.OptIn)]
internal sealed class BoardConfig : ILevelData
{
    [JsonProperty("LayoutSize")] private Vector2Int _layoutSize;
    [JsonProperty("StashSize")] private int _stashSize;

    // Reading leaves a list null when the level's JSON has none.
    [JsonProperty("Layout")] private List<BoardLayoutItem>? _layout = [];
    [JsonProperty("Segments")] private List<LevelSegment>? _segments = [];
    [JsonProperty("EnabledBlocks")] private List<BlockType>? _enabledBlocks = [];

    [JsonProperty("Mechanics")]
    [JsonConverter(typeof(JsonConverterPolymorphicList<IMechanicConfig>))]
    private List<IMechanicConfig>? _mechanics = [];

    /// <summary>A full rectangle of empty cells.</summary>
    public BoardConfig(int sizeX, int sizeY, int stashSize)
    {
        _layoutSize = new Vector2Int(sizeX, sizeY);
        _stashSize = stashSize;
        for (var x = 0; x < sizeX; x++)
        {
            for (var y = 0; y < sizeY; y++)
                _layout.Add(new BoardLayoutItem(x, y, BlockType.Block0, BlockType.None));
        }
    }

    [JsonConstructor]
    private BoardConfig()
    {
    }

    public Vector2Int LayoutSize => _layoutSize;

    public int StashSize => _stashSize;

    public IReadOnlyList<BoardLayoutItem> Layout => _layout ??= [];

    public IReadOnlyList<LevelSegment> Segments => _segments ??= [];

    /// <summary>A mechanic's place in this list is its index.</summary>
    public IReadOnlyList<IMechanicConfig> Mechanics => _mechanics ??= [];

    public bool IsInside(Vector2Int position) =>
        position.X >= 0 && position.Y >= 0 && position.X < _layoutSize.X && position.Y < _layoutSize.Y;

    public bool HasHole(Vector2Int position) => FindItem(position) is null;

    public BlockType GetLayoutType(Vector2Int position) => FindItem(position)?.Color ?? BlockType.None;

    public BlockType GetBlockType(Vector2Int position) => FindItem(position)?.BlockType ?? BlockType.None;

    /// <summary>Every type the level uses or has enabled, each once.</summary>
    public List<BlockType> GetEnabledBlocks() =>
    [
        .. Layout.Select(item => item.Color)
            .Concat(Layout.Select(item => item.BlockType))
            .Concat(_enabledBlocks ??= [])
            .Where(type => type != BlockType.None)
            .Distinct(),
    ];

    /// <summary>The segments in playing order; coloured cells that belong to none form a last one.</summary>
    public List<HashSet<Vector2Int>> GetPlayedSegments()
    {
        var segments = Segments.Select(segment => segment.Positions.ToHashSet()).ToList();
        var rest = Layout
            .Where(item => item.Color != BlockType.None && IsInside(item.Position))
            .Select(item => item.Position)
            .Where(position => !segments.Exists(segment => segment.Contains(position)))
            .OrderBy(position => (position.X, position.Y))
            .ToHashSet();
        if (rest.Count > 0)
            segments.Add(rest);
        return segments;
    }

    public void SetStashSize(int value) => _stashSize = value;

    /// <summary>Cells outside the new size are dropped; new positions are holes.</summary>
    public void ResizeLayout(int width, int height)
    {
        _layoutSize = new Vector2Int(width, height);
        ValidateLayout();
    }

    public void ValidateLayout() => _layout?.RemoveAll(item => item.Color == BlockType.None || !IsInside(item.Position));

    public void SetLayout(IEnumerable<BoardLayoutItem> items)
    {
        var layout = items.ToList();
        if (layout.DistinctBy(item => item.Position).Count() != layout.Count)
            throw new ArgumentException("Two layout items share a position.", nameof(items));

        _layout = layout;
        ValidateLayout();
    }

    public void SetSegments(IEnumerable<LevelSegment> segments) => _segments = [.. segments];

    public void SetMechanics(IEnumerable<IMechanicConfig> mechanics) => _mechanics = [.. mechanics];

    public void SetEnabledBlocks(IEnumerable<BlockType> types) => _enabledBlocks = [.. types.Distinct()];

    private BoardLayoutItem? FindItem(Vector2Int position) => _layout?.Find(item => item.Position == position);
}
