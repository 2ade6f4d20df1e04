using Newtonsoft.Json;

namespace Core.Advert;

/// <summary>One placement of the ad configuration.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal abstract class AdvertPlacementConfig
{
    [JsonProperty]
    public string ID { get; init; } = "";

    /// <summary>The class that is built from this configuration.</summary>
    public abstract Type PlacementType { get; }

    public abstract AdvertType AdvertType { get; }
}
