using System.Runtime.ExceptionServices;
using Game;

namespace Gemlace.Journeys.Level;

/// <summary>Play that leaves the log and the processor alone: no needless throws.</summary>
public sealed class QuietPlayJourneys
{
    [Fact]
    public void PlayingABigBoardByClicksThrowsAlmostNothing()
    {
        using var game = Journey.Launch();
        game.EnterBoard(Boards.Random(seed: 1, side: 20, colors: 16, stashSize: 36));
        game.UntilBoardIsReady();

        // Each selection cuts short the landing of diamonds put down a moment before, which must end without a throw.
        using var throws = new ThrowCounter();
        var frames = 0;
        game.FrameEnded += () => frames++;
        game.SolveBoard(until: () => frames >= 5 * Loop.FramesPerSecond);

        Assert.True(throws.Count <= 3, $"{throws.Count} exceptions were thrown in five seconds of play: {throws.Kinds}");
    }

    /// <summary>Counts the exceptions thrown on the loop's thread, caught or not.</summary>
    private sealed class ThrowCounter : IDisposable
    {
        private readonly int _thread = Environment.CurrentManagedThreadId;
        private readonly List<string> _kinds = [];

        public ThrowCounter() => AppDomain.CurrentDomain.FirstChanceException += Note;

        public int Count => _kinds.Count;

        public string Kinds => string.Join(", ", _kinds.CountBy(kind => kind).Select(pair => $"{pair.Value} x {pair.Key}"));

        public void Dispose() => AppDomain.CurrentDomain.FirstChanceException -= Note;

        private void Note(object? sender, FirstChanceExceptionEventArgs args)
        {
            if (Environment.CurrentManagedThreadId == _thread)
                _kinds.Add($"{args.Exception.GetType().Name} in {args.Exception.TargetSite?.DeclaringType?.Name}");
        }
    }
}
