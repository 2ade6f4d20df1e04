using Newtonsoft.Json;

namespace Game.LevelEditor;

/// <summary>The level service's catalog: its groups in order.</summary>
internal sealed class Metadata
{
    [JsonProperty("data")] public List<GroupMetadata>? Data { get; set; }
}
