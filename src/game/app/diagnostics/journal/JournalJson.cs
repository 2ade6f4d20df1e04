using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core.Reporting;

/// <summary>Reads journal lines, which may be damaged or foreign.</summary>
internal static class JournalJson
{
    /// <summary>Texts that look like dates stay texts.</summary>
    public static JObject Parse(string line)
    {
        using var reader = new JsonTextReader(new StringReader(line)) { DateParseHandling = DateParseHandling.None };
        return JObject.Load(reader);
    }

    /// <summary>Null unless the member is a string.</summary>
    public static string? TextOf(this JObject json, string name) => json[name] is JValue { Value: string text } ? text : null;

    public static bool IsTrue(this JObject json, string name) => json[name] is JValue { Value: true };
}
