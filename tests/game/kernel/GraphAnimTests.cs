/*
 * Checks the timing of GraphAnim's coroutine helpers, its start, stop and time limit, and
 * WaitForProcess, frame by frame. Drive steps a sequence by hand, with the Loop moved on between
 * two MoveNext calls, and returns the number of calls, so a sequence that is over at once gives 1.
 * Tests set Time.Scale where values depend on elapsed time; the expected samples fit a frame of
 * 1/60 second times the scale, so 15 gives quarter seconds. Animations and their events write to
 * the shared _log, whose order is compared.
 */
using System.Collections;
using System.Numerics;
using Game.CoreKernel.AnimationsGraph;
using Game.CoreKernel.AnimationsGraph.Animations;
using Splines;

namespace Game.Tests;

public sealed class GraphAnimTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly List<string> _log = [];

    public void Dispose() => _run.Dispose();

    [Fact]
    public void InterpolationsEaseUnclampedAndEndExactlyOnTheTarget()
    {
        Time.Scale = 15;
        var values = new List<float>();
        // With no easing given, the samples match 1 - (1 - t)²: at t = 0.25 that is 1 - 0.5625 =
        // 0.4375, so 4.375 of 10. The fifth step reports the target and ends the sequence.
        var sequence = GraphAnim.Interpolate(0f, 10f, 1, values.Add, null);
        Assert.Equal(5, Drive(sequence));
        Assert.Equal([0, 4.375f, 7.5f, 9.375f, 10], values);

        values.Clear();
        // A zero duration reports the target once, within the first step.
        Assert.Equal(1, Drive(GraphAnim.Interpolate(0f, 10f, 0, values.Add, null)));
        Assert.Equal([10], values);

        var ints = new List<int>();
        // The easing stays at 0.9, so a sample is 3 × 0.9 = 2.7, cut to 2 where rounding would
        // give 3. The closing 3 is the target itself, not an eased value.
        Drive(GraphAnim.Interpolate(0, 3, 1, ints.Add, _ => 0.9f));
        Assert.Equal([2, 2, 2, 2, 3], ints);
        // MoveNext belongs inside the assertion: an iterator's body, argument checks included,
        // does not run until the first step.
        Assert.Throws<ArgumentNullException>("callback", () => GraphAnim.Interpolate(0f, 1f, 1, null, null).MoveNext());
    }

    [Fact]
    public void AShakeUsesTwoSegmentsAtLeastAndEndsAtTheOrigin()
    {
        Time.Scale = 15;
        var offsets = new List<Vector3>();
        // Half a second in quarter-second frames gives three offsets, the outer two zero. The
        // strength of 9 on Z must not show: the shake stays in X and Y, within 4 and 2.
        Drive(GraphAnim.SimpleShake(new Vector3(4, 2, 9), 0.5f, 2, offsets.Add, Easing.Linear));
        Assert.Equal(Vector3.Zero, offsets[0]);
        Assert.Equal(Vector3.Zero, offsets[^1]);
        Assert.All(offsets, offset => Assert.True(MathF.Abs(offset.X) <= 4 && MathF.Abs(offset.Y) <= 2 && offset.Z == 0));
        Assert.Equal(3, offsets.Count);
        Assert.Throws<ArgumentOutOfRangeException>("duration", () => GraphAnim.SimpleShake(Vector3.One, 0, 10, null, null).MoveNext());
    }

    [Fact]
    public void StartRunsOnceUnderItsLimitWithItsEventsAndStopEndsOnce()
    {
        var anim = new FramesAnim("A", 1, _log);
        anim.OnStart += started => _log.Add("start " + started.GetType().Name);
        anim.OnEnd += (_, aborted) => _log.Add($"end {aborted}");
        // Drive also counts the closing MoveNext, so one is taken off to leave the single frame
        // that FramesAnim waits.
        Assert.Equal(1, Drive(anim.Start()) - 1);
        Assert.Equal(["start FramesAnim", "+A", "-A", "end False"], _log);
        // Once finished, a further Start or Stop has no effect: the log keeps its four entries.
        Assert.Equal(1, Drive(anim.Start()));
        anim.Stop();
        Assert.Equal(4, _log.Count);

        _log.Clear();
        var stopped = new FramesAnim("B", 1, _log);
        stopped.OnEnd += (_, aborted) => _log.Add($"end {aborted}");
        // Stopping before the start still completes the animation and raises OnEnd with aborted
        // true. The second Stop adds nothing, and the later Start ends in its first step without
        // playing.
        stopped.Stop();
        stopped.Stop();
        Assert.Equal(1, Drive(stopped.Start()));
        Assert.Equal(["!B", "end True"], _log);
    }

    [Fact]
    public void AnAnimationPastItsLimitTimesOutUnlessItsLimitIsOff()
    {
        // A TimeLimit of 0 does not mean unlimited: the message shows 10 seconds applied in its
        // place.
        var slow = new SlowAnim(limit: 0, disabled: false);
        var error = Assert.Throws<TimeoutException>(() => Drive(slow.Start(), stepSeconds: 0.5));
        Assert.Equal("Animation timeout! AnimationType: SlowAnim, timeLimit: 10.00sec", error.Message);
        Assert.InRange(Time.Elapsed, 10, 11);

        // The clock already stands between 10 and 11, and SlowAnim plays until it reads 22, so
        // this one lasts at least 11 seconds against a limit of 1.
        Drive(new SlowAnim(limit: 1, disabled: true).Start(), stepSeconds: 0.5);
        Assert.InRange(Time.Elapsed, 22, 23);
    }

    [Fact]
    public void WaitsByTimeFramesAndLimitsEndWhenTheySay()
    {
        Assert.Equal(1, Drive(GraphAnim.Delay(0)));
        Assert.Equal(1, Drive(GraphAnim.WaitForFrames(0)));
        Assert.Equal(4, Drive(GraphAnim.WaitForFrames(3)));

        var limited = GraphAnim.Limit(GraphAnim.WaitForFrames(100), 1);
        // Two seconds pass between the call to Limit and the first step, and that step already
        // ends the sequence: time spent unstepped counts.
        Loop.StepSeconds(2);
        Assert.Equal(1, Drive(limited));

        var inner = GraphAnim.WaitForFrames(5);
        var unlimited = GraphAnim.Limit(inner, (Func<bool>?)null);
        Assert.True(unlimited.MoveNext());
        Assert.Same(inner, unlimited.Current);
        // Without a limit function the inner sequence is handed out as Current for the caller to
        // run. Nobody runs it here, so the second step ends although inner has not been stepped.
        Assert.False(unlimited.MoveNext());
    }

    [Fact]
    public void ParallelStepsEveryMemberAFrameAndDropsTheOnesThatFail()
    {
        var log = new LogRecorder();
        var parallel = GraphAnim.Parallel(GraphAnim.WaitForFrames(2), Failing(), Waiting(), null);
        // WaitForFrames(2) alone takes 3 steps and Failing drops out on its second, so the count
        // of 5 comes from Waiting: it is carried past the unsupported wait, without the 5 seconds,
        // into its nested frame wait.
        Assert.Equal(5, Drive(parallel));
        Assert.True(log.Contains("WaitForGameSeconds(5) isn't supported for GraphAnim.Parallel"));
        Assert.True(log.Contains("member failed"));
        Assert.Equal(1, Drive(GraphAnim.Parallel()));

        static IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("member failed");
        }

        static IEnumerator Waiting()
        {
            yield return new WaitForGameSeconds(5);
            yield return GraphAnim.WaitForFrames(1);
        }
    }

    [Fact]
    public void SplinesRunEveryPartOnOneClockAndEndOnTheirLastPoint()
    {
        Time.Scale = 15;
        var calls = new List<(Vector3 Position, Quaternion Rotation, Vector3 Scale, float Time)>();
        Drive(GraphAnim.Spline((CatmullRomSpline?)null, null, null, (p, r, s, t) => calls.Add((p, r, s, t)), null));
        // With no spline there is a single call at time 1. Its rotation is default(Quaternion),
        // all zeros, which is not Quaternion.Identity.
        Assert.Equal((Vector3.Zero, default(Quaternion), Vector3.Zero, 1f), Assert.Single(calls));

        calls.Clear();
        var scale = new CatmullRomSpline([new(new Vector3(1), 0), new(new Vector3(-1), 1)], false, false);
        var position = new CatmullRomSpline([new(Vector3.Zero, 0), new(new Vector3(10, 0, 0), 0.5f)], false, false);
        // The longer spline sets the duration: 1 second in quarter-second frames gives 5 calls,
        // and position has reached its end by 0.5, at index 2. Scale heads for -1, yet the last
        // call reports zero.
        Drive(GraphAnim.Spline(position, null, scale, (p, r, s, t) => calls.Add((p, r, s, t)), Easing.Linear));
        Assert.Equal(5, calls.Count);
        Assert.Equal(new Vector3(10, 0, 0), calls[2].Position);
        Assert.Equal(Vector3.Zero, calls[^1].Scale);
        Assert.Equal(1, calls[^1].Time);

        var points = new List<Vector3>();
        // Unlike Interpolate, a zero duration ends here without calling the callback.
        Assert.Equal(1, Drive(GraphAnim.SplineP([Vector3.Zero, Vector3.One], 0, points.Add, null, null, false)));
        Assert.Empty(points);
        Assert.Throws<ArgumentNullException>("callback", () => GraphAnim.SplineP([Vector3.Zero], 1, null, null, null, false).MoveNext());
        Assert.Throws<ArgumentNullException>("rotationCallback", () => GraphAnim.SplinePR([], [], 1, points.Add, null, null, null, false).MoveNext());
    }

    [Fact]
    public void AProcessWaitReportsItsProgressEveryFrameAndCanRestart()
    {
        Time.Scale = 24;
        var seen = new List<float>();
        var wait = new WaitForProcess(1, (time, _) => seen.Add(time));
        // At scale 24 a frame lasts 0.4, so the reports are 0.4, 0.8 and then 1 in place of 1.2.
        // The step that reports 1 is also the one that returns false.
        Loop.Step();
        Assert.True(wait.MoveNext());
        Loop.Step();
        Assert.True(wait.MoveNext());
        Loop.Step();
        Assert.False(wait.MoveNext());
        Assert.Equal([0.4f, 0.8f, 1], seen.Select(value => MathF.Round(value, 4)));
        wait.Reset();
        Assert.Equal(0f, wait.Current);
    }

    [Fact]
    public void AnImmediateAnimationIsOverWithinItsFirstStep()
    {
        var fence = new GraphAnimationBuilder.EventGraphAnim();
        var ended = false;
        fence.OnEnd += (_, aborted) => ended = !aborted;
        Assert.False(fence.Start().MoveNext());
        Assert.True(ended);
    }

    /// <summary>Steps a sequence as the graph would, a frame between steps; the number of steps taken.</summary>
    private static int Drive(IEnumerator sequence, double stepSeconds = 0)
    {
        // Starts at 1 to count the MoveNext that returns false. Current is ignored, so a nested
        // routine that a sequence yields is not run.
        var steps = 1;
        while (sequence.MoveNext())
        {
            if (stepSeconds > 0)
                Loop.StepSeconds(stepSeconds);
            else
                Loop.Step();
            steps++;
        }

        return steps;
    }

    private sealed class SlowAnim(float limit, bool disabled) : GraphAnim
    {
        public override float TimeLimit => limit;

        public override bool DisableTimeLimit => disabled;

        public override IEnumerator Play()
        {
            // 22 is a reading of the run's clock, not a duration, so the playing time depends on
            // when the animation starts.
            while (Time.Elapsed < 22)
                yield return null;
        }

        public override void CompleteImmediately()
        {
            // Nothing to finish: only its clock is under test.
        }
    }
}
