using Newtonsoft.Json;

namespace Game.LevelEditor;

/// <summary>The level service's reply to a level read.</summary>
internal sealed class LevelData
{
    [JsonProperty("data")] public object? Data { get; set; }
}
