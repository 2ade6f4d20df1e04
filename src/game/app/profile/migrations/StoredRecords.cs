using Newtonsoft.Json.Linq;

namespace Core.Profiles;

/// <summary>Finds its way in the stored form of records, where any member may be missing.</summary>
internal static class StoredRecords
{
    private const string TypeKey = "__type";

    /// <summary>The objects of a list member.</summary>
    public static List<JObject> Items(this JToken? owner, string list) => [.. (owner?[list] as JArray)?.OfType<JObject>() ?? []];

    /// <summary>The object of a list member that has a text under a key.</summary>
    public static JObject? FindItem(this JToken? owner, string list, string key, string value) =>
        owner.Items(list).Find(item => (string?)item[key] == value);

    public static JObject GetOrAddItem(this JObject owner, string list, string key, string value)
    {
        if (owner.FindItem(list, key, value) is { } found)
            return found;

        var item = new JObject { [key] = value };
        owner.Append(list, item);
        return item;
    }

    public static JObject GetOrAddObject(this JObject owner, string name) => (JObject)(owner[name] ??= new JObject());

    public static void Append(this JObject owner, string list, JObject item) => ((JArray)(owner[list] ??= new JArray())).Add(item);

    /// <summary>One feature's part of the record of loadable or extended content.</summary>
    public static JObject? FindContent(this JObject records, string layer, string type) =>
        records[layer].FindItem("_profiles", TypeKey, type);

    /// <inheritdoc cref="FindContent"/>
    public static JObject GetOrAddContent(this JObject records, string layer, string type) =>
        records.GetOrAddObject(layer).OfClass(layer).GetOrAddItem("_profiles", TypeKey, type);

    public static JObject OfClass(this JObject record, string type)
    {
        record[TypeKey] ??= type;
        return record;
    }
}
