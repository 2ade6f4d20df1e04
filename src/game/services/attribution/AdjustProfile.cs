using Newtonsoft.Json;

namespace Core.Attribution;

/// <summary>Where the install came from, and the device's attribution ids. Each is null until it has been reported.</summary>
[JsonPolymorph]
internal sealed class AdjustProfile : ProfileRecord, IProfileParameterProvider
{
    [JsonProperty("AdjustID")]
    public string? AdjustID { get; set => Set(ref field, value); }

    [JsonProperty("AdvertID")]
    public string? AdvertID { get; set => Set(ref field, value); }

    [JsonProperty("Network")]
    public string? Network { get; set => Set(ref field, value); }

    [JsonProperty("Campaign")]
    public string? Campaign { get; set => Set(ref field, value); }

    public IEnumerable<KeyValuePair<string, object?>> Parameters => [new("adjust_network", Network), new("adjust_campaign", Campaign)];
}
