using System.Security.Cryptography;

namespace Gemlace.Engine;

/// <summary>What a catalogue knows of a bundle before it is fetched.</summary>
/// <param name="Hash">32 hexadecimal digits: the first half of the archive's SHA-256.</param>
/// <param name="Size">In bytes.</param>
public sealed record BundleInfo(string Name, string Hash, long Size)
{
    internal static string HashOf(byte[] archive) => Convert.ToHexStringLower(SHA256.HashData(archive).AsSpan(0, 16));

    internal bool Matches(byte[] archive) => HashOf(archive).Equals(Hash, StringComparison.OrdinalIgnoreCase);
}
