/*
 * Checks when a state kept as JSON in the platform storage folder is written, and which state wins
 * when saves overlap. A run begins with each test object and ends with its disposal. Values are
 * read back through a second StateFile of the same name, so that the check rests on the file and
 * not on the first instance's memory.
 */
namespace Gemlace.Platform.Tests;

public sealed class StateFileTests : IDisposable
{
    /// <summary>
    /// Stamped on a file so that any later write shows as a changed time, however soon it follows.
    /// </summary>
    private static readonly DateTime LongAgo = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    private static string PathOf(string name) => Path.Combine(Application.StoragePath("platform"), name + ".json");

    [Fact]
    public void ASaveWritesTheFileOnlyWhenItWouldHoldSomethingElse()
    {
        var counter = new StateFile<Counter>("counter");
        counter.Save();
        Assert.True(File.Exists(PathOf("counter")));

        // The state as it was read, saved by the next start, and the same state saved twice in one run.
        File.SetLastWriteTimeUtc(PathOf("counter"), LongAgo);
        new StateFile<Counter>("counter").Save();
        counter.Save();
        Assert.Equal(LongAgo, File.GetLastWriteTimeUtc(PathOf("counter")));

        // No Save follows: Change itself has to write, since the new count differs from what the
        // file holds.
        counter.Change(state => state.Count = 2);
        Assert.NotEqual(LongAgo, File.GetLastWriteTimeUtc(PathOf("counter")));
        Assert.Equal(2, new StateFile<Counter>("counter").Value.Count);
    }

    [Fact]
    public void AFileThatIsGoneOrDamagedIsWrittenAgain()
    {
        var counter = new StateFile<Counter>("counter");
        counter.Save();
        // The state hasn't changed since its save, so only the file's absence can make the next
        // save write.
        File.Delete(PathOf("counter"));
        counter.Save();
        Assert.True(File.Exists(PathOf("counter")));

        File.WriteAllText(PathOf("counter"), "{ broken");
        var log = new LogRecorder();
        new StateFile<Counter>("counter").Save();
        Assert.True(log.Contains("counter.json could not be read"));
        Assert.Contains("\"Count\": 0", File.ReadAllText(PathOf("counter")));
    }

    [Fact]
    public void ASaveBehindLandsOnAWorkerAndNeverOverAStateSavedAfterIt()
    {
        var counter = new StateFile<Counter>("counter");
        counter.Value.Count = 1;
        counter.SaveBehind();
        // The count of 1 may still be waiting for its worker here. Once Settle returns, the file
        // must hold 2, whichever write came first.
        counter.Change(state => state.Count = 2);
        Application.Settle();
        Assert.Equal(2, new StateFile<Counter>("counter").Value.Count);

        // Nothing saves after this one, so 3 can reach the file only through the save behind.
        counter.Value.Count = 3;
        counter.SaveBehind();
        Application.Settle();
        Assert.Equal(3, new StateFile<Counter>("counter").Value.Count);
        Assert.False(File.Exists(PathOf("counter") + ".tmp"));
    }

    public sealed class Counter
    {
        public int Count { get; set; }
    }
}
