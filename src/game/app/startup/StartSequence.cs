/*
 * Runs a start as three stages in a fixed order: the initial state, the required setup, the first
 * real state. Each stage ends with a report to the stage listener and then a signal to the
 * services. Launch is the way in for callers that do not wait, and routes a failure to the
 * journal.
 */
namespace Core.Startup;

/// <summary>The three stages that the first start and every restart go through.</summary>
internal sealed class StartSequence(IGameStarter starter, ISetupManager setupManager, EventDispatcher dispatcher)
{
    public const string RequiredSetupStage = "Bootstrap.RequiredSetup";
    private const string InitStage = "Bootstrap.InitState", EnterStage = "Bootstrap.EnterState";

    public static IReadOnlyList<string> Stages { get; } = [InitStage, RequiredSetupStage, EnterStage];

    /// <summary>Lets a start run on its own, and has the start-up journal hear of its failure.</summary>
    public static void Launch(Func<Task> start)
    {
        // The handler is taken before the work begins. Guarded catches a synchronous throw as well
        // as a failed task.
        var failed = StartupJournal.FailureHandler();
        Guarded().Forget();

        async Task Guarded()
        {
            try
            {
                await start();
            }
            catch (Exception exception)
            {
                failed(exception);
            }
        }
    }

    public async Task Run(IScope? scope)
    {
        await Stage(scope, InitStage, starter.Enter, ApplicationEventSignal.STARTUP);
        await Stage(scope, RequiredSetupStage, SetUpRequired, ApplicationEventSignal.SETUPED);
        await Stage(scope, EnterStage, starter.Start, ApplicationEventSignal.STARTED);
    }

    private Task SetUpRequired(IScope? scope) => setupManager.Setup(RequiredSetup.ID_LIST, scope);

    /// <summary>
    /// The scope closes before the stage is reported. If the work throws, there is no report or
    /// signal, and the later stages do not run.
    /// </summary>
    private async Task Stage(IScope? scope, string name, Func<IScope?, Task> work, string signal)
    {
        using (var child = scope?.StartChild(name))
            await work(child);
        global::Game.GameApp.Passed(name);
        dispatcher.Dispatch(new SignalEvent(signal));
    }
}
