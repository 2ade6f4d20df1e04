using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Game.DailyPicture;

[JsonConverter(typeof(StringEnumConverter))]
internal enum DailyLevelStatus
{
    /// <summary>Its day has not come.</summary>
    Initial,
    Unlocked,

    /// <summary>Its day passed without a win; it can be bought back.</summary>
    NotCompleted,
    Completed,
}

[JsonPolymorph]
internal sealed class DailyLevelRecord(string id, int index, DailyLevelStatus status) : BaseLevelRecord
{
    [JsonProperty] public string Id { get; private set; } = id;

    [JsonProperty] public int Index { get; private set; } = index;

    [JsonProperty] public DailyLevelStatus Status { get; set => Set(ref field, value); } = status;

    /// <summary>Bought back after being missed, so it is not marked missed again.</summary>
    [JsonProperty] public bool UnlockedByUser { get; set => Set(ref field, value); }
}
