/*
 * Keeps three floats in one string, rounded to three decimals, so (1, -0.0004, 2.5) is written as
 * "1;0;2.5" and reads back with a zero Y.
 */
using System.Numerics;
using Newtonsoft.Json;

namespace Core;

public sealed class JsonConverterVector3 : JsonConverter<Vector3>
{
    protected override void Serialize(Vector3 value, JsonWriter writer, JsonSerializer serializer) =>
        writer.WriteValue(VectorText.Join(value.X, value.Y, value.Z));

    protected override Vector3 Deserialize(string json)
    {
        var parts = VectorText.Split<float>(json, 3);
        return new Vector3(parts[0], parts[1], parts[2]);
    }
}
