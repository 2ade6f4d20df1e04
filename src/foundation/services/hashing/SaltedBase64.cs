using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Core;

/// <summary>The encoding of deep links: Base64 with a short check tag inside. A text too short to hold its part throws.</summary>
public static class SaltedBase64
{
    // Whatever else makes or reads the game's links uses the same two positions.
    private const int SaltIndex = 2;
    private const int TagOffset = 3;

    private const int SaltLength = 4;
    private const int TagLength = 6;

    [return: NotNullIfNotNull(nameof(plain))]
    public static string? Encode(string? plain) =>
        plain is null ? null : Convert.ToBase64String(Encoding.UTF8.GetBytes(plain)).Insert(TagOffset, GetTag(plain));

    public static string? Decode(string? encoded) => TryParse(encoded, out var plain) ? plain : null;

    /// <summary>The text is handed out whenever it decodes, even if its tag does not match.</summary>
    public static bool TryParse(string? encoded, [NotNullWhen(true)] out string? plain)
    {
        plain = null;
        if (encoded is null)
            return false;

        var bytes = new byte[encoded.Length];
        if (!Convert.TryFromBase64String(encoded.Remove(TagOffset, TagLength), bytes, out var length))
            return false;

        plain = Encoding.UTF8.GetString(bytes, 0, length);
        return GetTag(plain) == encoded.Substring(TagOffset, TagLength);
    }

    private static string GetTag(string plain) => Hash.Compute(GetSalt(plain))[..TagLength];

    private static string GetSalt(string plain) => plain.Substring(SaltIndex, SaltLength);
}
