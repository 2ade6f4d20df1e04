using Newtonsoft.Json;

namespace Game.EventLocations;

/// <summary>The records of the catalogue's locations, and what the feature keeps over all of them.</summary>
[JsonPolymorph]
internal sealed class EventLocationProfile : ProfileRecord, IProfileParameterProvider
{
    [JsonProperty("LastOpenedId")] private string? _lastOpenedId;
    [JsonProperty("EventLocations")] private List<EventLocationRecord> _eventLocations = [];
    [JsonProperty("VisualRecords")] private List<EventLocationVisualRecord> _visualRecords = [];
    [JsonProperty("EnergyEnded")] private bool _energyEnded;
    [JsonProperty("CompletedLocations")] private int _completedLocations;

    /// <summary>The location whose level the player left for; the hub opens on it at the return.</summary>
    public string? LastOpenedId
    {
        get => _lastOpenedId;
        set => Set(ref _lastOpenedId, value);
    }

    /// <summary>Arms the badge of a location that can be played again after the event energy ran out.</summary>
    public bool EnergyEnded
    {
        get => _energyEnded;
        set => Set(ref _energyEnded, value);
    }

    /// <summary>Fulfilled so far, timed out or completed.</summary>
    public int CompletedLocations
    {
        get => _completedLocations;
        set => Set(ref _completedLocations, value);
    }

    public IReadOnlyList<EventLocationRecord> EventLocations => _eventLocations;

    public IReadOnlyList<EventLocationVisualRecord> VisualRecords => _visualRecords;

    public IEnumerable<KeyValuePair<string, object?>> Parameters => [new("event_locations_completed", _completedLocations)];

    /// <summary>The later of two records of one location wins.</summary>
    public EventLocationRecord? Get(EventLocationReference reference) => _eventLocations.FindLast(record => record.Reference == reference);

    public EventLocationRecord Create(EventLocationReference reference)
    {
        var record = new EventLocationRecord(reference);
        _eventLocations.Add(record);
        SetDirty();
        return record;
    }

    /// <summary>A new visual record starts from the saved one, so nothing animates that the player never had.</summary>
    public EventLocationVisualRecord GetVisual(EventLocationRecord record)
    {
        if (_visualRecords.FindLast(visual => visual.Reference == record.Reference) is { } existing)
            return existing;

        var created = new EventLocationVisualRecord(record);
        _visualRecords.Add(created);
        foreach (var level in _visualRecords.SelectMany(visual => visual.Levels))
            level.Clear();
        SetDirty();
        return created;
    }

    public void Erase(EventLocationRecord record)
    {
        if (!_eventLocations.Remove(record))
            return;

        _visualRecords.RemoveAll(visual => visual.Reference == record.Reference);
        SetDirty();
    }
}
