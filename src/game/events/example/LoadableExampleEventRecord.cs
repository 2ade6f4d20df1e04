using Newtonsoft.Json;

namespace Game.ExampleEvent;

/// <summary>One run of the example event: the levels won during it, and whether its coins have been paid.</summary>
[JsonPolymorph]
internal sealed class LoadableExampleEventRecord(string id) : LCRecord(id)
{
    [JsonProperty("Wins")]
    private int _wins;

    [JsonProperty("Collected")]
    private bool _collected;

    [JsonProperty("Seen")]
    private bool _seen;

    [JsonIgnore]
    public int Wins
    {
        get => _wins;
        set => Set(ref _wins, value);
    }

    [JsonIgnore]
    public bool Collected
    {
        get => _collected;
        set => Set(ref _collected, value);
    }

    /// <summary>The player has opened the event's window in this run, so the hub's tab needs no mark for it.</summary>
    [JsonIgnore]
    public bool Seen
    {
        get => _seen;
        set => Set(ref _seen, value);
    }
}
