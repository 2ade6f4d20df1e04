using Module.Game.EventsHub;
using Newtonsoft.Json;

namespace Game.DressUp;

/// <summary>The true state of one event: its status, levels, won and worn items, pop-up flags and paid access.</summary>
internal sealed class DressUpEventRecord : ProfileRecord
{
    [JsonProperty("Reference")] private DressUpEventReference? _reference;
    [JsonProperty("Status"), JsonConverter(typeof(JsonConverterStringEnum))] private EventStatus _status;
    [JsonProperty("Levels")] private List<DressUpEventLevelRecord> _levels = [];
    [JsonProperty("UnlockedItemIndices")] private List<int> _unlockedItemIndices = [];
    [JsonProperty("UsedItemIndices"), JsonConverter(typeof(JsonConverterIntDictionary<int>))] private Dictionary<int, int> _usedItemIndices = [];
    [JsonProperty("RewardApplied")] private bool _rewardApplied;
    [JsonProperty("IsVisited")] private bool _isVisited;
    [JsonProperty("FinishPopupShown")] private bool _finishPopupShown;
    [JsonProperty("StartPopupShown")] private bool _startPopupShown;
    [JsonProperty("StartTimestamp")] private long _startTimestamp;
    [JsonProperty("FulfillTimestamp")] private long _fulfillTimestamp;
    [JsonProperty("FreeLevelCompleted")] private bool _freeLevelCompleted;
    [JsonProperty("PlayedLevelOnce")] private bool _playedLevelOnce;
    [JsonProperty("ItemProfile")] private ItemProfile _itemProfile = new();

    public DressUpEventReference? Reference => _reference;

    public EventStatus Status
    {
        get => _status;
        set => Set(ref _status, value);
    }

    public List<DressUpEventLevelRecord> Levels
    {
        get => _levels;
        set => Set(ref _levels, value);
    }

    /// <summary>Won items, in the order first won.</summary>
    public List<int> UnlockedItemIndices
    {
        get => _unlockedItemIndices;
        set => Set(ref _unlockedItemIndices, value);
    }

    /// <summary>The worn item of each item type.</summary>
    public Dictionary<int, int> UsedItemIndices
    {
        get => _usedItemIndices;
        set => Set(ref _usedItemIndices, value);
    }

    public bool RewardApplied
    {
        get => _rewardApplied;
        set => Set(ref _rewardApplied, value);
    }

    public bool IsVisited
    {
        get => _isVisited;
        set => Set(ref _isVisited, value);
    }

    public bool FinishPopupShown
    {
        get => _finishPopupShown;
        set => Set(ref _finishPopupShown, value);
    }

    public bool StartPopupShown
    {
        get => _startPopupShown;
        set => Set(ref _startPopupShown, value);
    }

    public long StartTimestamp
    {
        get => _startTimestamp;
        set => Set(ref _startTimestamp, value);
    }

    public long FulfillTimestamp
    {
        get => _fulfillTimestamp;
        set => Set(ref _fulfillTimestamp, value);
    }

    /// <summary>The one level that an unbought paid event lets the player try has been won.</summary>
    public bool FreeLevelCompleted
    {
        get => _freeLevelCompleted;
        set => Set(ref _freeLevelCompleted, value);
    }

    public bool PlayedLevelOnce
    {
        get => _playedLevelOnce;
        set => Set(ref _playedLevelOnce, value);
    }

    /// <summary>The balances of the event's own item, so that a paid event's access ends with its record.</summary>
    public ItemProfile ItemProfile => _itemProfile;

    public bool IsFulfill => _status is EventStatus.Timeout or EventStatus.Completed;

    public bool IsAcquired(int itemIndex) => _unlockedItemIndices.Contains(itemIndex);

    public DressUpEventLevelRecord? GetLevel(int levelID) => _levels.Find(level => level.Index == levelID);

    /// <summary>Wins an item once; a second win of it changes nothing.</summary>
    public void Unlock(int itemIndex)
    {
        if (_unlockedItemIndices.Contains(itemIndex))
            return;

        _unlockedItemIndices.Add(itemIndex);
        SetDirty();
    }

    /// <summary>Wears an item, taking the place of the earlier one of its type.</summary>
    public void Wear(int itemType, int itemIndex)
    {
        if (_usedItemIndices.TryGetValue(itemType, out var worn) && worn == itemIndex)
            return;

        _usedItemIndices[itemType] = itemIndex;
        SetDirty();
    }
}
