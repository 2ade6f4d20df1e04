using Newtonsoft.Json;

namespace Game.Tests;

/// <summary>Saves as the window's game makes them: the profile's copy is made on a worker while the window draws.</summary>
public sealed class ProfileCopyOffTheFrameTests : IDisposable
{
    private readonly Run _run = Run.Begin(new RunOptions { ReadsBetweenFramesOnWorkers = true });
    private readonly Container _container = RootContainer.Instance.CreateSubContainer();
    private readonly ProfileManager _manager;

    public ProfileCopyOffTheFrameTests()
    {
        _manager = ProfileTests.StartManager(_container);
        Assert.True(Loop.Finish(_container.Instantiate<ProfileLoader>().Setup()));
        Loop.Step(3);
    }

    private static string FilePath => Path.Combine(Persistence.PATH, Profile.FILE_NAME);

    public void Dispose() => _run.Dispose();

    // The file holds exactly what the profile writes itself as, at the end of the frame that changed it, and that frame
    // made no copy of the profile's many entries itself.
    [Fact]
    public void TheSavedFileIsTheProfileAsItsFrameLeftItAndThatFrameMadeNoCopy()
    {
        var storage = _manager.Get<StorageProfile>();
        for (var key = 0; key < 20_000; key++)
            storage.Set($"entry {key}", key);
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                Loop.Step();
                return File.Exists(FilePath) && File.ReadAllText(FilePath).Contains("entry 19999", StringComparison.Ordinal);
            },
            TimeSpan.FromSeconds(10)));
        // The first write ends as its file is in place.
        Thread.Sleep(100);
        Loop.Step();

        var late = false;
        using var lateChange = Loop.Subscribe(LoopPhase.EndOfFrame, () =>
        {
            if (late)
                storage.Set("late", "after the save began");
            late = false;
        });
        storage.Set("entry 7", 70);
        late = true;
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Loop.Step();
        var inTheFrame = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var expected = Json.Serialize(_manager.Profile, Constants.Debug ? Formatting.Indented : Formatting.None);
        Assert.True(Loop.Finish(_manager.Deactivate()));

        Assert.Equal(expected, File.ReadAllText(FilePath));
        Assert.Contains("after the save began", expected);
        Assert.True(inTheFrame < 1_000_000, $"The saving frame made {inTheFrame} bytes of objects.");
    }
}
