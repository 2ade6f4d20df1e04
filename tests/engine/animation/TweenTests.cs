/*
 * Checks tweens and sequences by moving one node a counted number of frames, 60 to the second, and
 * comparing its position with a value worked out by hand. MoveTo makes linear tweens, so half the
 * time is half the way, and Note builds callbacks that write to _calls, which shows what ran and
 * in which order. The tests cover start and end, loops, cancelling, killing, easing, sequences and
 * allocation. Each test has its own instance of the class, and so its own run, node and list.
 */
namespace Gemlace.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly Node _node = Scene.Add(new Node());
    private readonly List<string> _calls = [];

    private float X => _node.LocalPosition.X;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ReadsItsStartOnItsFirstStepAndEndsOnTheExactFrame()
    {
        var tween = MoveTo(110, 0.5f).OnComplete(Note("complete")).OnKill(Note("kill"));
        // The node moves after the tween was made but before its first step. Half way is then 105,
        // between 100 and 110; a start read at creation would give 55.
        _node.At(100, 0);
        Loop.Step(15);
        Assert.Equal(105, X, 0.01);
        Loop.Step(15);
        Assert.Equal(110, X);
        Assert.False(tween.IsActive);
        Assert.Equal(["complete", "kill"], _calls);
    }

    [Fact]
    public void FromShowsAtOnceAndYoyoComesBack()
    {
        MoveTo(0, 0.5f).From(8).SetLoops(2, LoopType.Yoyo).OnComplete(Note("complete"));
        Assert.Equal(8, X);
        // 30 steps go from 8 to 0 and 15 come half way back. Completion waits for the second loop.
        Loop.Step(45);
        Assert.Equal(4, X, 0.01);
        Assert.Empty(_calls);
        Loop.Step(15);
        Assert.Equal(8, X);
        Assert.Single(_calls);
    }

    [Theory]
    [InlineData(TweenCancel.KillAndThrow, true, 5, 5)]
    [InlineData(TweenCancel.Kill, false, 5, 5)]
    [InlineData(TweenCancel.CompleteAndThrow, true, 10, 10)]
    [InlineData(TweenCancel.Complete, false, 10, 10)]
    [InlineData(TweenCancel.StopWaiting, true, 5, 10)]
    public void Cancelling(TweenCancel mode, bool throws, float atOnce, float later)
    {
        using var source = new CancellationTokenSource();
        var wait = MoveTo(10, 1).WaitAsync(source.Token, mode);
        Loop.Step(30);
        source.Cancel();
        // No step lies between the cancelling and these checks, so the task and the value must
        // change within Cancel itself. With StopWaiting only the wait ends, and the tween still
        // reaches 10.
        Assert.Equal(throws ? TaskStatus.Canceled : TaskStatus.RanToCompletion, wait.Status);
        Assert.Equal(atOnce, X, 0.01);
        Loop.Step(60);
        Assert.Equal(later, X, 0.01);
    }

    [Fact]
    public void KillAllReleasesEveryWaiterInOrderAndSparesWhatTheyStart()
    {
        var tween = MoveTo(10, 1).OnComplete(Note("complete"));
        Await("first").Forget();
        Await("second").Forget();
        // Both waiters resume inside this call and start new tweens there. Those must outlive it,
        // or X would not reach 1; the killed tween's completion callback stays silent.
        Tweens.KillAll();
        Assert.Equal(["first", "second"], _calls);
        Loop.Step(60);
        Assert.Equal(1, X);

        async Task Await(string name)
        {
            await tween.Task;
            _calls.Add(name);
            _ = MoveTo(1, 1);
        }
    }

    [Fact]
    public void EndsWithItsTargetOrItsFailingSetter()
    {
        var log = new LogRecorder();
        // Three ends are awaited: a tween whose node is destroyed, a sequence holding such a
        // tween, whose later callback must not run, and a setter that throws. The tasks finish
        // without an exception, and two steps log the setter's error once.
        Task[] waits = [MoveTo(1, 9).Task, new Sequence().Append(MoveTo(1, 9)).AppendCallback(Note("late")).Task,
            Tweens.Float(0, 1, 9, _ => throw new InvalidOperationException()).Task];
        _node.DestroyNow();
        Loop.Step(2);
        Assert.All(waits, wait => Assert.True(wait.IsCompletedSuccessfully));
        Assert.Empty(_calls);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void CompletingByTargetLeavesOthersAndUnscaledIgnoresThePause()
    {
        var count = 0;
        Time.Scale = 0;
        MoveTo(10, 1);
        Tweens.Int(0, 100, 1, value => count = value).SetEase(Ease.Linear).SetUnscaled();
        Loop.Step(30);
        Assert.Equal(0, X);
        // Completing by target puts the node at 10 at once, even with time stopped, and leaves the
        // counter, which has no such target, at 50.
        Tweens.Kill(_node, complete: true);
        Assert.Equal((10, 50), (X, count));
    }

    [Fact]
    public void ASequenceRunsItsStepsInOrderInEveryLoop()
    {
        var sequence = new Sequence().AppendCallback(Note("a")).Append(MoveTo(10, 0.5f)).Join(_node.TweenScale(2, 0.25f))
            .AppendCallback(Note("b")).Append(MoveTo(30, 0.5f)).AppendCallback(Note("c")).SetLoops(2);
        // A loop takes 60 steps. 45 steps are half way from 10 to 30, and 30 more are 15 steps
        // into the second loop, which starts from 0 again and not from 30.
        Loop.Step(45);
        Assert.Equal(20, X, 0.01);
        Loop.Step(30);
        Assert.Equal(5, X, 0.01);
        // Completing also runs the callbacks still to come, so the second loop's b and c are
        // heard.
        sequence.Complete();
        Assert.Equal((30, 2), (X, _node.LocalScale.X));
        Assert.Equal("abcabc", string.Concat(_calls));
    }

    [Theory]
    [InlineData(Ease.OutBack, 0, 11)]
    [InlineData(Ease.InBack, -1, 10)]
    public void AnEaseOverAWholeSequenceOvershootsAndSettles(Ease ease, float lowest, float highest)
    {
        // The start is noted by hand, since OutBack has already left 0 after the first step and
        // its lowest value would be missed.
        var seen = new List<float> { 0 };
        var sequence = new Sequence().Append(_node.TweenLocalX(10, 1).OnComplete(Note("done"))).SetEase(ease);
        while (sequence.IsActive)
        {
            Loop.Step();
            seen.Add(X);
        }

        Assert.Equal(lowest, seen.Min(), 0.05);
        Assert.Equal(highest, seen.Max(), 0.05);
        Assert.Equal(10, X);
        // The ease carries the sequence past its end and back, yet the inner tween completes just
        // once.
        Assert.Single(_calls);
    }

    [Fact]
    public void APunchLeavesItsStartAndComesBackToIt()
    {
        var (punch, reach) = (_node.PunchPosition(new Vector2(0, 5), 1), 0f);
        while (punch.IsActive)
        {
            Loop.Step();
            reach = Math.Max(reach, Math.Abs(_node.LocalPosition.Y));
        }

        Assert.True(reach > 4);
        Assert.Equal(Vector2.Zero, _node.LocalPosition);
    }

    [Fact]
    public void PlayingAllocatesNothing()
    {
        new Sequence().Append(MoveTo(10, 0.1f)).Append(_node.PunchScale(1, 0.2f)).SetLoops(Tween.Forever, LoopType.Yoyo);
        Scene.Add(new Node()).Add<Animator>().Default("Spin", new Clip(0.2f).Rotate(_node, [0, 90, 0]).Call(0.1f, () => { }).Looping());
        // One second of warm-up takes the 0.3 s sequence and the 0.2 s clip through several loops,
        // so what is allocated on first use is not counted.
        Loop.Step(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Loop.Step(60);
        // The counter covers this thread alone, the one that steps the loop.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private ValueTween<float> MoveTo(float x, float seconds) => _node.TweenLocalX(x, seconds).SetEase(Ease.Linear);

    private Action Note(string call) => () => _calls.Add(call);
}
