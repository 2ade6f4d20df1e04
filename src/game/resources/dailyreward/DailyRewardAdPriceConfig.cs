/*
 * Describes a gift price paid by watching an ad, and has the container create its model with this
 * configuration as an argument.
 */
using Newtonsoft.Json;

namespace Game.DailyReward;

[JsonPolymorph]
internal sealed class DailyRewardAdPriceConfig : IDailyRewardPriceConfig
{
    [JsonProperty] public string? PlacementId { get; init; }

    public IDailyRewardPriceModel Create(Container instantiator) => instantiator.Instantiate<DailyRewardAdPriceModel>(this);
}
