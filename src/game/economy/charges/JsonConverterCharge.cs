/*
 * Converts charges to and from an object with Id, Type and Data, resolving the data class through
 * the name registered with JsonPolymorph.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core.Charges;

/// <summary>Reads a charge's "Data" as the class that its "Type" names.</summary>
internal sealed class JsonConverterCharge : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(Charge);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        var charge = (Charge)value!;
        var data = charge.Data is null ? null : JObject.FromObject(charge.Data, serializer);
        new JObject { ["Id"] = charge.ID, ["Type"] = charge.Type, ["Data"] = data }.WriteTo(writer);
    }

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var json = JObject.Load(reader);
        var kind = (string?)json["Type"];
        // An unknown name, or a class not derived from ChargeData, gives null data but still a
        // charge, so ChargeManager can record and acknowledge its id.
        var data = JsonPolymorphBuilder.GetClass(kind) is { } type && type.IsSubclassOf(typeof(ChargeData))
            ? (ChargeData?)json["Data"]?.ToObject(type, serializer)
            : null;
        return new Charge((string?)json["Id"] ?? "", kind, data);
    }
}
