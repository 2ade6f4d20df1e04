namespace Game.DressUp;

/// <summary>
/// The wardrobe: the clothing items, their item types, the layers they are drawn in and the layers that must be
/// complete before later ones are offered.
/// </summary>
internal sealed class DressUpEventEntriesConfig
{
    private string _localizationTextKey = "";
    private string _localizationDescriptionKey = "";
    private Sprite? _fallbackTooltipIcon;
    private List<DressUpEventEntryConfig> _entries = [];
    private List<TooltipData> _tooltips = [];
    private List<int> _blockingLayers = [];
    private SortedDictionary<int, LayerData> _layers = [];
    private SortedDictionary<int, ItemTypeData> _itemTypes = [];

    public string LocalizationTextKey => _localizationTextKey;

    public string LocalizationDescriptionKey => _localizationDescriptionKey;

    public IReadOnlyList<DressUpEventEntryConfig> Entries => _entries;

    public IReadOnlyList<TooltipData> Tooltips => _tooltips;

    public IReadOnlyList<int> BlockingLayers => _blockingLayers;

    /// <summary>In ascending order of their keys, the order in which they are drawn.</summary>
    public IReadOnlyDictionary<int, LayerData> Layers => _layers;

    public IReadOnlyDictionary<int, ItemTypeData> ItemTypes => _itemTypes;

    public static void SetEntries(DressUpEventEntriesConfig config, IEnumerable<DressUpEventEntryConfig> entries) => config._entries = [.. entries];

    public static void SetTooltips(DressUpEventEntriesConfig config, IEnumerable<TooltipData> tooltips) => config._tooltips = [.. tooltips];

    public static void SetLayers(DressUpEventEntriesConfig config, IDictionary<int, LayerData> layers) => config._layers = new(layers);

    public static void SetMap(DressUpEventEntriesConfig config, IDictionary<int, ItemTypeData> map) => config._itemTypes = new(map);

    public void SetLocalizationTextKey(string key) => _localizationTextKey = key;

    public void SetLocalizationDescriptionKey(string key) => _localizationDescriptionKey = key;

    /// <summary>The first tooltip of the type decides: its icon, or the fallback when it has none.</summary>
    public Sprite? GetTooltipIcon(int itemType) =>
        _tooltips.Find(tooltip => tooltip.ItemType == itemType)?.Icon ?? _fallbackTooltipIcon;

    public DressUpEventEntryConfig? GetEntryConfig(int itemIndex) => _entries.Find(entry => entry.ItemIndex == itemIndex);
}
