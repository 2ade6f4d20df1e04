using Newtonsoft.Json;

namespace Game.MiniGames.Digger;

/// <summary>A gem to hide in a stage's field, and its frame's top-left cell in the showcase.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class DiggerFieldGemConfig
{
    [JsonProperty("Size")] public Position2Int Size { get; init; }

    [JsonProperty("FramePosition")] public Position2Int FramePosition { get; init; }
}
