using System.Collections.Concurrent;
using Gemlace.Desktop;
using Gemlace.Platform;
using Gemlace.Server;

namespace Gemlace.Testing;

/// <summary>
/// The whole game with its shipped content and server, without a window and on a virtual clock. Every step runs frames
/// until it can be done, and any logged error or missing text that the journey didn't <see cref="Expect"/> fails it.
/// </summary>
internal sealed partial class Journey : IDisposable
{
    private const double PatienceSeconds = 20;

    private readonly Player _player;
    private readonly string _storageRoot = new RunOptions().StorageRoot;
    private readonly List<string> _expectedErrors = [];
    // Filled from any thread, and looked at after every frame: without a lock, that costs nothing while it is empty.
    private readonly ConcurrentQueue<LogEntry> _newErrors = new();
    private int _launches;
    private bool _hasFailed;

    private Journey(Player player)
    {
        _player = player;
        Clock = new VirtualClock(player.StartUtc);
        Server = player.Server ?? StartServer(Clock, player.KeepsRecords, player.IsDeveloper);
    }

    public event Action? FrameStarting;

    public event Action? FrameEnded;

    public VirtualClock Clock { get; }

    /// <summary>It stays up between launches.</summary>
    public GameServer Server { get; }

    public HeadlessHost Host { get; } = new();

    public GameWiring Wiring { get; private set; } = null!;

    /// <summary>What the current launch has logged.</summary>
    public LogRecorder Log { get; private set; } = null!;

    /// <summary>Starts the game and, unless told not to, plays until its first screen is up.</summary>
    public static Journey Launch(Player? player = null, bool awaitStart = true)
    {
        var journey = new Journey(player ?? Player.New);
        if (player?.Preparation is { } prepare)
        {
            journey.Start();
            prepare(journey);
            journey.Quit();
        }

        journey.Start(awaitStart);
        return journey;
    }

    /// <summary>
    /// A server with the shipped schedule and an empty memory, whose own faults are logged as the game's. It keeps the
    /// true date when the player changes the machine's.
    /// </summary>
    /// <param name="forDeveloperBuild">Whether it serves the developer build, as the game's built-in one does then.</param>
    public static GameServer StartServer(IClock clock, bool keepsRequests = true, bool forDeveloperBuild = false) => GameServer.StartAsync(new ServerOptions
    {
        ForDeveloperBuild = forDeveloperBuild,
        Clock = clock is VirtualClock virtualClock ? new TrueDate(virtualClock) : new ServerClock(clock),
        KeepsRequests = keepsRequests,
        DesignerKey = Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(32)),
        OnError = exception => Engine.Log.Exception(exception),
    }).GetAwaiter().GetResult();

    /// <summary>A service as the current scene sees it: for preparing and checking, not for playing.</summary>
    public T Get<T>(string? id = null) => (DiContext.Instance.Container ?? throw Failure("No scene is loaded.")).Resolve<T>(id);

    /// <summary>From now on, errors that contain this text are part of the story.</summary>
    public void Expect(string errorText) => _expectedErrors.Add(errorText);

    /// <summary>Errors that contain this text are part of the story until the scope ends; the log is checked first.</summary>
    public IDisposable Expecting(string errorText)
    {
        _expectedErrors.Add(errorText);
        return new Scope(() =>
        {
            CheckLog();
            _expectedErrors.Remove(errorText);
        });
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            FrameStarting?.Invoke();
            Loop.Step();
            ShowFrame();
            FrameEnded?.Invoke();
            CheckLog();
        }
    }

    public void Wait(double seconds) => Step((int)Math.Ceiling(seconds * Loop.FramesPerSecond));

    public void Until(Func<bool> condition, string what, double limitSeconds = PatienceSeconds)
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames > limitSeconds * Loop.FramesPerSecond)
                throw Failure($"Waited {limitSeconds} s in vain for {what}.");
            Step();
        }
    }

    public void Finish(Task task, double limitSeconds = PatienceSeconds)
    {
        Until(() => task.IsCompleted, "a task to end", limitSeconds);
        task.GetAwaiter().GetResult();
    }

    public T Finish<T>(Task<T> task, double limitSeconds = PatienceSeconds)
    {
        Finish((Task)task, limitSeconds);
        return task.Result;
    }

    /// <summary>Moves the clock on without playing the frames in between.</summary>
    public void Skip(TimeSpan span)
    {
        Clock.Advance(span);
        Step(2);
    }

    /// <summary>Sets the machine's calendar forward or back, as a player may in the system settings.</summary>
    public void ChangeDate(TimeSpan shift)
    {
        Clock.ChangeDate(shift);
        Step(2);
    }

    /// <summary>Minimises the window and comes back later.</summary>
    public void Minimise(TimeSpan away = default)
    {
        Application.EnterBackground();
        Clock.Advance(away);
        Application.ReturnFromBackground();
        Step(2);
    }

    /// <summary>Closes the window as a player does, and starts the game again later.</summary>
    public void Relaunch(TimeSpan away = default, bool awaitStart = true)
    {
        Quit();
        Clock.Advance(away);
        Start(awaitStart);
    }

    /// <summary>Ends the run with no chance to save, and starts the game again later.</summary>
    public void KillAndRelaunch(TimeSpan away = default, bool awaitStart = true)
    {
        CheckLog();
        End();
        Clock.Advance(away);
        Start(awaitStart);
    }

    /// <summary>Starts the game again at once: after a kill when <paramref name="killed"/>, else after a quit.</summary>
    public void Relaunch(bool killed)
    {
        if (killed)
            KillAndRelaunch();
        else
            Relaunch();
    }

    /// <summary>Lets animations settle, then writes artifacts/screens/<paramref name="name"/>.png.</summary>
    public void Picture(string name, double settleSeconds = 0.6)
    {
        Wait(settleSeconds);
        Artifacts.SaveScreen(name);
        CheckLog();
    }

    public void Dispose()
    {
        try
        {
            if (!_hasFailed)
                CheckLog();
        }
        finally
        {
            End();
            CloseWatchWindow();
            if (_player.Server is null)
                Server.DisposeAsync().AsTask().Wait();
            if (Directory.Exists(_storageRoot))
                Directory.Delete(_storageRoot, recursive: true);
        }
    }

    /// <summary>An exception that says what was on screen, and where its picture is.</summary>
    public JourneyException Failure(string problem)
    {
        _hasFailed = true;
        var picture = Artifacts.SaveScreen($"failures/{Path.GetFileName(_storageRoot)[..8]}");
        return new JourneyException($"""
            {problem}
            Picture: {picture}
            Texts on screen: {string.Join(" | ", VisibleLabels().Select(label => label.PlainText))}
            Input blockers: {EventSystemContainer.Instance?.Counter}
            End of the log:
            {string.Join('\n', Log.Entries.TakeLast(8).Select(entry => $"  {entry.Level}: {entry.Message}"))}
            """);
    }

    private void Start(bool awaitStart = true)
    {
        Wiring = new GameWiring(new RunOptions
        {
            Clock = Clock,
            Host = Host,
            StorageRoot = _storageRoot,
            IsDeveloper = _player.IsDeveloper,
            Seed = ++_launches + _player.Seed,
        }, Server.Address, Server.Get<ServerOptions>().SupportKey, Server.Get<ServerOptions>().DesignerKey);
        Log = _player.KeepsRecords ? new LogRecorder() : new LogRecorder(capacity: 100);
        // A relaunch keeps listening from the last launch: one handler, or every error would be noted once a launch,
        // and the journey would be kept alive by the log after its end.
        Engine.Log.Written -= NoteError;
        Engine.Log.Written += NoteError;
        Screen.Size = _player.ScreenSize;
        PlatformServices.Get<DeviceStandIn>().Language = _player.Language;
        _player.WithholdOffers(Server.Schedule);
        _player.WithholdEvents(Server.Schedule);
        _player.ChooseRewardBox();
        _player.Setup?.Invoke(this);

        RootContainer.Instance.Inject(new TutorialSkipper(this));
        var start = RootContainer.Instance.Inject(new StartWatcher());
        (_player.Launcher ?? (() => Wiring.Launch()))();
        if (awaitStart)
            Until(() => start.HasStarted, "the game to start");
    }

    // The window's own exit disposes the run as well, and nothing that was still waiting may run on without its scene.
    private void Quit()
    {
        Application.Shutdown();
        CheckLog();
        Wiring.Dispose();
        // The scene is gone, so there is no picture to take.
        CheckLog(problem => new JourneyException($"{problem} while it closed"));
    }

    // A kill tears nothing down, so what a teardown after one logs is no concern of the journey.
    private void End()
    {
        Engine.Log.Written -= NoteError;
        Wiring.Dispose();
    }

    private void NoteError(LogEntry entry)
    {
        if (entry.Level < LogLevel.Error && !entry.Message.Contains(LocalizationManager.MissingKeyWarning))
            return;

        _newErrors.Enqueue(entry);
    }

    private void CheckLog() => CheckLog(Failure);

    private void CheckLog(Func<string, JourneyException> failure)
    {
        while (_newErrors.TryDequeue(out var error))
        {
            if (!_expectedErrors.Exists(error.ToString().Contains))
                throw failure($"The game logged {error}");
        }
    }

    private sealed class Scope(Action end) : IDisposable
    {
        public void Dispose() => end();
    }

    private sealed class TrueDate(VirtualClock clock) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(clock.TrueUtcNow.Ticks, TimeSpan.Zero);
    }

    private sealed class StartWatcher
    {
        public bool HasStarted { get; private set; }

        [EventHandler("ApplicationEventSignal.STARTED")]
        private void OnStarted() => HasStarted = true;
    }
}
