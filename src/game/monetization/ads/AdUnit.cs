using Newtonsoft.Json;

namespace Core.Advert;

/// <summary>An ad unit of the mediation SDK, with an id and a name for each platform. Without an id it is not configured.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal struct AdUnit(string? id, string? name)
{
    [JsonProperty] internal string? _defaultID = id;
    [JsonProperty] internal string? _defaultName = name;
    [JsonProperty] internal string? _iosID;
    [JsonProperty] internal string? _iosName;
    [JsonProperty] internal string? _androidID;
    [JsonProperty] internal string? _androidName;
    [JsonProperty] internal string? _amazonID;
    [JsonProperty] internal string? _amazonName;
    [JsonProperty] internal string? _wsaID;
    [JsonProperty] internal string? _wsaName;

    public readonly string ID => Pair.ID ?? "";

    public readonly string? Name => Pair.Name;

    public readonly bool IsConfigured => ID.Length > 0;

    private readonly (string? ID, string? Name) Pair => Device.Platform switch
    {
        Device.AMAZON => (_amazonID, _amazonName),
        Device.IOS => (_iosID, _iosName),
        Device.WSA => (_wsaID, _wsaName),
        Device.ANDROID => (_androidID, _androidName),
        _ => (_defaultID, _defaultName),
    };
}
