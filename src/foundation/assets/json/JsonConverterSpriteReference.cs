/*
 * Builds a sprite reference straight from its JSON string.
 */
namespace Core;

public sealed class JsonConverterSpriteReference : JsonConverter<SpriteReference>
{
    protected override SpriteReference Deserialize(string json) => new(json);
}
