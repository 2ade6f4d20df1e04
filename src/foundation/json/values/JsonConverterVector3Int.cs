/*
 * Keeps three integers in one string, such as "1;-2;3".
 */
using Newtonsoft.Json;

namespace Core;

public sealed class JsonConverterVector3Int : JsonConverter<Vector3Int>
{
    protected override void Serialize(Vector3Int value, JsonWriter writer, JsonSerializer serializer) =>
        writer.WriteValue(VectorText.Join(value.X, value.Y, value.Z));

    protected override Vector3Int Deserialize(string json)
    {
        // Parsing as int accepts "3.0" but throws on "3.5", which ReadJson reports as a
        // JsonException.
        var parts = VectorText.Split<int>(json, 3);
        return new Vector3Int(parts[0], parts[1], parts[2]);
    }
}
