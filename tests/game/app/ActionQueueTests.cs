/*
 * Runs the action queue against a small priority table and checks which actions run, in what
 * order, and which are cancelled. The constructor builds a container with a state holder, the
 * table and the installed queue, then prepares the executor; a test enqueues steps and calls
 * Execute to let them run. Terminate ends a visit to a state and Prepare opens the next, a pair
 * that NextVisit wraps. Steps write their names to the shared _ran list as they start, and the
 * assertions read that list.
 */
namespace Game.Tests;

public sealed class ActionQueueTests : IDisposable
{
    /// <summary>
    /// startupLimit caps the counted actions of a visit that follows InitState, runtimeLimit those
    /// of later visits. Groups run in the order listed and priorities ascend within a group, so
    /// First comes before Second and both before Trigger. Elsewhere and Homeless are there to be
    /// refused.
    /// </summary>
    private const string Config = """
        {
          "$type": "ActionPriorityConfig",
          "startupLimit": 3, "runtimeLimit": 1,
          "groups": [{ "id": "Limited" }, { "id": "Free", "limitless": true }, { "id": "Later" }],
          "priorities": [
            { "action": "First", "group": "Limited", "priority": 1, "countable": true },
            { "action": "Second", "group": "Limited", "priority": 2, "countable": true },
            { "action": "Trigger", "group": "Free" },
            { "action": "Third", "group": "Later", "priority": 1, "countable": true },
            { "action": "Elsewhere", "scope": "CoreState", "group": "Free" },
            { "action": "Homeless", "group": "Nowhere" },
          ],
        }
        """;

    /// <summary>
    /// Field initialisers run from top to bottom, so the run has begun before the recorder and the
    /// container are created.
    /// </summary>
    private readonly Run _run = Run.Begin();
    private readonly LogRecorder _log = new();
    private readonly List<string> _ran = [];
    private readonly Container _container = RootContainer.Instance.CreateSubContainer();
    private readonly IActionQueue _queue;
    private readonly IActionQueueExecutor _executor;

    public ActionQueueTests()
    {
        // Coming from InitState makes this the first visit, with room for three counted actions.
        _container.BindInstance<IGameStateHolder>(new GameStateHolder { PrevState = typeof(InitState), CurrState = typeof(EmptyState) });
        _container.BindInstance(DataAsset.Parse<ActionPriorityConfig>(Config));
        _container.Install(new ActionQueueInstaller());
        _container.Start();
        DiContext.Setup(_container);
        _queue = _container.Resolve<IActionQueue>();
        _executor = _container.Resolve<IActionQueueExecutor>();
        // Opens the queue for enqueuing; nothing starts until Execute.
        _executor.Prepare();
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void CountedActionsRunInOrderUpToTheLimitAndLimitlessOnesBeyondIt()
    {
        Enqueue("Trigger", "free");
        Enqueue("Second", "c");
        // By priority a and b go first, c takes the third and last counted place, and d is
        // cancelled. The uncounted free still runs, after them because its group comes later.
        var skipped = Enqueue("Second", "d");
        Enqueue("First", "a");
        Enqueue("First", "b");
        Loop.Step(2);
        Assert.Empty(_ran);

        _executor.Execute();

        Assert.Equal(["a", "b", "c", "free"], _ran);
        Assert.True(skipped.Initiation.IsCanceled);
    }

    [Fact]
    public void AnEntryPassedOverByTheLimitTakesTheNextVisitsTurnSoThatNoneWaitsForEver()
    {
        // Each visit brings one of each, and allows one.
        var shown = new List<string>();
        for (var visit = 1; visit <= 4; visit++)
        {
            NextVisit(limitOfOne: true);
            Enqueue("Trigger", $"free{visit}");
            Enqueue("First", $"a{visit}");
            Enqueue("Second", $"b{visit}");
            _executor.Execute();
            shown.AddRange(_ran.Where(name => !name.StartsWith("free", StringComparison.Ordinal)));
            Assert.Contains($"free{visit}", _ran);
            _ran.Clear();
        }

        // Visit 1 runs a1 and passes over b1; visit 2 lets b2 go first and passes over a2, so a3
        // leads visit 3, and the two keep alternating.
        Assert.Equal(["a1", "b2", "a3", "b4"], shown);
        Assert.True(_log.Contains("takes its turn, passed over since visit"));
    }

    [Fact]
    public void TwoActionsThatNameThemselvesUnderOneEntryEachTakeAPassedOverTurn()
    {
        // Each visit brings the same three in the same order; the two of one entry would otherwise share its memory, and
        // the one enqueued first would take every turn of the entry.
        var shown = new List<string>();
        for (var visit = 1; visit <= 4; visit++)
        {
            NextVisit(limitOfOne: true);
            Enqueue("First", "a");
            _queue.Enqueue("Second", new NamedStep("y", _ran));
            _queue.Enqueue("Second", new NamedStep("z", _ran));
            _executor.Execute();
            shown.AddRange(_ran);
            _ran.Clear();
        }

        // Visit 1 passes over y and z. In visit 2 y goes and a is passed over; in visit 3 z goes,
        // having waited longer than a; in visit 4 a, waiting since visit 2, beats y, waiting since
        // visit 3.
        Assert.Equal(["a", "y", "z", "a"], shown);
    }

    [Fact]
    public void AnEntryPassedOverGoesFirstOnlyInsideItsGroupAndOnlyWhileTheLimitAllows()
    {
        NextVisit(limitOfOne: true);
        Enqueue("First", "a");
        var passed = Enqueue("Second", "b");
        Enqueue("Third", "c");
        _executor.Execute();
        Assert.True(passed.Completion.IsCanceled);

        // The next visit starts with the one that waited; a newcomer to the same entry waits its own turn behind it, and
        // one of a later group that waited too comes only after the earlier group's.
        NextVisit(limitOfOne: true);
        Enqueue("First", "a again");
        Enqueue("Second", "b again");
        Enqueue("Second", "b twice");
        Enqueue("Third", "c again");
        _executor.Execute();

        // There is one counted place, and b again takes it through its entry's earlier wait, so
        // the other three do not run.
        Assert.Equal(["a", "b again"], _ran);
    }

    [Fact]
    public void WhatWaitsUnaskedWhenThePlayerSetsOffGivesUpTheVisitAndGoesFirstAtTheNext()
    {
        // A page the player is on holds the queue; behind it come an announcement and a free step.
        var page = new CompletionSource();
        NextVisit(limitOfOne: true);
        // Trigger is limitless, so the page leaves the visit's one counted place open; b would
        // take it if it were not put off.
        Enqueue("Trigger", "page", _ => page.NewWaiter());
        _executor.Execute();
        var passed = Enqueue("Second", "b");
        var free = Enqueue("Trigger", "free");
        Loop.Step(2);
        Assert.Equal(["page"], _ran);

        // Only the waiting b gives way: the running page stays, and the uncounted free still runs
        // once the page ends.
        _queue.PutOffUnasked();
        page.TrySetResult();
        Loop.Step(2);
        Assert.Equal(["page", "free"], _ran);
        Assert.True(passed.Completion.IsCanceled && free.Completion.IsCompletedSuccessfully);

        NextVisit(limitOfOne: true);
        Enqueue("First", "a");
        Enqueue("Second", "b again");
        _executor.Execute();
        Assert.Equal(["page", "free", "b again"], _ran);
    }

    [Fact]
    public void AnEntryPassedOverInOneLaunchGoesFirstInTheNextFromTheSavedProfile()
    {
        // One launch, one visit to the state: the first entry takes the turn and the second is passed over.
        var profile = new Profile("ann");
        // The container is disposed before the profile is serialised, so that the second launch
        // learns from the saved text that Second was passed over.
        using (var launch = Launch(profile, out var queue, out var executor))
        {
            Enqueue(queue, "First", "a");
            Enqueue(queue, "Second", "b");
            executor.Execute();
        }

        // The next day's launch reads the profile as it was saved, and its one visit brings both again.
        using (var launch = Launch(Json.Deserialize<Profile>(Json.Serialize(profile))!, out var queue, out var executor))
        {
            Enqueue(queue, "First", "a again");
            Enqueue(queue, "Second", "b again");
            executor.Execute();
        }

        Assert.Equal(["a", "b again"], _ran);
    }

    [Fact]
    public void AFailedActionIsReportedAndNotCounted()
    {
        // Takes none of the three counted places; if it did, c would be beyond the limit and would
        // not run.
        var failing = Enqueue("First", "failing", _ => throw new InvalidOperationException("broken"));
        foreach (var name in new[] { "a", "b", "c" })
            Enqueue("Second", name);

        _executor.Execute();

        Assert.Equal(["failing", "a", "b", "c"], _ran);
        Assert.IsType<InvalidOperationException>(failing.Completion.Exception?.InnerException);
        Assert.True(_log.Contains("Executor exception"));
    }

    /// <summary>
    /// Three ways to have no place: no entry at all, an entry scoped to a state other than the
    /// current EmptyState, and an entry whose group is not in the table. The cancellation comes on
    /// enqueuing, without Execute.
    /// </summary>
    [Theory]
    [InlineData("Unknown", "Action Priority is not defined for Unknown on EmptyState!")]
    [InlineData("Elsewhere", "Action Priority is not defined for Elsewhere on EmptyState!")]
    [InlineData("Homeless", "Action Group \"Nowhere\" is not defined for Homeless!")]
    public void AnActionWithoutAPlaceIsRefused(string priority, string warning)
    {
        Assert.True(Enqueue(priority, "a").Completion.IsCanceled);
        Assert.True(_log.Contains(warning));
    }

    [Fact]
    public void AnActionThatJoinsTheRunningOneHoldsTheQueueToo()
    {
        var (first, joined) = (new CompletionSource(), new CompletionSource());
        Enqueue("First", "first", _ => first.NewWaiter());
        Enqueue("Second", "next");
        _executor.Execute();

        // Joins the running action instead of lining up, so next has to wait for both: ending
        // first alone leaves the list at first and joined.
        _queue.Execute("Trigger", new Step("joined", _ran, _ => joined.NewWaiter()));
        first.TrySetResult();
        Loop.Step(2);
        Assert.Equal(["first", "joined"], _ran);

        joined.TrySetResult();
        // No loop step comes before this, so the end of joined must start next within the same
        // call.
        Assert.Equal("next", _ran[^1]);
    }

    [Fact]
    public void LeavingAStateCancelsWhatRunsAndRefusesTheRest()
    {
        // Its wait follows the token, so Terminate ends it without the ten seconds having to pass.
        var running = Enqueue("First", "running", token => Wait.Seconds(10, token));
        var waiting = Enqueue("Second", "waiting");
        _executor.Execute();

        _executor.Terminate();
        // Enqueued after Terminate with no new Prepare, so it is refused rather than kept for a
        // next visit.
        var late = Enqueue("First", "late");
        Loop.Step(2);

        Assert.Equal(["running"], _ran);
        Assert.All([running, waiting, late], action => Assert.True(action.Completion.IsCanceled));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnActionThatOutlivesItsStateNeitherStartsNorStallsTheNextOnesQueue(bool endsWhileLoading)
    {
        var straggler = new CompletionSource();
        // Ignores its token, so Terminate cannot end it and it is still running when the next
        // visit is prepared.
        Enqueue("First", "old", _ => straggler.NewWaiter());
        _executor.Execute();
        _executor.Terminate();
        _executor.Prepare();
        Enqueue("First", "new");

        // In this case the old action ends between Prepare and Execute, which must not start new
        // ahead of time. In the other it ends after Execute, where the second TrySetResult below
        // is the one that counts.
        if (endsWhileLoading)
            straggler.TrySetResult();
        Assert.Equal(["old"], _ran);

        _executor.Execute();
        straggler.TrySetResult();
        Enqueue("Second", "later");
        Loop.Step(2);
        Assert.Equal(["old", "new", "later"], _ran);
    }

    [Fact]
    public void NothingStartsWithoutASceneAndWhatWaitsRunsInTheNext()
    {
        var scene = _container.CreateSubContainer();
        DiContext.Setup(scene);
        var window = new CompletionSource();
        Enqueue("First", "window", token => window.NewWaiter().WithCancellation(token));
        Enqueue("Second", "waiting");
        _executor.Execute();

        // Quitting disposes the scene before the project, and the window's end resumes the queue on the spot.
        scene.Dispose();
        // With the scene gone, neither this step nor the queue resumed by the window's end may
        // start anything or log an error.
        _queue.Execute("Trigger", new Step("joined", _ran));
        window.TrySetCanceled();
        Loop.Step(2);

        Assert.Equal(["window"], _ran);
        Assert.Empty(_log.Errors);

        // They wait rather than being dropped, and a scene that comes up in time runs them.
        DiContext.Setup(_container.CreateSubContainer());
        Loop.Step(2);
        Assert.Equal(["window", "waiting", "joined"], _ran);
    }

    [Fact]
    public void ASingleActionReplacesItsWaitingTwinUnderTheSamePriorityOnly()
    {
        // Replaced by the next step, as both are singletons waiting under First; the one under
        // Second belongs to another entry and replaces neither.
        _queue.Enqueue("First", new SingleStep("replaced", _ran));
        _queue.Enqueue("First", new SingleStep("a", _ran));
        _queue.Enqueue("Second", new SingleStep("b", _ran));

        _executor.Execute();

        Assert.Equal(["a", "b"], _ran);
    }

    /// <summary>
    /// The threshold of thirty seconds is inclusive: 29 fires nothing, 30 fires once.
    /// </summary>
    [Theory]
    [InlineData(29, 0)]
    [InlineData(30, 1)]
    public void ALongAbsenceFiresTheFocusTriggerOnce(int secondsAway, int fired)
    {
        var dispatcher = _container.Resolve<EventDispatcher>();
        _container.Instantiate<FocusTrigger>().Bind(this, () => _ran.Add("back"));
        _executor.Execute();

        dispatcher.Dispatch(new SignalEvent(ApplicationEventSignal.UNFOCUS));
        ((VirtualClock)Run.Options.Clock).Advance(TimeSpan.FromSeconds(secondsAway));
        // Coming back sends several signals, which together may enqueue no more than one action.
        foreach (var signal in new[] { ApplicationEventSignal.PAUSE, ApplicationEventSignal.RESUME, ApplicationEventSignal.FOCUS })
            dispatcher.Dispatch(new SignalEvent(signal));
        Loop.Step(2);

        Assert.Equal(fired, _ran.Count);
    }

    [Fact]
    public void WhatBindsAfterTheStartCatchesUpWithItOnceAndOnlyInThatRun()
    {
        var dispatcher = _container.Resolve<EventDispatcher>();
        var started = _container.Instantiate<ApplicationStartedTrigger>();
        var early = new object();
        var late = new object();
        started.Bind(early, () => _ran.Add("early"));

        // Before the start there is nothing to catch up with.
        started.CatchUp(early);
        _executor.Execute();
        Assert.Empty(_ran);

        // The change from InitState to EmptyState is the start: it enqueues early, which the next
        // Execute runs.
        dispatcher.Dispatch(new GameStateEvent(GameStateEvent.CHANGED, typeof(InitState), typeof(EmptyState)));
        _executor.Execute();
        started.Bind(late, () => _ran.Add("late"));
        // late was bound after the start event had passed, so it depends on CatchUp to be
        // enqueued; early has had its turn and does not run again.
        started.CatchUp(late);
        _executor.Execute();
        Assert.Equal(["early", "late"], _ran);

        // A later change is no start; back in the start-up state, the next run's start is still to come.
        dispatcher.Dispatch(new GameStateEvent(GameStateEvent.CHANGED, typeof(EmptyState), typeof(InitState)));
        started.CatchUp(late);
        _executor.Execute();
        Assert.Equal(["early", "late"], _ran);
    }

    [Fact]
    public void EveryDeclaredPriorityHasAPlaceInTheShippedConfiguration()
    {
        var config = Assets.Single<ActionPriorityConfig>();
        // Fields are read without an instance, so the public fields of a declaring type must be
        // static and hold strings.
        var declared = typeof(QueueAction).Assembly.GetTypes()
            .Where(type => type.IsDefined(typeof(ActionPriorityAttribute), inherit: false))
            .SelectMany(type => type.GetFields())
            .Select(field => (string)field.GetValue(null)!);

        // Checked one way only: the configuration may hold priorities that no type declares.
        Assert.Empty(declared.Except(config.Priorities.Select(entry => entry.Action)));
        Assert.All(config.Priorities, entry => Assert.NotNull(config.GetGroup(entry.Group)));
    }

    // A new set of services over the given profile, with a limit of one, ready for the state's first visit.
    private static Container Launch(Profile profile, out IActionQueue queue, out IActionQueueExecutor executor)
    {
        var launch = RootContainer.Instance.CreateSubContainer();
        // The Lazy has no factory and an interface cannot be constructed, so this works only as
        // long as its Value is not read.
        var profiles = new ProfileManager(launch.Resolve<EventDispatcher>(), new Lazy<IConfigChecker>());
        profiles.Initialize(profile);
        launch.BindInstance(profiles);
        launch.BindInstance<IGameStateHolder>(new GameStateHolder { PrevState = typeof(EmptyState), CurrState = typeof(EmptyState) });
        launch.BindInstance(DataAsset.Parse<ActionPriorityConfig>(Config));
        launch.Install(new ActionQueueInstaller());
        launch.Start();
        DiContext.Setup(launch);
        queue = launch.Resolve<IActionQueue>();
        executor = launch.Resolve<IActionQueueExecutor>();
        executor.Prepare();
        return launch;
    }

    private void Enqueue(IActionQueue queue, string priority, string name)
    {
        queue.Enqueue(priority, new Step(name, _ran));
    }

    // Leaves the state and enters another, which allows one counted action after the first state of all.
    private void NextVisit(bool limitOfOne)
    {
        _executor.Terminate();
        if (limitOfOne)
            ((GameStateHolder)_container.Resolve<IGameStateHolder>()).PrevState = typeof(EmptyState);
        _executor.Prepare();
    }

    /// <summary>
    /// Returns the step so that a test can look at its Initiation and Completion afterwards.
    /// </summary>
    private Step Enqueue(string priority, string name, Func<CancellationToken, Task>? work = null)
    {
        var step = new Step(name, _ran, work);
        _queue.Enqueue(priority, step);
        return step;
    }

    private class Step(string name, List<string> ran, Func<CancellationToken, Task>? work = null) : QueueAction
    {
        protected override Task Execute(CancellationToken token)
        {
            // Noted before the work runs, so a step that fails or is cancelled midway is on the
            // list too.
            ran.Add(name);
            return work?.Invoke(token) ?? Task.CompletedTask;
        }
    }

    private sealed class SingleStep(string name, List<string> ran) : Step(name, ran), IQueueActionSingleton;

    private sealed class NamedStep(string name, List<string> ran) : Step(name, ran)
    {
        /// <summary>
        /// Tells apart two steps under one entry: y gives NamedStep(y) and z gives NamedStep(z), so
        /// each is remembered separately when passed over.
        /// </summary>
        private readonly string _text = $"{nameof(NamedStep)}({name})";

        public override string ToString() => _text;
    }
}
