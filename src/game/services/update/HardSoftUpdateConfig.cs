/*
 * Holds the remote version limits, description keys and reward for updating. GetVersions picks the
 * limits for this device: its platform's entry if there is one, else the config's own pair.
 */
using Newtonsoft.Json;

namespace Core.HardSoftUpdate;

internal enum UpdateStatus { None, Hard, Soft }

/// <summary>Which installed versions must or may update, and what updating pays.</summary>
internal sealed class HardSoftUpdateConfig : RemoteConfig<HardSoftUpdateConfig>, IUpdateVersions
{
    [JsonProperty("PlatformVersions")]
    public List<PlatformUpdateVersions> PlatformVersions { get; init; } = [];

    [JsonProperty("SoftVersion")]
    public string? SoftVersion { get; init; }

    [JsonProperty("HardVersion")]
    public string? HardVersion { get; init; }

    [JsonProperty("DescriptionSoftLocaleKey")]
    public string DescriptionSoftLocaleKey { get; init; } = "update.soft";

    [JsonProperty("DescriptionHardLocaleKey")]
    public string DescriptionHardLocaleKey { get; init; } = "update.hard";

    [JsonProperty("Reward")]
    public Reward Reward { get; init; } = new();

    /// <summary>
    /// An entry replaces the pair as a whole. If it sets only HardVersion, its SoftVersion stays
    /// null and the general SoftVersion is not used.
    /// </summary>
    public IUpdateVersions GetVersions() => PlatformVersions.Find(entry => entry.Platform == Device.Platform) ?? (IUpdateVersions)this;
}
