using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core;

/// <summary>The form of a typed reference that names no converter of its own: an object that holds only the id.</summary>
internal sealed class JsonConverterAssetReferenceRecord : JsonConverter
{
    private const string IdProperty = "_guid";

    public override bool CanConvert(Type objectType) => objectType.IsSubclassOf(typeof(AssetReference));

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        new JObject { [IdProperty] = ((AssetReference)value!).AssetId }.WriteTo(writer);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (JsonTokens.Load<JObject>(reader) is not { } json)
            return null;

        var id = json[IdProperty] ?? throw new JsonException($"A {objectType.Name} needs \"{IdProperty}\"", reader);
        return AssetReference.Create(objectType, (string)id!);
    }
}
