/*
 * Keeps two integers in one string, such as "3;-4".
 */
using Newtonsoft.Json;

namespace Core;

public sealed class JsonConverterVector2Int : JsonConverter<Vector2Int>
{
    protected override void Serialize(Vector2Int value, JsonWriter writer, JsonSerializer serializer) =>
        writer.WriteValue(VectorText.Join(value.X, value.Y));

    protected override Vector2Int Deserialize(string json)
    {
        // Text with fewer than two numbers throws here, and ReadJson rethrows it as a
        // JsonException.
        var parts = VectorText.Split<int>(json, 2);
        return new Vector2Int(parts[0], parts[1]);
    }
}
