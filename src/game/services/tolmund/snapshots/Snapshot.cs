using Newtonsoft.Json;

namespace Core.SnapshotTolmund;

/// <summary>A named copy of a profile on the snapshot server.</summary>
/// <param name="Data">The profile's JSON.</param>
internal sealed record Snapshot(
    [property: JsonProperty("id")] string ID,
    [property: JsonProperty("name")] string Name,
    [property: JsonProperty("version")] string Version,
    [property: JsonProperty("environment")] string Environment,
    [property: JsonProperty("data")] string? Data);
