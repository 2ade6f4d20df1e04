using Newtonsoft.Json;

namespace Core;

/// <summary>Writes an enumeration by name. An unknown name reads as the fallback; without one the member keeps its value.</summary>
public sealed class JsonConverterStringEnum(object? fallback) : JsonConverterEnum
{
    public JsonConverterStringEnum() : this(null)
    {
    }

    public object? Fallback => fallback;

    private protected override object? NullValue => Fallback;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => writer.WriteValue(value?.ToString());

    private protected override object? OnUnknownValue(JsonReader reader, Type objectType, Exception cause) => Fallback;
}
