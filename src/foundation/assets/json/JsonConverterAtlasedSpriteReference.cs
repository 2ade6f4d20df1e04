/*
 * Stores an atlas sprite reference as a single string with a colon between its two parts.
 */
using Newtonsoft.Json;

namespace Core;

/// <summary>Writes "id:sprite".</summary>
public sealed class JsonConverterAtlasedSpriteReference : JsonConverter<AtlasedSpriteReference>
{
    protected override void Serialize(AtlasedSpriteReference value, JsonWriter writer, JsonSerializer serializer) =>
        writer.WriteValue($"{value.AssetId}:{value.SubAssetName}");

    protected override AtlasedSpriteReference Deserialize(string json)
    {
        // Needs exactly one colon: "ab:gem" parses, while "ab" and "a:b:c" are logged and give an
        // empty reference.
        if (json.Split(':') is [var id, var sprite])
            return new AtlasedSpriteReference(id) { SubAssetName = sprite };

        Log.Error($"[Json] Unable to parse {nameof(AtlasedSpriteReference)}: {json}");
        return new AtlasedSpriteReference("");
    }
}
