/*
 * Ties the coin shower's config and settings to the model and controller types that run it, and
 * supplies the multiplier that the model passes into its saved data on production.
 */
using Newtonsoft.Json;

namespace Game.Offers;

internal sealed class CoinShowerOfferConfig : OfferConfig
{
    public override Type ModelType => typeof(CoinShowerOfferModel);
}

[JsonPolymorph]
internal sealed class CoinShowerSettings : TriggerOfferSettings
{
    public override Type ControllerType => typeof(CoinShowerController);
}

[JsonPolymorph]
internal sealed class CoinShowerBalance : OfferBalance
{
    /// <summary>
    /// Stays 5 when the JSON leaves it out. The model's schedule check throws for a multiplier
    /// below 2.
    /// </summary>
    [JsonProperty("CoinMultiplier", DefaultValueHandling = DefaultValueHandling.Include)]
    public int CoinMultiplier { get; init; } = 5;
}
