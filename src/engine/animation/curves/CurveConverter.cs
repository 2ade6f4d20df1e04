/*
 * Turns JSON into a Curve and back, choosing the form by the shape of the loaded token alone.
 * Reading accepts several short forms, but writing knows only full keys, so a curve read from an
 * ease name is saved as its sampled keys.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Gemlace.Engine;

/// <summary>
/// Reads a curve written as a constant (<c>1</c>), an ease (<c>"OutBack"</c>), evenly spread values (<c>[0, 1, 0]</c>),
/// points (<c>[[0, 0], [0.2, 1], [1, 0]]</c>) or full keys (<c>[[time, value, in slope, out slope], ...]</c>).
/// </summary>
public sealed class CurveConverter : JsonConverter<Curve>
{
    public override Curve? ReadJson(
        JsonReader reader, Type objectType, Curve? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        var token = JToken.Load(reader);
        // The order of the arms matters: an empty array passes the first array test and gives a
        // curve without keys, which evaluates to 0. TryParse also accepts digits, so "1" reads as
        // InSine, while IsDefined turns "99" away.
        return token switch
        {
            { Type: JTokenType.Null } => null,
            _ when IsNumber(token) => Curve.Constant((float)token),
            JValue { Value: string name } when Enum.TryParse(name, out Ease ease) && Enum.IsDefined(ease) => Curve.Eased(ease),
            JArray values when values.All(IsNumber) => Curve.Of([.. values.Values<float>()]),
            JArray points when points.All(point => point is JArray { Count: 2 }) =>
                Curve.Smooth([.. points.Select(point => ((float)point[0]!, (float)point[1]!))]),
            JArray keys when keys.All(key => key is JArray { Count: 4 }) =>
                new Curve(keys.Select(key => new Keyframe((float)key[0]!, (float)key[1]!, (float)key[2]!, (float)key[3]!))),
            _ => throw new JsonSerializationException($"{token.ToString(Formatting.None)} at '{reader.Path}' is not a curve."),
        };
    }

    public override void WriteJson(JsonWriter writer, Curve? value, JsonSerializer serializer)
    {
        if (value is null)
            writer.WriteNull();
        else
            new JArray(value.Keys.Select(key => new JArray(key.Time, key.Value, key.InSlope, key.OutSlope))).WriteTo(writer);
    }

    /// <summary>
    /// A quoted number is a string token, so it fails here and is tried as an ease name.
    /// </summary>
    private static bool IsNumber(JToken token) => token.Type is JTokenType.Integer or JTokenType.Float;
}
