using Newtonsoft.Json;

namespace Game.RewardBoxIncent;

/// <summary>The packs from which one slot is drawn.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class RewardBoxIncentRewardTier
{
    [JsonProperty("Reward"), JsonConverter(typeof(JsonConverterPolymorphicList<IPack>))]
    private List<IPack>? _reward;

    public IReadOnlyList<IPack> Reward => _reward ?? [];
}
