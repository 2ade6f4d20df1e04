using System.Text;

namespace Core;

/// <summary>
/// A hash that stays the same from one process to the next, unlike <see cref="HashCode"/> and
/// <see cref="string.GetHashCode()"/>, for seeds that must repeat after a restart.
/// </summary>
public static class StableHash
{
    private const uint Offset = 2166136261;
    private const uint Prime = 16777619;

    /// <summary>FNV-1a over the UTF-8 bytes of the parts, each followed by a zero byte so that "ab","c" differs from "a","bc".</summary>
    public static int Of(params ReadOnlySpan<string?> parts)
    {
        var hash = Offset;
        foreach (var part in parts)
        {
            foreach (var b in Encoding.UTF8.GetBytes(part ?? ""))
                hash = (hash ^ b) * Prime;
            hash *= Prime;
        }

        return unchecked((int)hash);
    }

    /// <summary>A generator whose sequence depends only on the parts.</summary>
    public static Random Random(params ReadOnlySpan<string?> parts) => new(Of(parts));
}
