using Newtonsoft.Json;

namespace Game.MiniGames.Digger;

/// <summary>A gem of the catalogue, as drawn: a stage may lay it turned.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class DiggerGemConfig
{
    [JsonProperty("ID")] public string ID { get; init; } = "";

    [JsonProperty("Size")] public Position2Int Size { get; init; }

    [JsonProperty("Sprite")] public Sprite? Sprite { get; init; }

    [JsonProperty("FrameSprite")] public Sprite? FrameSprite { get; init; }

    public bool Fits(Position2Int size) => Size == size || Size == size.Turned;
}
