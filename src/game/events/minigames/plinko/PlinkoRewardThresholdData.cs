using Newtonsoft.Json;

namespace Game.MiniGames.Plinko;

/// <summary>A reward paid when the loop's tokens reach the value.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class PlinkoRewardThresholdData
{
    [JsonProperty("Value")] public int Value { get; init; }

    [JsonProperty("Reward"), JsonConverter(typeof(JsonConverterPolymorphicList<IPack>))] public IReadOnlyList<IPack> Reward { get; init; } = [];
}
