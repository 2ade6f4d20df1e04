/*
 * Checks how SetupManager starts services in the order of their needs, using two fakes: audio
 * depends on what profile grants. A fake's Setup counts the start and returns a task that stays
 * open until the test sets its Result, so each test decides when, and whether, a service becomes
 * ready.
 */
namespace Game.Tests;

public sealed class SetupManagerTests : IDisposable
{
    private static readonly SetupID[] Wanted = [SetupID.Profile, SetupID.Audio];

    private readonly Run _run = Run.Begin();
    private readonly SetupManager _manager = new(new EventDispatcher());
    private readonly AudioService _audio = new();
    private readonly ProfileService _profile = new();

    public SetupManagerTests()
    {
        _manager.Register(_audio);
        _manager.Register(_profile);
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AServiceStartsWhenWhatItNeedsIsReady()
    {
        var wait = _manager.Setup(Wanted, null);
        Assert.Equal((1, 0), (_profile.Starts, _audio.Starts));

        _profile.Result.TrySetResult(true);
        // Audio starts within the call that completes profile, with no frame stepped in between.
        // One of the two wanted IDs is then ready, hence a progress of 0.5.
        Assert.Equal(1, _audio.Starts);
        Assert.Equal(0.5f, _manager.Progress(Wanted));

        _audio.Result.TrySetResult(true);
        Loop.Finish(wait);
        var late = new AudioService();
        // Registered after the setup has finished, the service starts at once, since the profile
        // it depends on is ready.
        _manager.Register(late);
        Assert.Equal(1, late.Starts);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFailureHoldsUpItsDependantsUntilAnotherGrantorSucceeds(bool throws)
    {
        var wait = _manager.Setup(Wanted, null);
        // A thrown exception and a result of false have the same effect: audio is not started and
        // the wait stays open.
        _ = throws ? _profile.Result.TrySetException(new IOException()) : _profile.Result.TrySetResult(false);
        Loop.Step(5);
        Assert.False(wait.IsCompleted);
        Assert.Equal(0, _audio.Starts);

        var spare = new ProfileService();
        // Register comes before the result: it starts the service, and Setup replaces Result, so a
        // result set earlier would be lost.
        _manager.Register(spare);
        spare.Result.TrySetResult(true);
        Assert.Equal(1, _audio.Starts);
    }

    [Fact]
    public void AResultFromBeforeAResetIsIgnored()
    {
        _ = _manager.Setup(Wanted, null);
        // Kept before the second Setup, which gives the service a new Result. Completing the old
        // one must neither make profile ready nor start audio.
        var stale = _profile.Result;
        _manager.Reset();
        _ = _manager.Setup(Wanted, null);

        stale.TrySetResult(true);

        Assert.False(_manager.IsReady(SetupID.Profile));
        Assert.Equal((2, 0), (_profile.Starts, _audio.Starts));
    }

    private abstract class Service : ISetupable
    {
        public int Starts { get; private set; }

        public CompletionSource<bool> Result { get; private set; } = new();

        public Task<bool> Setup()
        {
            Starts++;
            Result = new CompletionSource<bool>();
            return Result.NewWaiter();
        }
    }

    [Setup(Grant = [SetupID.Profile])]
    private sealed class ProfileService : Service;

    [Setup(Grant = [SetupID.Audio], Dependency = [SetupID.Profile])]
    private sealed class AudioService : Service;
}
