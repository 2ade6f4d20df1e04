using System.Security.Cryptography;
using System.Text;

namespace Gemlace.Server;

/// <summary>The check values that the game and its services share: a salt and four digits of the salted text's MD5.</summary>
public static class Signatures
{
    private const int RequestOffset = 7;
    private const int SyncReplyOffset = 13;
    private const int ChargesOffset = 19;
    private const int Length = 4;

    public static string OfRequest(char salt, string text) => Compute(salt, text, RequestOffset);

    /// <summary>As <see cref="OfRequest(char, string)"/> for the two texts joined, without joining them.</summary>
    public static string OfRequest(char salt, string text, string body)
    {
#pragma warning disable CA5351
        using var md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
#pragma warning restore CA5351
        md5.AppendUtf8(salt + text);
        md5.AppendUtf8(body);
        return salt + Convert.ToHexStringLower(md5.GetHashAndReset()).Substring(RequestOffset, Length);
    }

    public static string OfSyncReply(char salt, string text) => Compute(salt, text, SyncReplyOffset);

    public static string OfCharges(char salt, string text) => Compute(salt, text, ChargesOffset);

    // The client's signature is the protocol's, digest and all.
#pragma warning disable CA5351
    private static string Compute(char salt, string text, int offset) =>
        salt + Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(salt + text))).Substring(offset, Length);
#pragma warning restore CA5351
}
