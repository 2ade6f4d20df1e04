using Newtonsoft.Json;

namespace Game.Cascades;

/// <summary>The event currency, how many pieces each board size gets, and what shows them and pays them.</summary>
internal sealed class CascadesCoreFeatureConfig
{
    [JsonProperty("Currency")] private ItemReference _currencyReference = null!;
    [JsonProperty("Icon")] private Sprite? _icon;
    [JsonProperty("RewardScreen")] private AssetReference _rewardScreen = new(RewardScreenModel.PREFAB);
    [JsonProperty("ProgressScreen")] private AssetReference _progressScreen = null!;
    [JsonProperty("ProgressHeader")] private string _progressHeader = "";
    [JsonProperty("FlyItem")] private AssetReference _flyItem = null!;
    [JsonProperty("FlyOffset")] private float _flyOffset = 100;
    [JsonProperty("FlyDuration")] private float _flyDuration = 1;
    [JsonProperty("SpawnDuration")] private float _spawnDuration = 1;
    [JsonProperty("PointsPerLevel")] private List<PointsRange> _pointsPerLevel = [];

    public ItemReference CurrencyReference => _currencyReference;

    public Sprite? Icon => _icon;

    public AssetReference RewardScreen => _rewardScreen;

    public AssetReference ProgressScreen => _progressScreen;

    public LocalizationText ProgressHeader => new(_progressHeader);

    public AssetReference FlyItem => _flyItem;

    /// <summary>How far a collected piece rises, in UI units.</summary>
    public float FlyOffset => _flyOffset;

    public float FlyDuration => _flyDuration;

    /// <summary>The seconds over which the pieces set off towards their cells.</summary>
    public float SpawnDuration => _spawnDuration;

    public Type FeatureType => typeof(CascadesCoreFeature);

    /// <summary>How many pieces a board of that size gets: the first entry for the size, or none.</summary>
    public RangeInt GetPointsPerLevel(BoardSize size) =>
        _pointsPerLevel.Find(entry => entry.Size == size)?.Range ?? new RangeInt(0, 0);

    /// <summary>The pieces of one board size.</summary>
    internal sealed class PointsRange
    {
        [JsonProperty("Size")] private BoardSize _size;
        [JsonProperty("Range")] private RangeInt _range = new();

        public BoardSize Size => _size;

        public RangeInt Range => _range;
    }
}
