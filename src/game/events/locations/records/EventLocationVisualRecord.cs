/*
 * Keeps a second copy of a location's level statuses, apart from the live EventLocationRecord, so
 * the two can differ until the copy is brought up to date. Reset starts the copy over, and
 * ResetLevels refreshes the levels alone.
 */
using Module.Game.EventsHub;
using Newtonsoft.Json;

namespace Game.EventLocations;

/// <summary>A location's statuses as the player last saw them, so that each change is shown once.</summary>
internal sealed class EventLocationVisualRecord : ProfileRecord
{
    [JsonProperty("Reference")] private EventLocationReference? _reference;
    [JsonProperty("Status"), JsonConverter(typeof(JsonConverterStringEnum))] private EventStatus _status;
    [JsonProperty("Levels")] private List<EventLocationLevelRecord> _levels = [];

    public EventLocationVisualRecord(EventLocationRecord record)
    {
        _reference = record.Reference;
        Reset(record);
    }

    [JsonConstructor]
    public EventLocationVisualRecord()
    {
    }

    public EventLocationReference? Reference => _reference;

    public EventStatus Status
    {
        get => _status;
        set => Set(ref _status, value);
    }

    public IReadOnlyList<EventLocationLevelRecord> Levels
    {
        get => _levels;
        set => Set(ref _levels, [.. value]);
    }

    public EventLocationLevelRecord? GetLevel(int levelIndex) => _levels.Find(level => level.Index == levelIndex);

    public void Reset(EventLocationRecord record)
    {
        // Goes back to Initial whatever record.Status is, while the levels take their current
        // statuses. The field is written directly, so the SetDirty in ResetLevels covers this
        // change too.
        _status = EventStatus.Initial;
        ResetLevels(record);
    }

    /// <summary>The saved statuses, without their counters.</summary>
    public void ResetLevels(EventLocationRecord record)
    {
        _levels.Clear();
        // New objects are needed here: with shared ones, a status change in the live record would
        // show up in this copy at once.
        _levels.AddRange(record.Levels.Select(level => new EventLocationLevelRecord(level.Id, level.Index, level.Status)));
        SetDirty();
    }
}
