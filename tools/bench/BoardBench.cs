using System.Diagnostics;
using Game.CoreKernel.Gemlace.Solver;

namespace Gemlace.Bench;

/// <summary>The largest board, in the whole game with its live side, played by clicks and drawn in the window.</summary>
internal sealed class BoardBench(GameWindow window)
{
    private const int Side = 60;
    private const int WarmUpFrames = 300;
    private const int Frames = 1200;

    // The game's frames between two measures of the floor, and how many pictures each measure takes.
    private const int RoundFrames = 100;
    private const int BareFrames = 40;
    private const int BareCell = 8;

    private readonly BoardConfig _board = Boards.Random(seed: 1, Side, colors: 16, stashSize: 36);

    public void Report()
    {
        ReportFrames();
        ReportTaps();
    }

    private void ReportFrames()
    {
        // Every shipped campaign runs, as in a level-50 player's game. The windows they open over the gallery are taken
        // first, and the player's next level is opened from its tile before the large board takes its place, so the
        // frames measured are the board's alone.
        using var game = Journey.Launch(LivePlayer.Player);
        LiveBench.CloseWhatOpensByItself(game);

        // The gallery left alone with every widget of the live side on its shelves, their countdowns ticking.
        game.Wait(2);
        Figures.Print("gallery_idle_alloc_bytes", Figures.BytesPerFrame(window, 300));

        game.ClickTile(game.Level);
        game.EnterBoard(_board);
        game.UntilBoardIsReady();

        // The board at the start of its level, left alone: its lone diamonds are sought and wiggled now and then.
        Figures.Print("start_idle_alloc_bytes", Figures.BytesPerFrame(window, 300));

        // Between the first phase and the drawing lies the game's own frame, without the solver that plays it. The
        // floor is measured between rounds of the game's frames, so that both meet the same load of the machine.
        using var floor = new BareAtlas(Icons.Gem, BareCell, 2 * Side * Side);
        for (var i = 0; i < BareFrames; i++)
            DrawFloor(floor);
        FrameRenderer.ForgetShown();

        var frames = new List<FramePart>();
        var floors = new List<double>();
        var clock = new Stopwatch();
        var collections = 0;
        var processor = 0.0;
        var drawnWhole = false;
        void Begin()
        {
            processor = ThreadClock.Milliseconds;
            clock.Restart();
            collections = GC.CollectionCount(0);
        }

        void End()
        {
            // Drawn as the game's window draws: where the screen changed. The frame after the floor's own pictures is
            // drawn whole, and left out.
            var game = clock.Elapsed.TotalMilliseconds;
            var changed = window.DrawChanges();
            var total = clock.Elapsed.TotalMilliseconds;
            var ownProcessor = ThreadClock.Milliseconds - processor;
            if (drawnWhole)
            {
                drawnWhole = false;
                return;
            }

            var shown = changed.Sum(rectangle => (double)rectangle.Width * rectangle.Height) / ((double)Screen.Width * Screen.Height);
            frames.Add(new FramePart(game, FrameRenderer.LastTimes, total, GC.CollectionCount(0) - collections, changed.Count, shown, ownProcessor));
            if (frames.Count <= WarmUpFrames || (frames.Count - WarmUpFrames) % RoundFrames != 0)
                return;

            floors.Add(Enumerable.Range(0, BareFrames).Select(_ => DrawFloor(floor)).Median());
            FrameRenderer.ForgetShown();
            drawnWhole = true;
        }

        game.FrameStarting += Begin;
        game.FrameEnded += End;
        game.SolveBoard(until: () => frames.Count >= WarmUpFrames + Frames);
        game.UntilBoardIsReady();
        game.Wait(2);
        game.FrameStarting -= Begin;
        game.FrameEnded -= End;

        var inPlay = frames.GetRange(WarmUpFrames, Frames);
        var totals = inPlay.Select(frame => frame.Total).ToList();
        var ratios = floors.Take(Frames / RoundFrames).Select((bare, round) => inPlay.GetRange(round * RoundFrames, RoundFrames).Select(frame => frame.Total).Median() / bare).ToList();
        Console.Error.WriteLine(FormattableString.Invariant(
            $"The board's frames against the floor, round by round: {string.Join(", ", ratios.Select(ratio => $"{ratio:0.##}"))}; the floor {floors.Median():0.##} ms."));
        Figures.Print("frame_ms", totals.Median());
        Figures.Print("frame_ratio", ratios.Median());
        Figures.Print("frame_p99_ms", totals.Percentile(99));
        PrintBreakdown(inPlay);
        Figures.Print("idle_alloc_bytes", Figures.BytesPerFrame(window, 300));
    }

    // The median of each part of a frame; on the error stream, what the slowest hundredth of the frames spent on each,
    // and how many of them drew new art or collected garbage.
    private static void PrintBreakdown(List<FramePart> frames)
    {
        var slowest = frames.OrderByDescending(frame => frame.Total).Take(Math.Max(1, frames.Count / 100)).ToList();
        Print("game", frame => frame.Game);
        Print("order", frame => frame.Times.Order.TotalMilliseconds);
        Print("paint", frame => frame.Times.Paint.TotalMilliseconds);
        Print("flush", frame => frame.Times.Flush.TotalMilliseconds);
        Print("present", frame => frame.Present);
        Print("thread", frame => frame.Processor);
        Console.Error.WriteLine(FormattableString.Invariant(
            $"A frame painted {frames.Select(frame => (double)frame.Rectangles).Average():0.#} rectangles on average, the median one {frames.Select(frame => frame.Shown).Median():P0} of the window; {frames.Count(frame => frame.Shown >= 1):N0} of {frames.Count} frames painted all of it."));
        Console.Error.WriteLine(FormattableString.Invariant(
            $"slowest frames, rectangles: {slowest.Average(frame => frame.Rectangles):0.#}, {slowest.Average(frame => frame.Shown):P0} of the window"));
        Count("drew new art", frame => frame.Times.NewArt > 0);
        Count("collected garbage", frame => frame.Collections > 0);

        void Print(string part, Func<FramePart, double> measure)
        {
            Figures.Print($"frame_{part}_ms", frames.Select(measure).Median());
            Console.Error.WriteLine(FormattableString.Invariant($"slowest frames, {part}: {slowest.Average(measure):0.##} ms"));
        }

        void Count(string what, Func<FramePart, bool> did) =>
            Console.Error.WriteLine($"slowest frames that {what}: {slowest.Count(did)} of {slowest.Count} ({frames.Count(did)} of all {frames.Count})");
    }

    // A socket and a diamond for every cell, in one call with no scene behind it.
    private double DrawFloor(BareAtlas floor) => Figures.Milliseconds(() => floor.Draw(window, PositionOf));

    private static Vector2 PositionOf(int index) => new Vector2(index % Side, index / Side % Side) * 8.3f + new Vector2(24, 200);

    // The first play warms the code up. Of the second, the slowest step but for a stray pause of the machine.
    private void ReportTaps()
    {
        TimeModelSteps();
        Figures.Print("tap_ms", TimeModelSteps().Percentile(99.5));
    }

    /// <summary>
    /// A frame's game step, its drawing, all of it until the window has shown it, and the garbage collections meanwhile.
    /// </summary>
    /// <param name="Rectangles">How many rectangles of the window it painted and showed again.</param>
    /// <param name="Shown">What share of the window those rectangles cover, counting overlaps twice.</param>
    /// <param name="Processor">The processor time of the loop's thread in the frame, which waiting for a core leaves out.</param>
    private readonly record struct FramePart(double Game, FrameTimes Times, double Total, int Collections, int Rectangles, double Shown, double Processor)
    {
        public double Present => Total - Game - (Times.Order + Times.Paint + Times.Flush).TotalMilliseconds;
    }

    private List<double> TimeModelSteps()
    {
        using var run = Run.Begin();
        using var board = new HeadlessBoard(_board);
        var solver = new BoardSolver(board.Controller);
        var steps = new List<double>();
        while (solver.NextMove() is not null)
            steps.Add(Figures.Milliseconds(() => Loop.Finish(solver.PlayMove())));
        return steps;
    }
}
