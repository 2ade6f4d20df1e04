using Newtonsoft.Json;

namespace Core;

/// <summary>The game's JSON: one set of settings for saves, caches and requests. Safe to use from any thread.</summary>
public static class Json
{
    /// <summary>Never changed. For other settings, copy these with the copy constructor.</summary>
    public static readonly JsonSerializerSettings SETTINGS = new()
    {
        TypeNameHandling = TypeNameHandling.Auto,
        ContractResolver = JsonContracts.Instance,
        SerializationBinder = JsonTypeBinder.Instance,
        DateFormatHandling = DateFormatHandling.IsoDateFormat,
        DateTimeZoneHandling = DateTimeZoneHandling.Utc,
        NullValueHandling = NullValueHandling.Ignore,
        DefaultValueHandling = DefaultValueHandling.IgnoreAndPopulate,
        Converters = [new JsonConverterVector2Int(), new JsonConverterVector3Int()],
    };

    /// <summary>
    /// For reading what a server sends (manifests, cloud profiles, remote configuration): as <see cref="SETTINGS"/>, but
    /// a "$type" may name only the classes registered for polymorphic reading.
    /// </summary>
    public static readonly JsonSerializerSettings NETWORK = new(SETTINGS) { SerializationBinder = JsonTypeBinder.RegisteredOnly };

    public static string Serialize<T>(T obj, Formatting formatting = Formatting.None) => Serialize(obj, formatting, SETTINGS);

    /// <summary>Writes with the given converters after the shared ones.</summary>
    public static string Serialize(object? obj, Formatting formatting, params JsonConverter[]? converters)
    {
        var settings = converters is null
            ? SETTINGS
            : new JsonSerializerSettings(SETTINGS) { Converters = [.. SETTINGS.Converters, .. converters] };
        return Serialize(obj, formatting, settings);
    }

    /// <summary>Writes with the given settings instead of the shared ones.</summary>
    public static string Serialize(object? obj, Formatting formatting, JsonSerializerSettings settings) =>
        JsonConvert.SerializeObject(obj, formatting, settings);

    public static T? Deserialize<T>(string json) => JsonConvert.DeserializeObject<T>(json, SETTINGS);

    /// <summary>Reads what a server sent, with <see cref="NETWORK"/>.</summary>
    public static T? DeserializeFromNetwork<T>(string json) => JsonConvert.DeserializeObject<T>(json, NETWORK);

    /// <param name="shape">Gives only its type, which may be anonymous.</param>
    public static T? Deserialize<T>(string json, T shape) => JsonConvert.DeserializeAnonymousType(json, shape, SETTINGS);

    /// <summary>Reads a tree of tokens, or a plain value.</summary>
    public static object? Deserialize(string value) => JsonConvert.DeserializeObject(value, SETTINGS);

    public static void PopulateObject<T>(string json, T target) where T : notnull => JsonConvert.PopulateObject(json, target, SETTINGS);

    /// <summary>Fills the object from what a server sent, with <see cref="NETWORK"/>.</summary>
    public static void PopulateObjectFromNetwork<T>(string json, T target) where T : notnull => JsonConvert.PopulateObject(json, target, NETWORK);
}
