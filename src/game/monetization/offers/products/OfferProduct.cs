using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>One thing that an offer sells. Products are values: a change gives a new one.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal abstract class OfferProduct
{
    [JsonProperty("ID", Order = -3)]
    public string ID { get; init; } = "";

    /// <summary>Purchases in one instance of the offer. Below 1 there is no limit.</summary>
    [JsonProperty("Limit", Order = -2, DefaultValueHandling = DefaultValueHandling.Include)]
    public int Limit { get; init; } = 1;

    public abstract Reward Reward { get; }

    /// <summary>The id without its last part, which by habit names the segment: "starter_payer" gives "starter".</summary>
    public static string GetBaseID(string id) => id.LastIndexOf('_') is >= 0 and var cut ? id[..cut] : id;

    /// <summary>A copy with one entry of its reward replaced.</summary>
    public abstract OfferProduct Replace(RewardEntry origin, RewardEntry target);
}
