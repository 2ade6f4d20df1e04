using System.Diagnostics;
using System.Globalization;
using Core.UI;
using Game.MiniGames.Plinko;
using Module.Game.EventsHub;

namespace Gemlace.Bench;

/// <summary>
/// The live side with every shipped campaign running, for a level-50 player: the events hub opened from its tab, and
/// the Lucky Drop board, reached through its row in the hub, filled with the developer build's thousand balls. Every
/// frame is drawn in the window.
/// </summary>
internal sealed class LiveBench(GameWindow window)
{
    private const int Level = LivePlayer.Level;
    private const int Openings = 5;
    private const int PlinkoFrames = 240;
    private const string Tab = "main.hud.tab.events";

    private readonly Stopwatch _clock = new();
    private readonly List<double> _frames = [];
    private readonly List<double[]> _parts = [];
    private readonly double[] _marks = new double[PhaseCount];
    private readonly long[] _allocated = new long[PhaseCount];
    private readonly List<long[]> _bytes = [];
    private readonly List<(int NewArt, int DrawCalls)> _art = [];
    private readonly List<(double Steps, double Whole, int Collected)> _processor = [];
    private readonly List<int> _compiled = [];
    private readonly List<DateTime> _frameStarts = [];
    private long _frameStartCompiled;
    private (int Young, int Middle, int Old) _frameStartCollections;
    private long _frameStartBytes;
    private double _frameStartProcessor;
    private static readonly LoopPhase[] Phases = Enum.GetValues<LoopPhase>();
    private static readonly int PhaseCount = Phases.Length;

    private const int MostVisits = 30;
    private const int PlinkoChunk = 60;
    private const int ShownFrames = 30;

    // From the tap on the tab until the hub has come in and its first row takes clicks. A frame lasts at least what
    // a 60 Hz screen gives it, so an opening animation counts as long as a player waits for it. Beside it, the slowest
    // hundredth of the frames of all the openings, each from its step to its picture in the window: a hitch in them
    // shows as the page's entrance stuttering.
    public void ReportHub()
    {
        using var game = Journey.Launch(Player.AtLevel(Level).WithEvents());
        CloseWhatOpensByItself(game);
        game.UntilGalleryIsReady();
        Record(game);
        // The gallery's first picture in the window, with all its art new to the graphics driver, is none of the hub's.
        game.Step(ShownFrames);

        var openings = new List<double>();
        var frames = new List<int>();
        var opening = new List<double>();
        var rows = 0;
        var framesOfEach = new List<string>();
        var marking = MarkPhases();
        // With --compiled, the names of the methods that the first opening compiled on the frame's
        // thread, frame by frame; the bench's own counting, which runs on that thread between frames, is among them.
        using var compiledMethods = CompiledMethods.IsAsked ? new CompiledMethods() : null;
        var firstFrames = new List<DateTime>();
        for (var i = 0; i < Openings; i++)
        {
            _frames.Clear();
            _parts.Clear();
            _art.Clear();
            _processor.Clear();
            _compiled.Clear();
            _bytes.Clear();
            _frameStarts.Clear();
            game.Click(Tab);
            game.Until(() => game.Find<EventsHubWindow>() is { } hub && hub.Model.ShowCompletion.IsCompleted && hub.Views.Count > 0
                             && game.CanClick(((Component)hub.Views[0]).Node), "the hub to take clicks");
            openings.Add(_frames.Sum(frame => Math.Max(frame, 1000.0 / Loop.FramesPerSecond)));
            frames.Add(_frames.Count);
            opening.AddRange(_frames);
            framesOfEach.Add(string.Join(" ", _frames.Select(ms => ms.ToString("0.#", CultureInfo.InvariantCulture))));
            // The first opening meets its rows' code and art for the first time: where each of its frames went. Of
            // the later ones, the frames that a 60 Hz screen would not have shown in time.
            if (i == 0)
            {
                firstFrames.AddRange(_frameStarts);
                firstFrames.Add(DateTime.UtcNow);
                PrintEachFrame("The hub's first opening");
            }
            else
                PrintEachFrame($"The hub's opening {i + 1}", slowOnly: true);

            rows = game.Sees<EventsHubWindow>().Views.Count;
            game.Back();
            game.SeesNo<EventsHubWindow>();
            game.UntilInputIsOn();
            game.Wait(1);
        }

        Stop(game);
        marking.ForEach(subscription => subscription.Dispose());
        if (compiledMethods is not null)
        {
            compiledMethods.Stop();
            for (var at = 0; at + 1 < firstFrames.Count; at++)
            {
                foreach (var name in compiledMethods.Between(firstFrames[at], firstFrames[at + 1]))
                    Console.Error.WriteLine($"The hub's first opening, frame {at} compiled: {name}");
            }
        }

        Console.Error.WriteLine(FormattableString.Invariant(
            $"The hub listed {rows} rows; its openings took {string.Join(", ", openings.Zip(frames, (ms, count) => $"{ms:0} ms in {count} frames"))}, the tap's two and the page's entrance among them."));
        Console.Error.WriteLine(FormattableString.Invariant(
            $"The hub's slowest frames while it opened: {string.Join(", ", opening.OrderDescending().Take(5).Select(ms => $"{ms:0.#} ms"))}."));
        Console.Error.WriteLine($"The hub's frames, opening by opening, in ms: {string.Join("; ", framesOfEach)}.");
        Console.Error.WriteLine(FormattableString.Invariant(
            $"In the bench's own process, the hub's openings took {openings.Median():0} ms (median), its frames' slowest hundredth {opening.Percentile(99):0.#} ms."));
    }

    public void ReportPlinko()
    {
        using var game = Journey.Launch(Player.AtLevel(Level).WithEvents().AsDeveloper());
        OpenLuckyDrop(game);

        Console.Error.WriteLine("Lucky Drop's board is open; the balls drop.");
        var debug = game.Get<PlinkoPhysicsDebugController>();
        (debug.SpawnCount, debug.Tension) = (PlinkoPhysicsDebugController.MostBalls, 1);
        Record(game);
        var marking = MarkPhases();

        // The window has shown the board for a moment when the developer drops the balls: its first picture, with all
        // the board's art new to the graphics driver, is not one of the frames with balls.
        game.Step(ShownFrames);
        _frames.Clear();
        _parts.Clear();
        _bytes.Clear();
        _art.Clear();
        _processor.Clear();
        _compiled.Clear();
        var madeFrom = GC.GetAllocatedBytesForCurrentThread();
        var making = Figures.Milliseconds(() => debug.Populate());
        Console.Error.WriteLine(FormattableString.Invariant(
            $"Lucky Drop, the balls were made and launched in {making:0.#} ms, allocating {(GC.GetAllocatedBytesForCurrentThread() - madeFrom) / 1024.0 / 1024:0.##} MB."));
        var balls = debug.ContainerInstance!.Node.GetInChildren<PlinkoBallsView>()!;
        var leftOut = 0;
        var collections = new List<string>();
        for (var done = 0; done < PlinkoFrames; done += PlinkoChunk)
        {
            for (var frame = 0; frame < PlinkoChunk; frame++)
            {
                var (young, middle, old) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
                game.Step(1);
                leftOut += balls.LeftOut;
                // The oldest generation a collection reached counts it: collecting one collects the younger ones too.
                var reached = GC.CollectionCount(2) > old ? 2 : GC.CollectionCount(1) > middle ? 1 : GC.CollectionCount(0) > young ? 0 : -1;
                if (reached >= 0)
                    collections.Add(FormattableString.Invariant($"frame {done + frame} ({_frames[^1]:0.#} ms, generation {reached})"));
            }

            Console.Error.WriteLine(FormattableString.Invariant($"Lucky Drop, {_frames.Count} frames: the last took {_frames[^1]:0.##} ms."));
        }

        Stop(game);
        marking.ForEach(subscription => subscription.Dispose());
        // A window that a campaign opened over the board would have taken the frames for its own.
        if (game.Find<Component>(component => component is IWindow) is not PlinkoMainWindow)
            throw game.Failure("A window came over Lucky Drop's board while its frames were measured.");
        debug.Clear();
        PrintPhases();
        Console.Error.WriteLine($"Lucky Drop, garbage collected in: {(collections.Count == 0 ? "no frame" : string.Join(", ", collections))}.");

        Console.Error.WriteLine(FormattableString.Invariant(
            $"Lucky Drop with {PlinkoPhysicsDebugController.MostBalls} balls: median frame {_frames.Median():0.##} ms over {_frames.Count} frames; {leftOut / (double)PlinkoFrames:0} balls a frame lay hidden under others and were not drawn."));
        Figures.Print("plinko_frame_p99_ms", _frames.Percentile(99));
    }

    /// <summary>Lucky Drop's board reached through its row in the hub, with its first lesson read, and then left.</summary>
    public static void MeetLuckyDrop(Journey game)
    {
        OpenLuckyDrop(game);
        game.Back();
        game.SeesNo<PlinkoMainWindow>();
        game.Wait(1);
    }

    // Lucky Drop's board from its row in the hub, once the lesson that it opens with the first time has been read.
    private static PlinkoMainWindow OpenLuckyDrop(Journey game)
    {
        var main = OpenLuckyDropFromTheHub(game);
        game.Finish(game.Sees<PlinkoInfoWindow>().Model.ShowCompletion);
        game.Click("plinko.info.ok");
        game.SeesNo<PlinkoInfoWindow>();
        game.Finish(main.Model.ShowCompletion);
        game.Wait(1);
        return main;
    }

    // As a player meets the board with everything running. The campaigns' start windows come one a visit to the gallery
    // and are closed as they come; Lucky Drop's row joins the hub once its own has come, so until then the hub is left
    // and the game started again, which makes a new visit. Then its row is pressed.
    private static PlinkoMainWindow OpenLuckyDropFromTheHub(Journey game)
    {
        for (var visits = 0; visits < MostVisits; visits++)
        {
            if (visits > 0)
                game.Relaunch();
            CloseWhatOpensByItself(game);
            game.UntilGalleryIsReady();
            var hub = OpenTheHub(game);
            if (hub.Views.OfType<PlinkoWidget>().FirstOrDefault() is { } row)
            {
                Console.Error.WriteLine($"Lucky Drop's row was in the hub on visit {visits + 1} to the gallery.");
                game.ScrollTo(row.Node);
                game.Click(row.Node);

                // A row pressed before the game's welcome has had its turn among the gallery's announcements brings
                // that welcome first, and its button the board.
                game.Until(() => game.Find<PlinkoMainWindow>() is not null || game.Find<PlinkoStartWindow>() is not null, "Lucky Drop's welcome or board");
                if (game.Find<PlinkoStartWindow>() is { } welcome)
                {
                    game.Finish(welcome.Model.ShowCompletion);
                    game.Click("plinko.start", welcome.Node);
                }

                return game.Sees<PlinkoMainWindow>();
            }

            game.Back();
            game.SeesNo<EventsHubWindow>();
        }

        throw game.Failure($"Lucky Drop's row was not in the hub after {MostVisits} visits to the gallery.");
    }

    // The hub from its tab, with the start windows that queued behind the gallery's closed over it.
    private static EventsHubWindow OpenTheHub(Journey game)
    {
        game.UntilInputIsOn();
        game.Click(Tab);
        var hub = game.Sees<EventsHubWindow>();
        game.Finish(hub.Model.ShowCompletion);
        game.Wait(1);
        for (var tries = 0; tries < 10 && game.Find<Component>(component => component is IWindow and not EventsHubWindow) is not null; tries++)
        {
            game.Back();
            game.Wait(1.5);
        }

        return hub;
    }

    // The start windows and offers that the running campaigns open unasked, closed as a player would.
    public static void CloseWhatOpensByItself(Journey game)
    {
        game.Wait(5);
        for (var tries = 0; tries < 40 && !game.CanClick(Tab); tries++)
        {
            if (game.Find<Component>(component => component is IWindow) is null)
                game.Wait(1);
            else
                game.Back();
            game.Wait(1.5);
        }

        if (!game.CanClick(Tab))
            throw game.Failure("The Events tab never came free of the windows that opened by themselves.");
    }

    // Each phase of the loop notes when it ended and what the thread had allocated by then.
    private List<IDisposable> MarkPhases() => Phases.Select(phase => Loop.Subscribe(phase, () =>
    {
        _marks[(int)phase] = _clock.Elapsed.TotalMilliseconds;
        _allocated[(int)phase] = GC.GetAllocatedBytesForCurrentThread();
    })).ToList();

    // "late" is what ran after the last phase's mark (the waits resumed at the frame's end), before the drawing.
    private static List<string> PartNames => [.. Phases.Select(phase => phase.ToString()), "late", "order", "paint", "flush", "present"];

    // On the error stream, each frame marked since the parts were last cleared, in the order they came.
    private void PrintEachFrame(string what, bool slowOnly = false)
    {
        var names = PartNames;
        for (var at = 0; at < _parts.Count; at++)
        {
            if (slowOnly && _frames[at] <= 1000.0 / Loop.FramesPerSecond)
                continue;

            Console.Error.WriteLine(FormattableString.Invariant(
                $"{what}, frame {at}: {_frames[at]:0.#} ms, {string.Join(", ", names.Select((name, part) => $"{name} {_parts[at][part]:0.#}"))} ms; {_art[at].NewArt} new art, {_art[at].DrawCalls} draw calls; the thread's processor {_processor[at].Steps:0.#} ms in the loop, {_processor[at].Whole:0.#} ms in all, {_compiled[at]} methods compiled{(_processor[at].Collected >= 0 ? $"; a collection of generation {_processor[at].Collected}" : "")}"));
        }

        _parts.Clear();
        _art.Clear();
        _bytes.Clear();
        _processor.Clear();
        _compiled.Clear();
    }

    private void Record(Journey game)
    {
        game.FrameStarting += Begin;
        game.FrameEnded += End;
    }

    private void Stop(Journey game)
    {
        game.FrameStarting -= Begin;
        game.FrameEnded -= End;
    }

    private void Begin()
    {
        _frameStartBytes = GC.GetAllocatedBytesForCurrentThread();
        _frameStartProcessor = ThreadClock.Milliseconds;
        _frameStartCompiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        _frameStartCollections = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        _frameStarts.Add(DateTime.UtcNow);
        _clock.Restart();
    }

    private void End()
    {
        var stepped = _clock.Elapsed.TotalMilliseconds;
        var steppedProcessor = ThreadClock.Milliseconds - _frameStartProcessor;
        window.Draw(FrameRenderer.Draw);
        _frames.Add(_clock.Elapsed.TotalMilliseconds);
        if (_marks[^1] > 0)
        {
            var times = FrameRenderer.LastTimes;
            var drawn = stepped + (times.Order + times.Paint + times.Flush).TotalMilliseconds;
            _parts.Add([.. _marks.Select((mark, i) => mark - (i == 0 ? 0 : _marks[i - 1])), stepped - _marks[^1],
                times.Order.TotalMilliseconds, times.Paint.TotalMilliseconds, times.Flush.TotalMilliseconds, _frames[^1] - drawn]);
            _art.Add((times.NewArt, FrameRenderer.DrawCalls));
            // The oldest generation that a collection in the frame reached, or -1.
            var (young, middle, old) = _frameStartCollections;
            var collected = GC.CollectionCount(2) > old ? 2 : GC.CollectionCount(1) > middle ? 1 : GC.CollectionCount(0) > young ? 0 : -1;
            _processor.Add((steppedProcessor, ThreadClock.Milliseconds - _frameStartProcessor, collected));
            _compiled.Add((int)(System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - _frameStartCompiled));
            _bytes.Add([.. _allocated.Select((mark, i) => mark - (i == 0 ? _frameStartBytes : _allocated[i - 1])),
                GC.GetAllocatedBytesForCurrentThread() - _allocated[^1]]);
            Array.Clear(_marks);
            Array.Clear(_allocated);
        }
    }

    // On the error stream: where the median frame and the slowest hundredth of the frames spent their time, phase by
    // phase of the loop and then the drawing.
    private void PrintPhases()
    {
        if (_parts.Count == 0)
            return;

        var names = PartNames;
        var slowest = _parts.Zip(_frames).OrderByDescending(pair => pair.Second).Take(Math.Max(1, _parts.Count / 100)).Select(pair => pair.First).ToList();
        Print("median frame", part => _parts.Select(frame => frame[part]).Median());
        Print("slowest frames", part => slowest.Average(frame => frame[part]));

        // The slowest frames one by one, with where they lay in the run and whether they drew art anew.
        foreach (var (frame, at) in _frames.Select((total, at) => (total, at)).OrderByDescending(pair => pair.total).Take(5))
        {
            var parts = _parts[at];
            Console.Error.WriteLine(FormattableString.Invariant(
                $"Lucky Drop, frame {at}: {frame:0.#} ms, {string.Join(", ", names.Select((name, part) => $"{name} {parts[part]:0.#}"))} ms; {_art[at].NewArt} new art, {_art[at].DrawCalls} draw calls"));
        }

        void Print(string which, Func<int, double> measure) => Console.Error.WriteLine(FormattableString.Invariant(
            $"Lucky Drop, {which}: {string.Join(", ", names.Select((name, part) => $"{name} {measure(part):0.##} ms"))}"));

        // What each phase allocated, in kilobytes a frame: garbage made every frame is what brings the collections.
        var phases = names.Take(PhaseCount).Append("drawing").ToList();
        var heaviest = _bytes.Zip(_frames).OrderByDescending(pair => pair.Second).Take(Math.Max(1, _bytes.Count / 100)).Select(pair => pair.First).ToList();
        PrintBytes("median frame", part => _bytes.Select(frame => (double)frame[part]).Median());
        PrintBytes("average frame", part => _bytes.Average(frame => (double)frame[part]));
        PrintBytes("slowest frames", part => heaviest.Average(frame => (double)frame[part]));

        void PrintBytes(string which, Func<int, double> measure) => Console.Error.WriteLine(FormattableString.Invariant(
            $"Lucky Drop, allocated in the {which}: {string.Join(", ", phases.Select((name, part) => $"{name} {measure(part) / 1024:0.#} KB"))}"));
    }
}
