using System.IO.Compression;
using Game.CoreKernel.Gemlace.LevelEditor.Screenshots;
using Game.LevelEditor;

namespace Game.Tests;

public sealed class LevelScreenshotsDownloaderTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly ScriptedLevelSource _source = new();
    private readonly LevelScreenshotsDownloader _downloader;
    private readonly LevelToolkit _before = new() { GroupID = "Main", ID = "Editing" };

    public LevelScreenshotsDownloaderTests()
    {
        _downloader = new LevelScreenshotsDownloader(_source, new SolidArt());
        _source.SetLast(_before);
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void EveryLevelGivesTwoPicturesInOneArchiveAndTheEditedLevelComesBack()
    {
        _source.Levels["Saga_0001"] = new BoardConfig(10, 10, 10);
        _source.Levels["Saga_0002"] = new BoardConfig(6, 9, 10);
        var reports = new List<string>();

        var result = Loop.Finish(_downloader.Download(_source.Group("Main", "Saga_0001", "Saga_0002"), (p, m) => reports.Add($"{p * 7:0} {m}"), default));

        Assert.Equal(
            ["0 Loading Saga_0001", "1 Rendering Saga_0001 before", "2 Rendering Saga_0001 after", "3 Loading Saga_0002", "4 Rendering Saga_0002 before",
                "5 Rendering Saga_0002 after", "6 Preparing archive", "7 Done"],
            reports);
        Assert.Equal((2, 2, 4), (result.LevelsCount, result.LevelsProcessed, result.FilesCount));
        Assert.Matches(@"^Main_screenshots_\d{8}_\d{6}\.zip$", result.FileName);
        Assert.Equal(Path.Combine(Persistence.PATH, result.FileName!), result.OutputPath);
        using var archive = ZipFile.OpenRead(result.OutputPath!);
        Assert.Equal(["Main/Saga_0001_before.png", "Main/Saga_0001_after.png", "Main/Saga_0002_before.png", "Main/Saga_0002_after.png"],
            archive.Entries.Select(static entry => entry.FullName));
        using var picture = new MemoryStream();
        archive.Entries[0].Open().CopyTo(picture);
        Assert.Equal((512, 512), Texture.Decode(picture.ToArray()) is { } decoded ? (decoded.Width, decoded.Height) : default);
        Assert.Same(_before, _source.Last);
    }

    [Fact]
    public void ALevelThatCannotBeDrawnIsSkippedWithItsReasonAndTheOthersGoOn()
    {
        _source.Levels["Fine"] = new BoardConfig(4, 4, 10);
        _source.Levels["Blank"] = null;
        _source.Levels["Odd"] = "a picture";
        _source.Levels["Locked"] = null;
        _source.FailingLoads.Add("Locked");

        var result = Loop.Finish(_downloader.Download(_source.Group("a/b\\c", "Locked", "Blank", "Odd", "Fine"), null, default));

        Assert.Equal(
            ["Locked: load failed: No Access", "Blank: board config is empty.", "Odd: unexpected level data type System.String, expected Game.CoreKernel.Gemlace.Configs.BoardConfig."],
            result.Errors);
        Assert.Equal((4, 1, 2), (result.LevelsCount, result.LevelsProcessed, result.FilesCount));
        Assert.StartsWith("a_b\\c_screenshots_", result.FileName);
        using var archive = ZipFile.OpenRead(result.OutputPath!);
        Assert.Equal("a_b_c/Fine_before.png", archive.Entries[0].FullName);
    }

    [Fact]
    public void AStartPictureThatFailsStillLeavesTheSolvedOne()
    {
        var art = new SolidArt { Broken = BlockType.Block3 };
        var board = new BoardConfig(4, 4, 10);
        board.Layout[0].SetBlockType(BlockType.Block3);
        _source.Levels["Odd"] = board;
        var roots = Scene.Roots.Count;

        var result = Loop.Finish(new LevelScreenshotsDownloader(_source, art).Download(_source.Group("Main", "Odd"), null, default));

        Assert.Equal(["Odd: before render failed: No art for Block3"], result.Errors);
        Assert.Equal((1, 1), (result.LevelsProcessed, result.FilesCount));
        using var archive = ZipFile.OpenRead(result.OutputPath!);
        Assert.Equal("Main/Odd_after.png", Assert.Single(archive.Entries).FullName);
        Assert.Equal(roots, Scene.Roots.Count);
    }

    [Fact]
    public void WithNoPictureOrWhenCancelledNoArchiveIsWritten()
    {
        var empty = Loop.Finish(_downloader.Download(_source.Group("Main"), null, default));
        Assert.Equal((0, 0, null), (empty.LevelsCount, empty.FilesCount, empty.OutputPath));

        _source.Levels["Saga_0001"] = new BoardConfig(4, 4, 10);
        _source.Levels["Saga_0002"] = new BoardConfig(4, 4, 10);
        using var cancel = new CancellationTokenSource();
        var task = _downloader.Download(_source.Group("Main", "Saga_0001", "Saga_0002"), (_, message) => { if (message == "Loading Saga_0002") cancel.Cancel(); }, cancel.Token);

        Assert.ThrowsAny<OperationCanceledException>(() => Loop.Finish(task));
        Assert.Empty(Directory.GetFiles(Persistence.PATH, "*.zip"));
        Assert.Same(_before, _source.Last);
        Assert.Equal("data", Assert.Throws<ArgumentException>(() => Loop.Finish(_downloader.Download(new GroupData(new GroupMetadata("Main"), null!), null, default))).ParamName);
    }
}
