using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core.Requirements;

/// <summary>Writes an operator as its sign. An unknown sign is read as an operator under which nothing holds.</summary>
internal sealed class JsonConverterOperator : JsonConverter
{
    private static readonly string[] VALUES = ["==", "!=", "<", "<=", ">", ">=", "MOD"];

    public override bool CanConvert(Type objectType) => objectType == typeof(Operator);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(VALUES.ElementAtOrDefault((int)(Operator)value!) ?? "");

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        (Operator)Array.IndexOf(VALUES, JToken.Load(reader).ToString());
}
