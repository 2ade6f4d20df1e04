using Newtonsoft.Json;

namespace Game.RewardBox;

/// <summary>The packs from which one slot is drawn.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class RewardBoxRewardTier
{
    [JsonProperty("Reward"), JsonConverter(typeof(JsonConverterPolymorphicList<IPack>))]
    private List<IPack>? _reward;

    public IReadOnlyList<IPack> Reward => _reward ?? [];
}
