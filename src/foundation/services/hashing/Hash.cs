using System.Security.Cryptography;
using System.Text;

namespace Core;

public static class Hash
{
    /// <summary>The MD5 digest in lower-case hexadecimal. It tells data apart; it protects nothing.</summary>
#pragma warning disable CA5351
    public static string Compute(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>The digest of the text followed by bytes already in UTF-8, as if they were one text.</summary>
    public static string Compute(string text, ReadOnlySpan<byte> utf8)
    {
        using var md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        md5.AppendData(Encoding.UTF8.GetBytes(text));
        md5.AppendData(utf8);
        return Convert.ToHexStringLower(md5.GetHashAndReset());
    }
#pragma warning restore CA5351
}
