/*
 * Converts between a collection of untyped references and a JSON array, keeping only each AssetId.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core;

/// <summary>Writes a collection of untyped references as an array of ids.</summary>
public sealed class JsonConverterAssetReferenceList : JsonConverter
{
    /// <summary>
    /// ICollection is invariant, so a list of a derived reference type does not match.
    /// </summary>
    public override bool CanConvert(Type objectType) => typeof(ICollection<AssetReference>).IsAssignableFrom(objectType);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        new JArray(((IEnumerable<AssetReference>?)value ?? []).Select(reference => reference.AssetId)).WriteTo(writer);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var references = JsonTokens.NewCollection<ICollection<AssetReference>, List<AssetReference>>(objectType);
        // If no array is loaded, the result is an empty collection, not null. A null element
        // becomes a reference with a null id.
        foreach (var id in JsonTokens.Load<JArray>(reader) ?? [])
            references.Add(new AssetReference((string?)id));
        return references;
    }
}
