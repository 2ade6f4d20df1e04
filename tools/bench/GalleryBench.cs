using System.Diagnostics;
using Module.Game.MetaGallery.Runtime.UI;

namespace Gemlace.Bench;

/// <summary>
/// The completed pages of a player who has won all but the last stage, flicked with the wheel from the first page to the
/// last and back three times, drawn in the window. The first trip also makes the level pictures; the others find them
/// made, and show what scrolling past them costs. With the live side, every shipped campaign runs and puts its widget on
/// the gallery's shelves; the windows they open by themselves are closed first.
/// </summary>
internal sealed class GalleryBench(GameWindow window, bool withLiveSide = false)
{
    private const int Level = 100;
    private const float NotchesPerFlick = 3;
    private const int FramesPerFlick = 5;
    private const int MostFlicks = 300;
    private const int SettleFrames = 30;

    // The widgets that a level-100 player's shelves hold on the day that journeys start on: the event energy's, and
    // one for each campaign with a widget that runs for such a player then.
    private const int LeastLiveWidgets = 9;

    // A flick that moves the list less than this has met its end.
    private const float RestingPixels = 200;

    private static readonly LoopPhase[] Phases = Enum.GetValues<LoopPhase>();

    private readonly List<Frame> _frames = [];
    private readonly Stopwatch _clock = new();
    private readonly double[] _marks = new double[Phases.Length];
    private long _allocatedBefore;
    private double _processorBefore;
    private int _collectionsBefore;

    public void Report()
    {
        using var game = Journey.Launch(withLiveSide ? Player.AtLevel(Level).WithEvents() : Player.AtLevel(Level));
        game.FrameStarting += Begin;
        game.FrameEnded += End;
        var marking = Phases.Select(phase => Loop.Subscribe(phase, () => _marks[(int)phase] = _clock.Elapsed.TotalMilliseconds)).ToList();
        if (withLiveSide)
            LiveBench.CloseWhatOpensByItself(game);
        game.UntilGalleryIsReady();
        game.Click("main.hud.tab.completed");
        game.UntilGalleryIsReady();
        var board = game.Sees<BoardView>();
        if (withLiveSide)
            CountTheWidgets(game);
        FlickToEnd(game, board, up: true);
        game.Step(SettleFrames);

        _frames.Clear();
        var first = Trip(game, board);
        var later = Trip(game, board).Concat(Trip(game, board)).ToList();
        game.FrameStarting -= Begin;
        game.FrameEnded -= End;
        marking.ForEach(subscription => subscription.Dispose());

        Console.Error.WriteLine($"The first trip took {first.Count} frames, the other two {later.Count}.");
        if (withLiveSide)
        {
            Figures.Print("gallery_frame_p99_ms", later.Select(frame => frame.Total).Percentile(99));
            PrintParts("with the live side, other trips", later);
            return;
        }

        Figures.Print("gallery_first_p99_ms", first.Select(frame => frame.Total).Percentile(99));
        Figures.Print("gallery_ms", later.Select(frame => frame.Total).Median());
        Figures.Print("gallery_p99_ms", later.Select(frame => frame.Total).Percentile(99));
        PrintParts("first trip", first);
        PrintParts("other trips", later);
    }

    // The live side's widgets on the shelves over the pages, which the flicks must draw: the bench measures nothing of
    // it without them.
    private static void CountTheWidgets(Journey game)
    {
        var widgets = game.Find<Game.Gallery.WidgetShelf>() is { } shelf
            ? shelf._rows.Append(shelf._banners).SelectMany(row => row.Children).Count(widget => widget.ActiveInHierarchy)
            : 0;
        Console.Error.WriteLine($"The gallery's shelves hold {widgets} widgets.");
        if (widgets < LeastLiveWidgets)
            throw game.Failure($"The gallery's shelves hold {widgets} widgets, fewer than the {LeastLiveWidgets} of the live side.");
    }

    // Down to the last page and back up to the first, each time until the list has come to rest there.
    private List<Frame> Trip(Journey game, BoardView board)
    {
        var start = _frames.Count;
        FlickToEnd(game, board, up: false);
        game.Step(SettleFrames);
        FlickToEnd(game, board, up: true);
        game.Step(SettleFrames);
        return _frames[start..];
    }

    private static void FlickToEnd(Journey game, BoardView board, bool up)
    {
        for (var flicks = 0; ; flicks++)
        {
            if (flicks == MostFlicks)
                throw game.Failure($"The gallery never reached its {(up ? "first" : "last")} page.");

            var before = Place(board);
            game.Scroll(up ? NotchesPerFlick : -NotchesPerFlick);
            game.Step(FramesPerFlick - 1);
            if (Place(board) is var after && after.Page == before.Page && Math.Abs(after.Middle - before.Middle) < RestingPixels && (!up || after.Page == 0))
                return;
        }
    }

    // The first page that the list holds, and where its middle is on screen.
    private static (int Page, float Middle) Place(BoardView board) =>
        board.AllPages.MinBy(page => page.Index) is { } page ? (page.Index, Journey.PointOf(page.Node).Y) : (-1, 0);

    private void Begin()
    {
        _allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        _collectionsBefore = GC.CollectionCount(0);
        _processorBefore = ThreadClock.Milliseconds;
        _clock.Restart();
    }

    private void End()
    {
        var step = _clock.Elapsed.TotalMilliseconds;
        var processor = ThreadClock.Milliseconds - _processorBefore;
        var phases = _marks.Select((mark, i) => mark - (i == 0 ? 0 : _marks[i - 1])).ToArray();
        window.Draw(FrameRenderer.Draw);
        _frames.Add(new Frame(step, processor, FrameRenderer.LastTimes, _clock.Elapsed.TotalMilliseconds, phases,
            GC.GetAllocatedBytesForCurrentThread() - _allocatedBefore, GC.CollectionCount(0) - _collectionsBefore));
        Array.Clear(_marks);
    }

    // On the error stream: where the median frame and the slowest hundredth of the frames spent their time.
    private static void PrintParts(string trips, List<Frame> frames)
    {
        var slowest = frames.OrderByDescending(frame => frame.Total).Take(Math.Max(1, frames.Count / 100)).ToList();
        Print($"{trips}, median frame", part => frames.Select(part).Median());
        Print($"{trips}, slowest frames", part => slowest.Average(part));

        // On a busy machine the window's present swamps the rest; the game's own slowest steps still show its spikes.
        var slowestSteps = frames.OrderByDescending(frame => frame.Game).Take(slowest.Count).ToList();
        Print($"{trips}, slowest game steps", part => slowestSteps.Average(part));
        Console.Error.WriteLine(FormattableString.Invariant(
            $"{trips}: the game's step took {frames.Select(frame => frame.GameProcessor).Median():0.##} ms of the processor in the median frame, {frames.Select(frame => frame.GameProcessor).Percentile(99):0.##} ms at the 99th percentile"));
        Console.Error.WriteLine(FormattableString.Invariant(
            $"{trips}: {frames.Sum(frame => frame.Allocated) / 1024.0 / frames.Count:0.#} kB allocated a frame, garbage collected in {frames.Count(frame => frame.Collections > 0)} of {frames.Count} frames"));
        foreach (var frame in frames.OrderByDescending(frame => frame.Total).Take(Math.Max(3, frames.Count / 100)))
        {
            Console.Error.WriteLine(FormattableString.Invariant(
                $"  {frame.Total:0.#} ms: {string.Join(", ", Phases.Select((phase, i) => $"{phase} {frame.Phases[i]:0.#}"))}, order {frame.Times.Order.TotalMilliseconds:0.#}, paint {frame.Times.Paint.TotalMilliseconds:0.#}, flush {frame.Times.Flush.TotalMilliseconds:0.#}, present {frame.Present:0.#}; {frame.Times.NewArt} new art, {frame.Allocated / 1024} kB{(frame.Collections > 0 ? ", collected" : "")}"));
        }

        static void Print(string which, Func<Func<Frame, double>, double> measure) => Console.Error.WriteLine(FormattableString.Invariant(
            $"{which}: game {measure(frame => frame.Game):0.##} ms, order {measure(frame => frame.Times.Order.TotalMilliseconds):0.##} ms, paint {measure(frame => frame.Times.Paint.TotalMilliseconds):0.##} ms, flush {measure(frame => frame.Times.Flush.TotalMilliseconds):0.##} ms, present {measure(frame => frame.Present):0.##} ms, all {measure(frame => frame.Total):0.##} ms"));
    }

    /// <summary>A frame's game step, on the clock and on the processor, phase by phase; its drawing; all of it until the window has shown it; and what it allocated.</summary>
    private readonly record struct Frame(double Game, double GameProcessor, FrameTimes Times, double Total, double[] Phases, long Allocated, int Collections)
    {
        public double Present => Total - Game - (Times.Order + Times.Paint + Times.Flush).TotalMilliseconds;
    }
}
