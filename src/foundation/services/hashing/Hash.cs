using System.Security.Cryptography;
using System.Text;

namespace Core;

public static class Hash
{
    /// <summary>The MD5 digest in lower-case hexadecimal. It tells data apart; it protects nothing.</summary>
#pragma warning disable CA5351
    public static string Compute(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
#pragma warning restore CA5351
}
