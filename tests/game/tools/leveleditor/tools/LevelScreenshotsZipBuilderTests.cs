using System.IO.Compression;
using System.Text;
using Game.CoreKernel.Gemlace.LevelEditor.Screenshots;

namespace Game.Tests;

public sealed class LevelScreenshotsZipBuilderTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AnEmptyArchiveIsTheEndRecordAlone()
    {
        using var zip = new LevelScreenshotsZipBuilder();

        Assert.Equal([0x50, 0x4B, 0x05, 0x06, .. new byte[18]], zip.ToArray());
    }

    [Fact]
    public void OneSmallFileLaysOutItsHeadersWhereTheFormatPutsThem()
    {
        using var zip = new LevelScreenshotsZipBuilder();
        zip.AddFile("abc.png", [1, 2, 3]);

        var bytes = zip.ToArray();

        Assert.Equal(115, bytes.Length);
        Assert.Equal([1, 2, 3], bytes[37..40]);
        Assert.Equal(0x02014B50u, BitConverter.ToUInt32(bytes, 40));
        Assert.Equal(0x06054B50u, BitConverter.ToUInt32(bytes, 93));
        Assert.Equal(53u, BitConverter.ToUInt32(bytes, 93 + 12));
        Assert.Equal(40u, BitConverter.ToUInt32(bytes, 93 + 16));
        Assert.Equal(bytes, zip.ToArray());
        Assert.Equal("Zip archive is already finished.", Assert.Throws<InvalidOperationException>(() => zip.AddFile("late", [])).Message);
    }

    [Fact]
    public void ANameTooLongForItsFieldIsRefusedAndLeavesTheArchiveReadable()
    {
        using var zip = new LevelScreenshotsZipBuilder();
        zip.AddFile("kept.png", [7]);

        Assert.Throws<ArgumentException>(() => zip.AddFile(new string('é', 40_000), [1, 2, 3]));

        using var archive = new ZipArchive(new MemoryStream(zip.ToArray()));
        Assert.Equal("kept.png", Assert.Single(archive.Entries).FullName);
    }

    [Fact]
    public void AStandardReaderListsAndChecksEveryFile()
    {
        var picture = Enumerable.Range(0, 5000).Select(static i => (byte)(i * 7)).ToArray();
        using var zip = new LevelScreenshotsZipBuilder();
        zip.AddFile(@"\Main\Saga_0001_before.png", picture);
        zip.AddFile("//Grüße/ñ.png", Encoding.UTF8.GetBytes("hola"));
        zip.AddFile("empty", null);

        using var archive = new ZipArchive(new MemoryStream(zip.ToArray()), ZipArchiveMode.Read);

        Assert.Equal(["Main/Saga_0001_before.png", "Grüße/ñ.png", "empty"], archive.Entries.Select(static entry => entry.FullName));
        foreach (var entry in archive.Entries)
        {
            using var reader = new MemoryStream();
            entry.Open().CopyTo(reader);
            Assert.Equal(entry.Crc32, LevelScreenshotsZipBuilder.ComputeCrc(reader.ToArray()));
        }

        using var first = new MemoryStream();
        archive.Entries[0].Open().CopyTo(first);
        Assert.Equal(picture, first.ToArray());
    }

    [Fact]
    public void TimesAndDatesTakeTheDosForm()
    {
        var moment = new DateTime(2024, 3, 9, 14, 7, 35);

        Assert.Equal(0x70F1, LevelScreenshotsZipBuilder.ToDosTime(moment));
        Assert.Equal(0x5869, LevelScreenshotsZipBuilder.ToDosDate(moment));
        Assert.Equal(0u, LevelScreenshotsZipBuilder.ComputeCrc([]));
        Assert.Equal(0xCBF43926u, LevelScreenshotsZipBuilder.ComputeCrc(Encoding.ASCII.GetBytes("123456789")));
    }
}
