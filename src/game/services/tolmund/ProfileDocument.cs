using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core.Tolmund;

/// <summary>A profile's JSON on its way to or from a server.</summary>
internal static class ProfileDocument
{
    public static string ToBase64(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    /// <summary>Unlike <see cref="JObject.Parse(string)"/>, this leaves texts that look like dates as they are.</summary>
    public static JObject Parse(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        return JObject.Load(reader);
    }
}
