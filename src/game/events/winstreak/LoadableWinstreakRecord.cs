using Newtonsoft.Json;

namespace Game.Winstreak;

/// <summary>A win streak campaign's saved record.</summary>
[JsonPolymorph]
internal sealed class LoadableWinstreakRecord(string id) : LCRecord(id)
{
    [JsonProperty("Record", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private WinstreakRecord? _record;

    /// <summary>The progress in this campaign; a fresh one when there is none yet.</summary>
    [JsonIgnore]
    public WinstreakRecord Record => _record ??= new WinstreakRecord();

    /// <summary>Drops the progress: the next read starts afresh.</summary>
    public void Clear()
    {
        _record = null;
        SetDirty();
    }
}
