using Newtonsoft.Json;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>
/// The board editor's look and catalogue: its board and play-board templates, the area and segment overlays, and one
/// entry for each colour and each mechanic type that it can edit.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class LevelEditorSettings : DataAsset
{
    public const string Address = "leveleditor/LevelEditorSettings";

    [JsonProperty("editorBoardView")] private string _editorBoardView = "";
    [JsonProperty("editorPlayBoardManager")] private string _editorPlayBoardManager = "";
    [JsonProperty("areaTile")] private string _areaTile = "";
    [JsonProperty("segmentAreaTile")] private string _segmentAreaTile = "";
    [JsonProperty("areasColor")] private string _areasColor = "#ffffff";
    [JsonProperty("areasTransparency")] private float _areasTransparency = 0.5f;
    [JsonProperty("segmentColors")] private List<string> _segmentColors = [];
    [JsonProperty("segmentHiddenColor")] private string _segmentHiddenColor = "#000000";
    [JsonProperty("blocks")] private List<LevelEditorBlockConfig> _blocks = [];
    [JsonProperty("mechanics")] private List<LevelEditorMechanicConfig> _mechanics = [];

    private Dictionary<BlockType, LevelEditorBlockConfig>? _blocksMap;
    private Dictionary<MechanicType, LevelEditorMechanicConfig>? _mechanicsMap;

    public string EditorBoardView => _editorBoardView;

    /// <summary>The address of the play-test board's template.</summary>
    public string EditorPlayBoardManager => _editorPlayBoardManager;

    public Sprite? AreaTile => string.IsNullOrEmpty(_areaTile) ? null : Art.Get(_areaTile);

    public Sprite? SegmentAreaTile => string.IsNullOrEmpty(_segmentAreaTile) ? null : Art.Get(_segmentAreaTile);

    public Color AreasColor => ColorOf(_areasColor);

    public float AreasTransparency => _areasTransparency;

    public IReadOnlyList<Color> SegmentColors => [.. _segmentColors.Select(ColorOf)];

    public Color SegmentHiddenColor => ColorOf(_segmentHiddenColor);

    public IReadOnlyList<LevelEditorBlockConfig> Blocks => _blocks;

    public IReadOnlyList<LevelEditorMechanicConfig> Mechanics => _mechanics;

    /// <exception cref="ArgumentException">The list holds two entries of one type.</exception>
    public LevelEditorBlockConfig? GetBlockConfig(BlockType blockType) =>
        (_blocksMap ??= _blocks.ToDictionary(entry => entry.BlockType)).GetValueOrDefault(blockType);

    /// <exception cref="ArgumentException">The list holds two entries of one type.</exception>
    public LevelEditorMechanicConfig? GetMechanicConfig(MechanicType mechanicType) =>
        (_mechanicsMap ??= _mechanics.ToDictionary(entry => entry.MechanicType)).GetValueOrDefault(mechanicType);

    private static Color ColorOf(string text) => Color.TryParse(text, out var color) ? color : Color.White;
}
