using Newtonsoft.Json;

namespace Core;

/// <summary>Developer aids that copy objects as JSON to and from the clipboard.</summary>
public static class EngineExtensions
{
    private static readonly JsonSerializerSettings EveryValue = new(Json.SETTINGS)
    {
        NullValueHandling = NullValueHandling.Include,
        DefaultValueHandling = DefaultValueHandling.Include,
    };

    public static void SerializeToClipboard(object? value, Formatting formatting = Formatting.Indented) =>
        Application.Clipboard = Json.Serialize(value, formatting, EveryValue);

    /// <summary>Writes an object whose one member, under the key, is the value.</summary>
    public static void SerializeToClipboard<T>(T value, string key, Formatting formatting = Formatting.Indented) =>
        SerializeToClipboard(new Dictionary<string, T> { [key] = value }, formatting);

    /// <summary>Reads the value of the first member of the object on the clipboard.</summary>
    public static T DeserializeFromClipboard<T>() =>
        Json.Deserialize<Dictionary<string, T>>(Application.Clipboard) is { Count: > 0 } members
            ? members.Values.First()
            : throw new InvalidOperationException("The clipboard holds no object with a member.");
}
