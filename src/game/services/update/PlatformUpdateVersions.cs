/*
 * Pairs one platform with its own limits; GetVersions compares Platform exactly, so the case must
 * match.
 */
using Newtonsoft.Json;

namespace Core.HardSoftUpdate;

internal sealed class PlatformUpdateVersions : IUpdateVersions
{
    [JsonProperty("Platform")]
    public string? Platform { get; init; }

    [JsonProperty("SoftVersion")]
    public string? SoftVersion { get; init; }

    [JsonProperty("HardVersion")]
    public string? HardVersion { get; init; }
}
