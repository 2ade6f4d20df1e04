/*
 * Subclasses supply only the key parsing and, if needed, their own handling of values; the loops
 * over the object are fixed here. Writing turns each key into a property name, and reading passes
 * each property through TryReadKey and then TryReadValue. A JSON null is read as an empty
 * dictionary.
 */
using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core;

/// <summary>The base of converters that write a dictionary as an object. Reading replaces the member's dictionary.</summary>
public abstract class JsonConverterMap<TKey, TValue> : JsonConverter where TKey : notnull
{
    public override bool CanConvert(Type objectType) => typeof(IDictionary<TKey, TValue>).IsAssignableFrom(objectType);

    public sealed override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is not IDictionary<TKey, TValue> map)
        {
            Log.Error($"[Json] {GetType().Name}: existing value is not IDictionary<string, T>! Path: {writer.Path}");
            writer.WriteNull();
            return;
        }

        writer.WriteStartObject();
        foreach (var (key, item) in map)
        {
            // Invariant text keeps number keys the same under any system culture, as the key
            // parsers expect.
            writer.WritePropertyName(FormattableString.Invariant($"{key}"));
            WriteValue(writer, item, serializer);
        }

        writer.WriteEndObject();
    }

    public sealed override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var map = JsonTokens.NewCollection<IDictionary<TKey, TValue>, Dictionary<TKey, TValue>>(objectType);
        foreach (var property in JsonTokens.Load<JObject>(reader)?.Properties() ?? [])
        {
            // The key goes first, so the value of a refused key is never converted. Add throws if
            // two names yield the same key, as "1" and "01" do for integers.
            if (TryReadKey(property.Name, out var key) && TryReadValue(property.Value, serializer, out var value))
                map.Add(key, value);
        }

        return map;
    }

    /// <summary>False skips the entry.</summary>
    protected abstract bool TryReadKey(string name, [MaybeNullWhen(false)] out TKey key);

    /// <summary>False skips the entry.</summary>
    protected virtual bool TryReadValue(JToken json, JsonSerializer serializer, [MaybeNullWhen(false)] out TValue value)
    {
        // A JSON null becomes a null value for a reference type and is still stored, since this
        // returns true.
        value = json.ToObject<TValue>(serializer)!;
        return true;
    }

    /// <summary>
    /// WriteItem throws on a null value.
    /// </summary>
    protected virtual void WriteValue(JsonWriter writer, TValue value, JsonSerializer serializer) =>
        JsonTokens.WriteItem(writer, value, serializer);
}
