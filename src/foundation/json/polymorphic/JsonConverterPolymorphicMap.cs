using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core;

/// <summary>The base of converters for dictionaries of keyed objects. Values whose class is unknown are dropped.</summary>
public abstract class JsonConverterPolymorphicMap<TKey, T> : JsonConverterMap<TKey, T> where TKey : notnull
{
    protected sealed override bool TryReadValue(JToken json, JsonSerializer serializer, [MaybeNullWhen(false)] out T value) =>
        JsonPolymorph.TryDeserialize(JsonPolymorph.RequireObject(json), serializer, null, out value);

    protected sealed override void WriteValue(JsonWriter writer, T value, JsonSerializer serializer) =>
        JsonPolymorph.Write(writer, value, serializer);
}
