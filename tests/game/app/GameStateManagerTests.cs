/*
 * Runs state changes through the IGameStateManager that GameStateInstaller binds, and checks the
 * order of their steps and the recovery from one that fails. Steps is the shared record: the
 * noting state, the noting transition, the queue executor and the event handlers append to one
 * list, so calls and events can be compared as a single sequence. The constructor builds the
 * scene's input node and the container; each test then enters states and lets Loop.Finish run the
 * frames.
 */
namespace Game.Tests;

public sealed class GameStateManagerTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly Steps _steps = new();
    private readonly IGameStateManager _states;

    public GameStateManagerTests()
    {
        Scene.Add(new Node("Input")).Add(new EventSystemContainer());
        var container = RootContainer.Instance.CreateSubContainer();
        // One instance is injected and bound under both its class and its interfaces, so the
        // states, the transition and the user of IActionQueueExecutor write to the same list.
        container.Bind<Steps>().WithInterfaces().FromInstance(container.Inject(_steps));
        container.Install(new GameStateInstaller());
        _states = container.Resolve<IGameStateManager>();
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AChangeKeepsItsOrderAndRefusesAnotherMeanwhile()
    {
        var log = new LogRecorder();
        // The second change needs a state to leave: without this finished first one there would be
        // no "exit" among the steps. Its own notes are cleared.
        Loop.Finish(_states.Enter<NotingState, NotingTransition>());
        _steps.Taken.Clear();

        var change = _states.Enter<NotingState, NotingTransition>();
        // Asked for while the first change is under way, this one comes back already completed and
        // only leaves the log line checked below; InitState is not entered.
        Assert.True(_states.Enter<InitState, NotingTransition>().IsCompletedSuccessfully);
        Loop.Finish(change);

        Assert.Equal(
            "SHOW_INITIATION show SHOW_COMPLETION CHANGE terminate exit scene prepare enter CHANGED "
            + "HIDE_INITIATION hide HIDE_COMPLETION execute READY",
            string.Join(' ', _steps.Taken));
        Assert.True(log.Contains("[GameState] State change while loading"));
    }

    [Fact]
    public void AFailedChangeReleasesTheInputAndTheMachine()
    {
        // The counter back at zero shows that the input is not left held, and the next change
        // reaching READY shows that the manager does not still think it is loading.
        var failure = Assert.Throws<InvalidOperationException>(() => Loop.Finish(_states.Enter<EmptyState, NotingTransition>()));

        Assert.Equal("[GameState(EmptyState)] config not found", failure.Message);
        Assert.Equal(0, EventSystemContainer.Instance!.Counter);
        Loop.Finish(_states.Enter<NotingState, NotingTransition>());
        Assert.Equal("READY", _steps.Taken[^1]);
    }

    private sealed class Steps : IActionQueueExecutor
    {
        public List<string> Taken { get; } = [];

        /// <summary>
        /// The step is noted when it is called, not when it ends a frame later, so the list holds
        /// the order of starts. The wait spreads a change over frames, which leaves room to ask for
        /// another one meanwhile.
        /// </summary>
        public Task Take(string step)
        {
            Taken.Add(step);
            return Wait.NextFrame();
        }

        public void Terminate() => Taken.Add("terminate");

        public void Prepare() => Taken.Add("prepare");

        public void Execute() => Taken.Add("execute");

        [EventHandler(GameStateEvent.CHANGE), EventHandler(GameStateEvent.CHANGED), EventHandler(GameStateEvent.READY)]
        private void OnState(GameStateEvent step) => Taken.Add(step.Type.Split('.')[1]);

        [EventHandler(TransitionEvent.SHOW_INITIATION), EventHandler(TransitionEvent.SHOW_COMPLETION)]
        [EventHandler(TransitionEvent.HIDE_INITIATION), EventHandler(TransitionEvent.HIDE_COMPLETION)]
        private void OnTransition(TransitionEvent step) => Taken.Add(step.Type.Split('.')[1]);
    }

    private sealed class NotingState(Steps steps) : IGameState
    {
        public Task SwitchScene(IScope? scope) => steps.Take("scene");

        public Task Enter(IScope? scope) => steps.Take("enter");

        public Task Exit(IScope? scope) => steps.Take("exit");
    }

    private sealed class NotingTransition(Steps steps) : IGameStateTransition
    {
        public Task Show() => steps.Take("show");

        public Task Hide() => steps.Take("hide");
    }
}
