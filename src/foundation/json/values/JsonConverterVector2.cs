/*
 * Keeps two floats in one string through VectorText, which rounds to three decimals: (1.23456, 2)
 * is written as "1.235;2".
 */
using Newtonsoft.Json;

namespace Core;

public sealed class JsonConverterVector2 : JsonConverter<Vector2>
{
    protected override void Serialize(Vector2 value, JsonWriter writer, JsonSerializer serializer) =>
        writer.WriteValue(VectorText.Join(value.X, value.Y));

    protected override Vector2 Deserialize(string json)
    {
        var parts = VectorText.Split<float>(json, 2);
        return new Vector2(parts[0], parts[1]);
    }
}
