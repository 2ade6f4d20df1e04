using Newtonsoft.Json;

namespace Game.RewardBox;

[JsonPolymorph]
internal sealed class RewardBoxProfile : ProfileRecord
{
    [JsonProperty("Timestamp")] private long _timestamp;

    /// <summary>When a box was last emptied, in Unix seconds.</summary>
    public long Timestamp
    {
        get => _timestamp;
        set => Set(ref _timestamp, value);
    }
}
