using Newtonsoft.Json;

namespace Game.Flasks;

/// <summary>A Flasks campaign's saved game: the stage in play, the event's own wallet and where the cycle stands.</summary>
[JsonPolymorph]
internal sealed class LoadableFlasksRecord(string id) : LCRecord(id)
{
    [JsonProperty("CurrentStage"), JsonConverter(typeof(JsonConverterPolymorphic<FlasksStageRecord>))]
    private FlasksStageRecord? _currentStage;

    [JsonProperty("ItemProfile")] private ItemProfile _itemProfile = new();
    [JsonProperty("Seed")] private int _seed;
    [JsonProperty("Started")] private bool _started;
    [JsonProperty("Restarted")] private bool _restarted;
    [JsonProperty("Seen")] private bool _seen;

    /// <summary>None before the first stage is laid out, and between a restart and the next opening.</summary>
    [JsonIgnore]
    public FlasksStageRecord? CurrentStage
    {
        get => _currentStage;
        set => Set(ref _currentStage, value);
    }

    /// <summary>The event currency, which never enters the main wallet.</summary>
    [JsonIgnore]
    public ItemProfile ItemProfile => _itemProfile ??= new ItemProfile();

    /// <summary>Counts the first stages laid out from nothing and the restarts.</summary>
    [JsonIgnore]
    public int Seed
    {
        get => _seed;
        set => Set(ref _seed, value);
    }

    [JsonIgnore]
    public bool Started
    {
        get => _started;
        set => Set(ref _started, value);
    }

    /// <summary>A cycle has ended and the next one's first stage is not laid out yet.</summary>
    [JsonIgnore]
    public bool Restarted
    {
        get => _restarted;
        set => Set(ref _restarted, value);
    }

    /// <summary>The widget's notifier is off.</summary>
    [JsonIgnore]
    public bool Seen
    {
        get => _seen;
        set => Set(ref _seen, value);
    }
}
