/*
 * Tests the event dispatcher together with the container that feeds it. Objects injected into or
 * instantiated by a container have their marked methods registered, Dispatch calls those that
 * match the event's type, and the handlers write to _calls. Send clears that list, dispatches one
 * event and joins the notes, so the returned text shows who ran and in what order. Listener wraps
 * a delegate for tests that need special behaviour, while the other classes cover ordering,
 * inheritance and the binding of arguments.
 */
namespace Gemlace.Foundation.Tests;

public sealed class EventBusTests : IDisposable
{
    private const string Ping = "Test.PING";

    private readonly Run _run = Run.Begin();
    private readonly List<string> _calls = [];

    private static Container Root => RootContainer.Instance;

    /// <summary>
    /// Resolved on each use, so it comes from whichever root container is current.
    /// </summary>
    private static EventDispatcher Bus => Root.Resolve<EventDispatcher>();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void HandlersRunByPriorityThenInjectionThenBaseFirstAndOncePerContainer()
    {
        // Instantiate already injects, as "b" shows, so this second injection of "a" must not
        // register its handlers twice.
        Root.Inject(Root.Instantiate<Ordered>("a", _calls));
        Root.Instantiate<Ordered>("b", _calls);

        // Lower priority numbers run first across both objects. Within the default priority the
        // earlier object finishes before the next, its base handler ahead of its derived one.
        Assert.Equal("first a,first b,base a,derived a,base b,derived b,last a,last b", Send(new SignalEvent(Ping)));
    }

    // Only a class whose own methods may carry a handler mark, as its assembly's metadata tells, has them looked through.
    [Fact]
    public void AClassHearsThroughItsOwnHandlersAndItsBasesWhetherItDeclaresAnyOrNot()
    {
        Root.Instantiate<Unmarked>("plain", _calls);
        Root.Instantiate<MarkedHeir<int>>("generic", _calls);

        Assert.Equal("base plain,base generic,own generic", Send(new SignalEvent(Ping)));
    }

    [Fact]
    public void ArgumentsAreBoundByName()
    {
        Root.Instantiate<Reader>(_calls);

        // The lower-case field wins over the property Kind, score finds the property Score, type
        // is the event's own type and an unknown name gets its default, 0. A parameter of the
        // exact event class receives the event, but one declared as the base Event stays null.
        Assert.Equal("field 7 Test.SCORE 0,whole 7,base True,renamed 7", Send(new ScoreEvent(7)));
    }

    [Fact]
    public void FailuresAreLoggedAndPropagationCanBeStopped()
    {
        var log = new LogRecorder();
        // The exception is logged with its heading and does not escape Dispatch. The second
        // listener then stops the event before the third.
        Listen(_ => throw new IOException("broken"));
        Listen(e => e.StopPropagation());
        Listen(_ => _calls.Add("too late"));

        Assert.Equal("", Send(new SignalEvent(Ping)));
        Assert.Equal(
            ["[EventDispatcher] Exception while dispatching event: \"Test.PING\"", "broken"], log.Errors.Select(entry => entry.Message));
    }

    [Fact]
    public void ChangesDuringADispatchCountFromTheNext()
    {
        var scene = Root.CreateSubContainer();
        Listen(_ =>
        {
            // The dispatch under way keeps the handlers it started with: the disposed scene's
            // listener still hears this event and the new one does not. The second Send disposes
            // the scene again and adds one more listener, so "added" appears once.
            scene.Dispose();
            Listen(_ => _calls.Add("added"));
        });
        scene.Inject(new Listener(_ => _calls.Add("removed")));

        Assert.Equal("removed", Send(new SignalEvent(Ping)));
        Assert.Equal("added", Send(new SignalEvent(Ping)));
    }

    [Fact]
    public void InactiveListenersStayAndKilledOnesGo()
    {
        var resting = Listen(_ => _calls.Add("resting"));
        var killed = Listen(_ => _calls.Add("killed"));
        (resting.IsListenerActive, killed.IsListenerKilled) = (false, true);
        // An inactive listener is passed over but stays registered, while a killed one is dropped
        // during this dispatch. Clearing its flag afterwards does not bring it back.
        Assert.Equal("", Send(new SignalEvent(Ping)));

        (resting.IsListenerActive, killed.IsListenerKilled) = (true, false);
        Assert.Equal("resting", Send(new SignalEvent(Ping)));
    }

    [Fact]
    public void SelfInjectionFollowsTheHookedScene()
    {
        var scene = new Node("Board");
        // The hook makes this scene's container the target of DiContext.Inject, so it is added
        // before the context runs.
        scene.Add<DiHook>();
        scene.Add<SceneContext>().Run(RootContainer.RunProject());
        DiContext.Inject(new Listener(_ => _calls.Add("heard")));
        Assert.Equal("heard", Send(new SignalEvent(Ping)));

        // Destroying the scene removes its listener, and a later injection has no container to
        // join, so neither "heard" nor "orphan" is noted.
        scene.DestroyNow();
        DiContext.Inject(new Listener(_ => _calls.Add("orphan")));
        Assert.False(DiContext.IsValid);
        Assert.Equal("", Send(new SignalEvent(Ping)));
    }

    private static Listener Listen(Action<Event> react) => Root.Inject(new Listener(react));

    private string Send(Event e)
    {
        // Handlers hold this same list, so it is emptied in place rather than replaced.
        _calls.Clear();
        Bus.Dispatch(e);
        return string.Join(',', _calls);
    }

    private sealed class ScoreEvent(int score) : Event(SCORE)
    {
        public const string SCORE = "Test.SCORE";

        public readonly string kind = "field";

        public string Kind => "property";

        public int Score => score;
    }

    private sealed class Listener(Action<Event> react) : IEventListener
    {
        public bool IsListenerActive { get; set; } = true;

        public bool IsListenerKilled { get; set; }

        [EventHandler(Ping)]
        private void OnPing(SignalEvent e) => react(e);
    }

    private abstract class OrderedBase(string name, List<string> calls)
    {
        protected void Note(string handler) => calls.Add($"{handler} {name}");

        /// <summary>
        /// Private and declared on the base, yet it must be found for derived classes, whether or
        /// not they mark handlers of their own.
        /// </summary>
        [EventHandler(Ping)]
        private void Base() => Note("base");
    }

    private sealed class Ordered(string name, List<string> calls) : OrderedBase(name, calls)
    {
        [EventHandler(Ping, priority: int.MaxValue)]
        private void Last() => Note("last");

        [EventHandler(Ping)]
        private void Derived() => Note("derived");

        [EventHandler(Ping, priority: int.MinValue)]
        private void First() => Note("first");
    }

    private sealed class Unmarked(string name, List<string> calls) : OrderedBase(name, calls)
    {
        public void Unheard() => Note("unheard");
    }

    private sealed class MarkedHeir<T>(string name, List<string> calls) : OrderedBase(name, calls)
    {
        /// <summary>
        /// Priority 1 puts this after the unnumbered base handlers, even those of other objects.
        /// The text would read "own other" if the handler ran for a type argument other than int.
        /// </summary>
        [EventHandler(Ping, priority: 1)]
        private void Own() => Note($"own{(typeof(T) == typeof(int) ? "" : " other")}");
    }

    private sealed class Reader(List<string> calls)
    {
        [EventHandler(ScoreEvent.SCORE)]
        private void ByName(string kind, int score, string type, int missing) => calls.Add($"{kind} {score} {type} {missing}");

        [EventHandler(ScoreEvent.SCORE)]
        private void Whole(ScoreEvent e) => calls.Add($"whole {e.Score}");

        [EventHandler(ScoreEvent.SCORE)]
        private void AsBase(Event? e) => calls.Add($"base {e is null}");

        /// <summary>
        /// The listed names bind to parameters by position: blanks are trimmed and empty entries
        /// ignored, so points takes Score.
        /// </summary>
        [EventHandler(ScoreEvent.SCORE, " Score ,, ")]
        private void Renamed(int points) => calls.Add($"renamed {points}");
    }
}
