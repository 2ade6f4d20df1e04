using Newtonsoft.Json;

namespace Game.Tutorials;

/// <summary>Something of its own that a script saves until it is completed.</summary>
internal interface ITutorialCustomRecord;

/// <summary>The progress of a tutorial that has been started.</summary>
[JsonPolymorph]
internal sealed class TutorialRecord : ProfileRecord
{
    [JsonProperty("step")] private string? _step;

    [JsonProperty("customRecords"), JsonConverter(typeof(JsonConverterPolymorphicList<ITutorialCustomRecord>))]
    private List<ITutorialCustomRecord>? _customRecords;

    /// <summary>The key of the step to resume at.</summary>
    public string? Step
    {
        get => _step;
        set => Set(ref _step, value);
    }

    public IReadOnlyList<ITutorialCustomRecord> CustomRecords => _customRecords ?? [];

    public void AddCustomRecord(ITutorialCustomRecord record)
    {
        (_customRecords ??= []).Add(record);
        SetDirty();
    }

    public void RemoveCustomRecord(ITutorialCustomRecord record)
    {
        if (_customRecords is null)
            return;

        _customRecords.Remove(record);
        if (_customRecords.Count == 0)
            _customRecords = null;
        SetDirty();
    }
}
