/*
 * Compares AssetFile.Decode with StreamReader, which finds the encoding from a byte order mark and
 * takes UTF-8 without one.
 */
using System.Text;

namespace Gemlace.Engine.Tests;

public sealed class AssetFileTests
{
    [Fact]
    public void TextReadsAsAReaderThatLooksForAByteOrderMark()
    {
        var bigEndian32 = new UTF32Encoding(bigEndian: true, byteOrderMark: true);
        // Besides marked and unmarked text there are bytes that are not valid UTF-8, where the
        // replacement characters must agree too, and an empty file.
        byte[][] files =
        [
            Encoding.UTF8.GetBytes("{ \"name\": \"Émeraude ✨\" }"),
            [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes("käse")],
            [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes("زمرد")],
            [.. Encoding.BigEndianUnicode.GetPreamble(), .. Encoding.BigEndianUnicode.GetBytes("jade")],
            [.. bigEndian32.GetPreamble(), .. bigEndian32.GetBytes("opal")],
            [0x61, 0xC3, 0x28, 0xEF, 0xBB],
            [],
        ];

        Assert.All(files, bytes => Assert.Equal(new StreamReader(new MemoryStream(bytes)).ReadToEnd(), AssetFile.Decode(bytes)));
    }
}
