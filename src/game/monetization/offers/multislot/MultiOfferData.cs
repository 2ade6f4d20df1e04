/*
 * Saves the token balance with the offer's record; MultiSlotOfferItemProvider exposes it as its
 * profile.
 */
using Newtonsoft.Json;

namespace Game.Offers;

[JsonPolymorph]
internal sealed class MultiOfferData : OfferData
{
    /// <summary>Holds this instance's tokens.</summary>
    [JsonProperty("ItemProfile", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public ItemProfile ItemProfile { get; private set; } = new();
}
