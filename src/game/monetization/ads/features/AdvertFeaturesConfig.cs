using Newtonsoft.Json;

namespace Core.Advert;

internal sealed class AdvertFeaturesConfig : RemoteConfig<AdvertFeaturesConfig>
{
    /// <summary>Whether the features ride on the analytics events of loads.</summary>
    [JsonProperty("SendFeaturesToTelmark")]
    public bool SendFeaturesToTelmark { get; init; }

    [JsonProperty("UseServerBidFloor")]
    public bool UseServerBidFloor { get; init; }

    /// <summary>The units that get a bid floor at all.</summary>
    [JsonProperty("BidFloorAdUnitIds", DefaultValueHandling = DefaultValueHandling.Ignore)]
    public IReadOnlyList<string> BidFloorAdUnitIds { get; init; } = [];
}
