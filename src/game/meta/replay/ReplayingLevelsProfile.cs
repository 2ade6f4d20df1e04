using Newtonsoft.Json;

namespace Game.Replay;

/// <summary>The replay modes' saved state. A mode that leaves the configuration keeps its record.</summary>
[JsonPolymorph]
internal sealed class ReplayingLevelsProfile : ProfileRecord
{
    [JsonProperty("IsUnlocked")] private bool _isUnlocked;
    [JsonProperty("ModeRecords")] private List<LevelModeRecord> _modeRecords = [];

    public bool IsUnlocked
    {
        get => _isUnlocked;
        set => Set(ref _isUnlocked, value);
    }

    public IReadOnlyList<LevelModeRecord> ModeRecords => _modeRecords;

    /// <summary>The mode's record, made on first use.</summary>
    public LevelModeRecord Get(string id)
    {
        if (_modeRecords.Find(record => string.Equals(record.Id, id, StringComparison.Ordinal)) is { } found)
            return found;

        var record = new LevelModeRecord(id);
        _modeRecords.Add(record);
        SetDirty();
        return record;
    }
}
