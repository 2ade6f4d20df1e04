/*
 * Describes a rewarded ad and its reward, and names OfferPlacement as the type to instantiate.
 */
using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>The ad of one product, with what watching it pays.</summary>
[JsonPolymorph]
internal sealed class OfferPlacementConfig : AdvertPlacementConfig
{
    [JsonProperty("Reward", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public Reward Reward { get; private set; } = new();

    public override Type PlacementType => typeof(OfferPlacement);

    public override AdvertType AdvertType => AdvertType.Rewarded;

    /// <summary>
    /// Copies instead of changing this config; a new property must be copied here too.
    /// </summary>
    public OfferPlacementConfig WithReward(Reward reward) =>
        new() { ID = ID, ProduceRequirements = ProduceRequirements, DisplayRequirements = DisplayRequirements, Reward = reward };
}
