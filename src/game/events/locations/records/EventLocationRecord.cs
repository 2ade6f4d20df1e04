/*
 * Keeps one location's saved progress in private JSON fields, which the serializer fills on load
 * and the properties expose. Setters go through the inherited Set, while values without a setter
 * come from a constructor, an initializer or the save. Story progress takes another path:
 * EnsureNarrativeStoryState returns the live state object, and NarrativeStoryModel changes it and
 * then calls SetDirty on this record.
 */
using Module.Game.EventsHub;
using Newtonsoft.Json;

namespace Game.EventLocations;

/// <summary>Everything the player has done in one location.</summary>
internal sealed class EventLocationRecord : ProfileRecord
{
    [JsonProperty("Reference")] private EventLocationReference? _reference;
    [JsonProperty("StartTimestamp")] private long _startTimestamp;
    [JsonProperty("FulfillTimestamp")] private long _fulfillTimestamp;
    [JsonProperty("Status"), JsonConverter(typeof(JsonConverterStringEnum))] private EventStatus _status;
    [JsonProperty("Levels")] private List<EventLocationLevelRecord> _levels = [];
    [JsonProperty("RewardApplied")] private bool _rewardApplied;
    [JsonProperty("FinishPopupShown")] private bool _finishPopupShown;
    [JsonProperty("IsVisited")] private bool _isVisited;
    [JsonProperty("Reward")] private Reward? _reward;
    [JsonProperty("ItemProfile")] private ItemProfile _itemProfile = new();
    [JsonProperty("StartPopupShown")] private bool _startPopupShown;
    [JsonProperty("IsPurchased")] private bool _isPurchased;
    [JsonProperty("IsPersistent")] private bool _isPersistent;
    /// <summary>
    /// Null until EnsureNarrativeStoryState first runs or a save supplies it, and null again after
    /// a reset.
    /// </summary>
    [JsonProperty("NarrativeStoryState")] private EventLocationNarrativeStoryState? _narrativeStoryState;

    /// <summary>A record of a catalogue location.</summary>
    public EventLocationRecord(EventLocationReference reference) => _reference = reference;

    /// <summary>A record that a campaign keeps, with no reference.</summary>
    [JsonConstructor]
    public EventLocationRecord()
    {
    }

    public EventLocationReference? Reference => _reference;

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

    public EventStatus Status
    {
        get => _status;
        set => Set(ref _status, value);
    }

    public IReadOnlyList<EventLocationLevelRecord> Levels
    {
        get => _levels;
        // Copies the sequence into a new list, so adding to the caller's collection later has no
        // effect here; the level objects themselves stay shared.
        set => Set(ref _levels, [.. value]);
    }

    public bool RewardApplied
    {
        get => _rewardApplied;
        set => Set(ref _rewardApplied, value);
    }

    /// <summary>
    /// For a story this turns true once the finish window has closed or failed to show, so an
    /// interrupted goodbye is still owed.
    /// </summary>
    public bool FinishPopupShown
    {
        get => _finishPopupShown;
        set => Set(ref _finishPopupShown, value);
    }

    public bool IsVisited
    {
        get => _isVisited;
        set => Set(ref _isVisited, value);
    }

    public Reward? Reward => _reward;

    /// <summary>The balances of the location's own item: a paid location's bought state.</summary>
    public ItemProfile ItemProfile => _itemProfile;

    public bool StartPopupShown
    {
        get => _startPopupShown;
        set => Set(ref _startPopupShown, value);
    }

    /// <summary>The bought flag of earlier saves, read only.</summary>
    public bool IsPurchased => _isPurchased;

    public bool IsPersistent
    {
        get => _isPersistent;
        set => Set(ref _isPersistent, value);
    }

    public EventLocationNarrativeStoryState? NarrativeStoryState => _narrativeStoryState;

    /// <summary>
    /// True for both endings; code that must tell a timeout from a completion, such as the story's
    /// goodbye, compares Status itself.
    /// </summary>
    public bool IsFulfill => _status is EventStatus.Timeout or EventStatus.Completed;

    /// <summary>
    /// Matches the level's own Index, not its place in the list: with indexes 3 and 5, GetLevel(5)
    /// returns the second entry and GetLevel(1) returns null.
    /// </summary>
    public EventLocationLevelRecord? GetLevel(int levelIndex) => _levels.Find(level => level.Index == levelIndex);

    /// <summary>Changing the state marks nothing: its users save the profile themselves.</summary>
    public EventLocationNarrativeStoryState EnsureNarrativeStoryState(string sceneId, IEnumerable<string> interactionIds)
    {
        _narrativeStoryState ??= new EventLocationNarrativeStoryState();
        // Runs on each call, not just after creation, so that the state fits the given scene and
        // interactions before anyone reads it.
        _narrativeStoryState.Ensure(sceneId, interactionIds);
        return _narrativeStoryState;
    }

    /// <summary>
    /// Leaves the levels as they are: NarrativeStoryModel.RestartProgress resets those itself, and
    /// the next EnsureNarrativeStoryState call creates a fresh state.
    /// </summary>
    public void ResetNarrativeStoryState() => Set(ref _narrativeStoryState, null);
}
