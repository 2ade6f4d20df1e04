using Game.DressUp;

namespace Game.Tests;

public sealed class PathPingPongAnimationTests : IDisposable
{
    private const float Frame = 1f / 60;

    private readonly Run _run = Run.Begin();
    private readonly List<Vector2> _positions = [];
    private readonly PathPingPongAnimation _path;

    public PathPingPongAnimationTests() => _path = new PathPingPongAnimation(_positions.Add, () => Frame);

    public void Dispose()
    {
        _path.Dispose();
        _run.Dispose();
    }

    [Fact]
    public void ThePointGoesToTheLastPointAndBackRestingAtEachEndAndEachSegmentTakesItsOwnTime()
    {
        _path.Play([new Vector2(0, 0), new Vector2(60, 0), new Vector2(60, 120)], [1f, 2f], null, 0.25f);
        // The first point and the first step are set before the call returns.
        Assert.Equal([new Vector2(0, 0), new Vector2(1, 0)], _positions);

        // A second for the first segment, two for the second, give or take the frame that lands exactly on the end.
        Loop.Step(59);
        Near(new Vector2(60, 0), _path.Position);
        Loop.Step(121);
        Near(new Vector2(60, 120), _path.Position);

        // It rests there for about a quarter of a second, then turns back along the second segment.
        Loop.Step(12);
        Assert.Equal(new Vector2(60, 120), _path.Position);
        Loop.Step(8);
        Assert.True(_path.Position.Y < 120);
        Loop.StepUntil(() => _path.Position.Y == 0, 4);
        Assert.Equal(new Vector2(60, 0), _path.Position);
        Assert.True(_path.IsPlaying);
    }

    private static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");

    [Fact]
    public void WithoutAPauseThePointTurnsAtOnceAndAStoppedPathSetsNothingMore()
    {
        _path.Play([Vector2.Zero, new Vector2(10, 0)], 0.1f, t => t * 4, 0);
        Loop.StepUntil(() => _path.Position.X == 10, 1);
        Loop.StepUntil(() => _path.Position.X < 10, 1);
        Loop.Step(1);
        // The easing past 1 is clamped, so the point never leaves the segment.
        Assert.All(_positions, position => Assert.InRange(position.X, 0, 10));
        Assert.InRange(_positions.Count, 3, 20);

        _path.Stop();
        Assert.False(_path.IsPlaying);
        var count = _positions.Count;
        Loop.Step(30);
        Assert.Equal(count, _positions.Count);
    }

    [Fact]
    public void BadArgumentsAreRefusedAfterTheRunningPathIsStopped()
    {
        _path.Play([Vector2.Zero, Vector2.One], 1, null, 0);
        Assert.True(_path.IsPlaying);

        var few = Assert.Throws<ArgumentException>(() => _path.Play([Vector2.Zero], 1, null, 0));
        Assert.Equal(("points", "Need at least 2 points (Parameter 'points')"), (few.ParamName, few.Message));
        Assert.False(_path.IsPlaying);
        var durations = Assert.Throws<ArgumentException>(() => _path.Play([Vector2.Zero, Vector2.One, Vector2.UnitX], [1f, 1f, 1f], null, 0));
        Assert.Equal("segmentDurations", durations.ParamName);
        Assert.Equal("setter", Assert.Throws<ArgumentNullException>(() => new PathPingPongAnimation(null!)).ParamName);
    }
}
