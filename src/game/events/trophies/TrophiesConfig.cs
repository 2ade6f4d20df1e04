using Newtonsoft.Json;

namespace Game.Trophies;

/// <summary>The three shelves of the trophy room, and the templates of the room and of its row in the events hub.</summary>
internal sealed class TrophiesConfig : DataAsset
{
    [JsonProperty("TrophyRoomWindowReference")]
    private readonly AssetReference _trophyRoomWindowReference = null!;

    [JsonProperty("TrophyRoomWidgetReference")]
    private readonly AssetReference _trophyRoomWidgetReference = null!;

    private readonly List<TrophyConfig> _upperShelf = [];
    private readonly List<TrophyConfig> _middleShelf = [];
    private readonly List<TrophyConfig> _bottomShelf = [];

    public AssetReference TrophyRoomWindowReference => _trophyRoomWindowReference;

    public AssetReference TrophyRoomWidgetReference => _trophyRoomWidgetReference;

    public IReadOnlyList<TrophyConfig> UpperShelf => _upperShelf;

    public IReadOnlyList<TrophyConfig> MiddleShelf => _middleShelf;

    public IReadOnlyList<TrophyConfig> BottomShelf => _bottomShelf;

    /// <summary>Every shelf from the top, an entry that stands twice counted once.</summary>
    public IEnumerable<TrophyConfig> Items => _upperShelf.Concat(_middleShelf).Concat(_bottomShelf).Distinct();

    public IEnumerable<TrophyConfig> RegularItems => Items.Where(item => !item.IsPremium);

    public IEnumerable<TrophyConfig> PremiumItems => Items.Where(item => item.IsPremium);
}
