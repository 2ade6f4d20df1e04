/*
 * Describes a bonus that the field generator can choose by its size, and names it after its sprite
 * when its id is blank.
 */
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Game.MiniGames.Digger;

/// <summary>A bonus of the catalogue. Only those of one cell are ever hidden.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class DiggerBonusConfig
{
    [JsonProperty("ID")] public string? ID { get; private set; }

    [JsonProperty("Size")] public Vector2Int Size { get; init; } = Vector2Int.One;

    [JsonProperty("Sprite")] public Sprite? Sprite { get; init; }

    /// <summary>
    /// Either way round will do: a bonus of 1 by 2 also fits a place of 2 by 1.
    /// </summary>
    public bool Fits(Position2Int size) => (Position2Int)Size == size || (Position2Int)Size == size.Turned;

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => FillBlankID();

    [OnSerializing]
    private void OnSerializing(StreamingContext context) => FillBlankID();

    /// <summary>
    /// Runs after loading and before saving, so both see the same id. An id already given is kept,
    /// and without a sprite a blank one stays blank.
    /// </summary>
    private void FillBlankID()
    {
        if (string.IsNullOrWhiteSpace(ID) && Sprite is not null)
            ID = Sprite.Name;
    }
}
