/*
 * Holds one pack, saved through a polymorphic JSON converter; Clone copies the pack and lets null
 * through.
 */
using Newtonsoft.Json;

namespace Core.Rewards;

[JsonObject(MemberSerialization.OptIn)]
internal sealed class RewardItem(IPack pack)
{
    [JsonProperty("Pack"), JsonConverter(typeof(JsonConverterPolymorphic<IPack>))]
    public IPack Pack { get; private set; } = pack;

    public RewardItem Clone() => new(Pack?.Clone()!);
}
