/*
 * Emits shell calls as raw text, since quoting would make them strings: a long 5 becomes
 * NumberLong(5), an enumeration member of value 5 NumberInt(5). The constructor flag governs
 * whether it writes at all.
 */
using Newtonsoft.Json;

namespace Core;

/// <summary>Writes integers in the typed notation of the MongoDB shell, which is not strict JSON. It never reads.</summary>
public sealed class JsonConverterMongo(bool write = false) : JsonConverter
{
    private readonly bool _write = write;

    public override bool CanRead => false;

    /// <summary>
    /// When this is false, the serializer writes the matching types in its ordinary way.
    /// </summary>
    public override bool CanWrite => _write;

    public override bool CanConvert(Type objectType) =>
        (_write && objectType == typeof(int)) || objectType.IsEnum || objectType == typeof(long);

    /// <summary>
    /// The last branch unboxes, so it takes an int or an enumeration based on int.
    /// </summary>
    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is null)
            writer.WriteNull();
        else if (value is long wide)
            writer.WriteRawValue(FormattableString.Invariant($"NumberLong({wide})"));
        else
            writer.WriteRawValue(FormattableString.Invariant($"NumberInt({(int)value})"));
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer) =>
        throw new NotSupportedException($"{nameof(JsonConverterMongo)} only writes.");
}
