/*
 * Listens to application, game state and transition events and writes each as a named journal
 * entry under a stage. The start-up events also steer the recorder: STARTED completes the attempt
 * and RESTART begins another. State and transition handlers share WriteChange, which names the
 * types on both sides. Apart from the journal, a remote configuration update is handed to the
 * error reporting options, and the Debug cheats raise test failures of several kinds.
 */
namespace Core.Reporting;

/// <summary>Turns the events of a start into journal entries, and keeps error reporting in step with remote configuration.</summary>
internal sealed class DiagnosticsManager(
    ErrorReportingOptionsConfiguration configuration, IRemoteConfigRepository? remoteConfigRepository = null) : ICheatProvider
{
    private const string InitStage = "InitState";
    private const string SetupStage = "Bootstrap.RequiredSetup";

    /// <summary>
    /// The highest possible value, so no provider's list under the same header can outrank this
    /// one.
    /// </summary>
    public int Priority => int.MaxValue;

    public IEnumerable<CheatList> Cheats =>
    [
        new CheatList("Debug",
        [
            new CheatItem.Button("Assert", () => CheatAction.Hide),
            new CheatItem.Button("Error", LogError),
            new CheatItem.Button("Crash", Crash),
            new CheatItem.Button("Exception", () => throw new InvalidOperationException("TestException")),
            new CheatItem.Button("Sync Exception", ThrowFromNestedCall),
            new CheatItem.Button("Async Exception", ThrowLater),
        ]),
    ];

    [EventHandler(ApplicationEventSignal.INITIAL)]
    private void OnInitial() => StartupJournal.Write("init_started", InitStage);

    [EventHandler(ApplicationEventSignal.STARTUP)]
    private void OnStartup()
    {
        // One event closes the init stage and opens the setup stage, which OnSetuped closes.
        StartupJournal.Write("init_completed", InitStage);
        StartupJournal.Write("required_setup_started", SetupStage);
    }

    [EventHandler(ApplicationEventSignal.SETUPED)]
    private void OnSetuped() => StartupJournal.Write("required_setup_completed", SetupStage);

    /// <summary>
    /// Completing deletes the current journal, and the recorder ignores whatever is written after
    /// it until a restart.
    /// </summary>
    [EventHandler(ApplicationEventSignal.STARTED, priority: int.MinValue)]
    private void OnStarted() => StartupIncompleteDiagnostics.Complete();

    /// <summary>
    /// Also works after a completed start: the recorder is then inactive, so only the new attempt
    /// is begun.
    /// </summary>
    [EventHandler(ApplicationEventSignal.RESTART, priority: int.MinValue)]
    private void OnRestart() => StartupIncompleteDiagnostics.Restart();

    [EventHandler(GameStateEvent.CHANGE)]
    private void OnStateChange(Type? prevState, Type? currState) => WriteChange("state_change_started", prevState, currState);

    [EventHandler(GameStateEvent.CHANGED)]
    private void OnStateChanged(Type? prevState, Type? currState) => WriteChange("state_entered", prevState, currState);

    [EventHandler(GameStateEvent.READY)]
    private void OnStateReady(Type? prevState, Type? currState) => WriteChange("state_ready", prevState, currState);

    [EventHandler(TransitionEvent.SHOW_INITIATION)]
    private void OnTransitionShowing(Type? prevState, Type? currState) => WriteChange("transition_show_started", prevState, currState);

    [EventHandler(TransitionEvent.SHOW_COMPLETION)]
    private void OnTransitionShown(Type? prevState, Type? currState) => WriteChange("transition_shown", prevState, currState);

    [EventHandler(TransitionEvent.HIDE_INITIATION)]
    private void OnTransitionHiding(Type? prevState, Type? currState) => WriteChange("transition_hide_started", prevState, currState);

    [EventHandler(TransitionEvent.HIDE_COMPLETION)]
    private void OnTransitionHidden(Type? prevState, Type? currState) => WriteChange("transition_hidden", prevState, currState);

    /// <summary>
    /// Without a repository the options receive null in place of a configuration.
    /// </summary>
    [EventHandler(RemoteConfigEvent.UPDATE)]
    private void OnRemoteConfigUpdate() =>
        configuration.UpdateConfig(remoteConfigRepository?.Get<ErrorReportingConfig>(configuration.ConfigID, null));

    private static void WriteChange(string name, Type? from, Type? to)
    {
        // Spares building the data when nothing is recording.
        if (!StartupJournal.Active)
            return;

        var data = new Dictionary<string, object?> { ["from"] = from?.Name, ["to"] = to?.Name };
        // The stage is the state being entered. Going from null to a type named A gives from null,
        // to A and stage A; going from A to null falls back to the default stage.
        StartupJournal.Write(name, to?.Name ?? StartupJournal.DefaultStage, data);
    }

    private static CheatAction LogError()
    {
        Log.Error("Test error");
        return CheatAction.Hide;
    }

    private static CheatAction Crash()
    {
        Diagnostics.Reporter.ForceCrash();
        return CheatAction.None;
    }

    private static CheatAction ThrowFromNestedCall()
    {
        // Throws one call below the button's handler, but still synchronously, so the exception
        // passes through the caller.
        return Throw();

        static CheatAction Throw() => throw new InvalidOperationException("SyncException");
    }

    private static CheatAction ThrowLater()
    {
        // Not awaited: the button's handler returns None first, and the exception is raised in the
        // task about 0.1 seconds later.
        Throw().Forget();
        return CheatAction.None;

        static async Task Throw()
        {
            await Wait.Seconds(0.1);
            throw new InvalidOperationException("AsyncException");
        }
    }
}
