using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core.Tolmund;

/// <summary>A profile's JSON on its way to or from a server.</summary>
internal static class ProfileDocument
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static string ToBase64(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// The Base64 of the object's JSON, in UTF-8, as <see cref="ToBase64"/> gives it for <see cref="Json.Serialize{T}"/>,
    /// written straight into one buffer: a late player's profile is hundreds of kilobytes, and its text, its bytes and
    /// their Base64 each made again a large block for the collector at every push.
    /// </summary>
    /// <param name="expectedLength">The length it is likely to have, such as that of the last one.</param>
    public static ReadOnlyMemory<byte> ToBase64Utf8(object value, int expectedLength = 0)
    {
        // Room for a little more than last time, so that a profile that grew a little is not copied into a larger buffer.
        using var buffer = new MemoryStream(expectedLength + expectedLength / 8);
        using (var base64 = new CryptoStream(buffer, new ToBase64Transform(), CryptoStreamMode.Write, leaveOpen: true))
        using (var text = new StreamWriter(base64, Utf8, bufferSize: 4096))
        using (var writer = new JsonTextWriter(text) { Formatting = Formatting.None })
            JsonSerializer.CreateDefault(Json.SETTINGS).Serialize(writer, value);

        return buffer.GetBuffer().AsMemory(0, (int)buffer.Length);
    }

    /// <summary>Unlike <see cref="JObject.Parse(string)"/>, this leaves texts that look like dates as they are.</summary>
    public static JObject Parse(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        return JObject.Load(reader);
    }
}
