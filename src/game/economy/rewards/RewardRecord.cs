using Newtonsoft.Json;

namespace Core.Rewards;

/// <summary>A reward that the player has earned but not yet received.</summary>
internal sealed class RewardRecord(Reward reward, string source) : ProfileRecord
{
    [JsonProperty("Timestamp", Order = 1)]
    private long _timestamp = TimeMachine.NowUnixSeconds();

    [JsonProperty("Reward")]
    public Reward Reward { get; private set; } = reward;

    [JsonProperty("Source")]
    public string Source { get; private set; } = source;

    public long Timestamp
    {
        get => _timestamp;
        set => Set(ref _timestamp, value);
    }
}
