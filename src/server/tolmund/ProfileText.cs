/*
 * Turns profiles between JSON text and the Base64 they travel in, and answers unreadable text with
 * a bad request, so a caller of Decode goes on only with JSON that has parsed as an object.
 */
using System.Text;
using System.Text.Json;

namespace Gemlace.Server;

/// <summary>Profiles travel as the Base64 of their JSON.</summary>
internal static class ProfileText
{
    /// <summary>
    /// Text nested deeper than 256 levels raises JsonException and is refused in Decode; the
    /// parser's own default is 64.
    /// </summary>
    private static readonly JsonDocumentOptions Reading = new() { MaxDepth = 256 };

    public static string Encode(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    /// <summary>Refuses the request unless the text holds a JSON object.</summary>
    public static (string Json, string? Seed) Decode(string base64)
    {
        try
        {
            var json = Encoding.UTF8.GetString(Convert.FromBase64String(base64));
            using var document = JsonDocument.Parse(json, Reading);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("It is not an object.");
            // The seed becomes a string before the document is disposed. A number 7 gives "7", a
            // JSON null gives "", and only an absent property gives null.
            return (json, document.RootElement.TryGetProperty("UserSeed", out var seed) ? seed.ToString() : null);
        }
        catch (FormatException)
        {
            throw new BadHttpRequestException("The profile cannot be read: it is not Base64.");
        }
        catch (JsonException)
        {
            throw new BadHttpRequestException("The profile cannot be read: it is not a JSON object.");
        }
    }
}
