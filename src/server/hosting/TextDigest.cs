using System.Buffers;
using System.Security.Cryptography;
using System.Text;

namespace Gemlace.Server;

/// <summary>
/// Feeds texts to a digest as their UTF-8, a piece at a time: a pushed profile is hundreds of kilobytes, and joining it to
/// the rest of what is signed, then encoding the whole, made two more copies of it for every call that carried one.
/// </summary>
internal static class TextDigest
{
    private const int PieceChars = 4096;

    public static void AppendUtf8(this IncrementalHash hash, string text)
    {
        var encoder = Encoding.UTF8.GetEncoder();
        var bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(PieceChars));
        try
        {
            var rest = text.AsSpan();
            do
            {
                var piece = rest[..Math.Min(PieceChars, rest.Length)];
                rest = rest[piece.Length..];
                // The encoder keeps half of a surrogate pair that a piece ends on for the next.
                var count = encoder.GetBytes(piece, bytes, flush: rest.IsEmpty);
                hash.AppendData(bytes, 0, count);
            }
            while (!rest.IsEmpty);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }
}
