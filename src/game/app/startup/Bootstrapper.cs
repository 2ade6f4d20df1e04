/*
 * Launches the first start, then relays the host's callbacks to the event dispatcher. Awake keeps
 * the node and prepares the frame rate, the thermal monitor and the session id; injection supplies
 * the dispatcher and builds the sequence; Start tags the diagnostics and runs that sequence.
 * Injection must come before Start, because StartGame uses the sequence unchecked.
 */
namespace Core.Startup;

/// <summary>Runs the first start, and for the rest of the run turns the host's notifications into signals.</summary>
internal sealed class Bootstrapper : Component
{
    private EventDispatcher? _dispatcher;
    private StartSequence _sequence = null!;
    private IDiagnostics? _diagnostics;
    private string _sessionGUID = "";

    protected override void Awake()
    {
        Scene.Keep(Node);
        FrameRateController.Initialize();
        ThermalMonitor.Run(DestroyToken).Forget();
        Application.LowMemory += OnLowMemory;
        if (Constants.Debug || Constants.Admin)
            OpenDebugConsole();
        // The number is padded to the ten digits of int.MaxValue, so 42 becomes 0000000042.
        _sessionGUID = $"{Guid.NewGuid()}:{Rng.Range(0, int.MaxValue):0000000000}";
    }

    protected override void Start()
    {
        _diagnostics?.SetTag("Game.SessionGUID", _sessionGUID);
        StartSequence.Launch(StartGame);
    }

    protected override void OnApplicationPause(bool paused) =>
        Signal(paused ? ApplicationEventSignal.PAUSE : ApplicationEventSignal.RESUME);

    protected override void OnApplicationFocus(bool focused) =>
        Signal(focused ? ApplicationEventSignal.FOCUS : ApplicationEventSignal.UNFOCUS);

    protected override void OnApplicationQuit() => Signal(ApplicationEventSignal.QUIT);

    protected override void OnDestroy() => Application.LowMemory -= OnLowMemory;

    private static void OnLowMemory() => Log.Info("------------------------ LOW MEMORY ------------------------");

    private static void OpenDebugConsole()
    {
        // A missing console asset is no error: the start goes on without it.
        if (Assets.Find<Template>(DebugConsole.Address)?.Build() is not { } console)
            return;

        RootContainer.Instance.InjectTree(console);
        Scene.Keep(console.Named("DebugConsole"));
    }

    [Inject]
    private void Inject(EventDispatcher dispatcher, IGameStarter starter, ISetupManager setupManager, IDiagnostics? diagnostics = null)
    {
        _dispatcher = dispatcher;
        _sequence = new StartSequence(starter, setupManager, dispatcher);
        _diagnostics = diagnostics;
        Signal(ApplicationEventSignal.INITIAL);
    }

    private async Task StartGame()
    {
        // The diagnostics scope is opened only when the start-up one is not available. If the
        // sequence throws, the scope is closed but Complete is not reached.
        using (var scope = StartupAPI.StartChild("Bootstrap")
            ?? _diagnostics?.StartScope("startup.bootstrap.fallback", "app.start.game.fallback"))
            await _sequence.Run(scope);
        StartupAPI.Complete();
    }

    /// <summary>
    /// Notifications that arrive before injection are dropped, not queued.
    /// </summary>
    private void Signal(string type) => _dispatcher?.Dispatch(new SignalEvent(type));
}
