/*
 * Checks the file store of the game: whole-file saves, damaged state, path limits and wipes. Each
 * test gets a run of its own and deletes its storage folder afterwards. Results are checked
 * through the store, and often through the file system or the log as well, because leftovers and
 * silent failures would not show in a return value.
 */
namespace Core.Tests;

public sealed class PersistenceTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose()
    {
        // The path comes from the current run's options, so it is read before the run is disposed.
        Directory.Delete(Run.Options.StorageRoot, recursive: true);
        _run.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SavesReplaceTheWholeFileAndLeaveNothingBehind(bool durable)
    {
        Assert.True(Persistence.Save("A/B/c.json", "a longer text", durable));
        // The second text is shorter, so any tail of the first left in the file would show up when
        // the lines are read.
        Assert.True(Persistence.Save("A/B/c.json", "é\r\nb", durable));
        Persistence.Save("other", "x");

        // Copy refuses to overwrite an existing target.
        Assert.False(Persistence.Copy("other", "A/B/c.json"));
        Assert.Equal(["é", "b"], Loop.Finish(Persistence.LoadLinesAsync("A/B/c.json"))!);
        // The file starts with the UTF-8 byte order mark, yet the first line read above does not
        // contain it.
        Assert.Equal([0xEF, 0xBB, 0xBF], Persistence.LoadBytes("A/B/c.json")![..3]);
        // A temporary file left beside the target would make this two.
        Assert.Single(Directory.GetFiles(Path.Combine(Persistence.PATH, "A/B")));
    }

    [Theory]
    [InlineData("", "it is empty")]
    [InlineData("null", "it is empty")]
    [InlineData("{ \"Name\": \"cut", "Unterminated string")]
    [InlineData("\u0001\u00ff garbage", "Unexpected character")]
    [InlineData("{ }", "it is incomplete")]
    public void DamagedStateIsNamedInTheLogAndKeptBesideItself(string text, string problem)
    {
        var log = new LogRecorder();
        Persistence.Save("State/Keeper.json", text);

        // The predicate decides completeness: "{ }" parses well but has no Name, so it counts as
        // damaged too.
        Assert.Null(Persistence.LoadState<Keeper>("State/Keeper.json", keeper => keeper.Name is not null));
        var warning = Assert.Single(log.Entries, entry => entry.Level == LogLevel.Warning).Message;
        Assert.Contains($"State/Keeper.json could not be read: {problem}", warning);
        var copy = Assert.Single(Directory.GetFiles(Path.Combine(Persistence.PATH, "State"), "Keeper" + Persistence.UnreadableMark + "*.json"));
        // The warning must name the copy, so that whoever reads the log can find it.
        Assert.Contains(Path.GetFileName(copy), warning);
        Assert.Equal(text, File.ReadAllText(copy));
    }

    [Fact]
    public void WholeOrMissingStateIsReadQuietly()
    {
        var log = new LogRecorder();
        Assert.Null(Persistence.LoadState<Keeper>("Keeper.json"));
        Persistence.Save("Keeper.json", "{ \"Name\": \"kept\" }");

        Assert.Equal("kept", Persistence.LoadState<Keeper>("Keeper.json")!.Name);
        Assert.Empty(log.Entries);
        // Good state must not produce a copy like the one kept for damaged state.
        Assert.Single(Directory.GetFiles(Persistence.PATH));
    }

    [Fact]
    public void TheFileIsNeverAbsentWhileItIsSaved()
    {
        Persistence.Save("Profile.json", "old");
        // All stops at the first false, so a true result means that 300 saves succeeded while the
        // loop below kept looking for the file.
        var writer = Task.Run(() => Enumerable.Range(0, 300).All(_ => Persistence.Save("Profile.json", "new")));

        while (!writer.IsCompleted)
            Assert.True(Persistence.Exists("Profile.json"));
        Assert.True(writer.Result);
    }

    [Fact]
    public void PathsThatLeaveTheDataFolderAreRefusedAndLoggedOnce()
    {
        var log = new LogRecorder();
        // This folder lies beside the data folder, where "../data-other" leads.
        var outside = Path.Combine(Application.StoragePath("data-other"), "keep");
        File.WriteAllText(outside, "kept");
        Persistence.Save("Profile.json", "kept");

        Assert.False(Persistence.Save("../data-other/keep", "lost"));
        Assert.False(Persistence.Delete(outside));
        // This path resolves to the data folder itself, which must not be deleted whole.
        Assert.False(Persistence.Delete("Cache/..", directory: true));
        Persistence.DeleteDirectoryContent("../data-other");

        Assert.False(Persistence.IsInside("../Profile.json", "Cache"));
        Assert.Equal(["kept", "kept"], new[] { File.ReadAllText(outside), Persistence.Load("Profile.json") });
        // Several calls were refused, but only one error may be logged.
        Assert.StartsWith("[Persistence] Exception (IOException) - ", Assert.Single(log.Errors).Message);
    }

    [Fact]
    public void OnlyAFileInsideTheDataFolderExists()
    {
        var outside = Path.Combine(Application.StoragePath("data-other"), "keep");
        File.WriteAllText(outside, "kept");
        Persistence.Save("Runs/level.json", "{}");

        Assert.True(Persistence.Exists("Runs/level.json"));
        Assert.False(Persistence.Exists("Runs/other.json"));
        // A folder is not a file, even when it lies inside.
        Assert.False(Persistence.Exists("Runs"));
        Assert.False(Persistence.Exists("../data-other/keep"));
        Assert.False(Persistence.Exists(outside));
        Assert.Null(Persistence.Length("../data-other/keep"));
    }

    [Fact]
    public void AWipeSparesWhatThePredicateRejectsAndMissingFilesAreNoFailure()
    {
        var log = new LogRecorder();
        string[] files = ["Keep/a", "Drop/b", "c"];
        Assert.All(files, file => Assert.True(Persistence.Save(file, file)));

        // The predicate is asked about the folder Keep itself; rejecting it spares the file "a"
        // inside, whose own name would pass.
        Persistence.DeleteDirectoryContent("", path => Path.GetFileName(path) != "Keep");

        Assert.Equal(["Keep/a", null, null], files.Select(Persistence.Load));
        // The file went with the wipe, and deleting it again still counts as success.
        Assert.True(Persistence.Delete("Drop/b"));
        Assert.Empty(log.Entries);
    }

    private sealed class Keeper
    {
        public string? Name { get; set; }
    }
}
