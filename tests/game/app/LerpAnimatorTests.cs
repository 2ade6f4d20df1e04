/*
 * Checks the lerp animation first as plain calculation, sampling poses and paths at a given
 * progress, and then as played by LerpAnimator and SequenceAnimator on nodes while the test steps
 * the loop. With gives an animator its animation before use, a default one if none is named.
 * Arrive counts the arrivals in a field that the playing tests compare.
 */
using Core.Animation;

namespace Game.Tests;

public sealed class LerpAnimatorTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly Node _node = Scene.Add(new Node());
    private int _arrivals;

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Halfway the curve [0, 1, 0] is at 1, so the bend is as long as the way itself. For (10, 0)
    /// the middle (5, 0) moves by 10 to (5, 10); for (-10, 0) it still bends upwards; for (-10,
    /// -10) the middle (-5, -5) moves by (10, -10) to (5, -15). A way of no length has no bend.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 5, 10)]
    [InlineData(-10, 0, -5, 10)]
    [InlineData(-10, -10, 5, -15)]
    [InlineData(0, 0, 0, 0)]
    public void TheBendTurnsAndMirrorsWithTheHeading(float x, float y, float midX, float midY)
    {
        var animation = new LerpAnimation { PositionCurveY = [0, 1, 0], UseNearestRotationZ = true };
        // From 350 to 10 degrees the nearest turn is 20 forwards, so half of it gives 360; a plain
        // lerp would give 180.
        var pose = animation.Sample(new AnimationData(default, 350, Vector2.One), new AnimationData(new Vector2(x, y), 10, default), 0.5f);
        Assert.Equal(new AnimationData(new Vector2(midX, midY), 360, Vector2.One, 1), pose);
    }

    [Theory]
    [InlineData(1, 10)]
    [InlineData(0.5f, 5)]
    [InlineData(0, 0)]
    public void ANarrowedBowBendsByItsShareAndLeavesTheStraightWayAlone(float share, float midY)
    {
        // The share scales only the bend: 10 becomes 10, 5 or 0 while x stays at 5. At progress 1
        // the curve is back at 0, so the path ends on its target.
        var animation = new LerpAnimation { PositionCurveY = [0, 1, 0] }.WithAcrossShare(share);
        Assert.Equal(new Vector2(5, midY), animation.PathAt(Vector2.Zero, new Vector2(10, 0), 0.5f));
        Assert.Equal(new Vector2(10, 0), animation.PathAt(Vector2.Zero, new Vector2(10, 0), 1));
    }

    [Fact]
    public void ADurationByDistanceIsTheWayOverTheSpeed()
    {
        var animator = With(new LerpAnimator(), new LerpAnimation { TimeSource = TimeSource.Distance, Speed = 2 });
        // From x = 4 to x = 10 is 6 units, which at speed 2 takes 3.
        Assert.Equal(3, animator.GetDuration(_node.At(4, 0), new AnimationTargetPoint(new Vector2(10, 0))));
    }

    [Fact]
    public void AFlightWaitsOnItsMovingStartAndLandsOnItsMovingTarget()
    {
        var (start, goal) = (new Node(), new Node());
        var flight = With(new LerpAnimator()).Play(
            new LerpAnimatorData(_node, new AnimationTargetTransform(start, true), new AnimationTargetTransform(goal, true), 0.5f, Arrive), false);
        // The start moves after Play and the node is still found on it 20 frames later, a third of
        // a second into the wait of 0.5. The goal also moves before the flight ends, so both ends
        // have to be read as it goes.
        start.At(3, 3);
        Loop.Step(20);
        Assert.Equal(start.Position, _node.Position);
        goal.At(9, 1);
        Loop.Finish(flight, 1.2);
        Assert.Equal((goal.Position, 1), (_node.Position, _arrivals));
    }

    [Fact]
    public void ANewPlayCompletesTheOldOneAndACancelledOneNeverArrives()
    {
        using var source = new CancellationTokenSource();
        var animator = With(new SequenceAnimator());
        var target = new AnimationTargetPoint(Vector2.One);
        var first = animator.Play([new(_node, target, 0, Arrive), new(new Node(), target, 2, Arrive)], true);
        // The second Play brings the first to its end at once, including the part that had 2
        // seconds to wait, which makes two arrivals. The cancelled play adds none, even after the
        // loop has run on for 2 seconds.
        var second = animator.Play(new LerpAnimatorData(_node, target, 0, Arrive), true, source.Token);
        source.Cancel();
        Loop.StepSeconds(2);
        Assert.True(first.IsCompletedSuccessfully && second.IsCanceled);
        Assert.Equal(2, _arrivals);
    }

    [Fact]
    public void AnAuthoredAnimationKeepsItsDefaultsAndFadesTheSource()
    {
        // The asset names only an easing and an alpha curve; the duration is the default. After 30
        // frames, half of it, InQuad gives 0.5 * 0.5 = 0.25, and the curve from 1 to 0 then stands
        // at 0.75.
        var config = DataAsset.Parse<LerpAnimationConfig>("""{ "_animation": { "Easing": "InQuad", "AlphaCurve": [1, 0] } }""");
        var sprite = new Node().Add<SpriteRenderer>();
        _node.With(sprite).Add<LerpAnimatorAlphaComponent>();
        With(new LerpAnimator(), config.Animation).Play(new LerpAnimatorData(_node, new AnimationTargetPoint(Vector2.One)), true).Forget();
        Loop.Step(30);
        Assert.Equal(0.75, sprite.Color.A, 0.01);
    }

    private static T With<T>(T animator, LerpAnimation? animation = null) where T : LerpAnimator
    {
        animator.SetAnimation(animation ?? new LerpAnimation());
        return animator;
    }

    private void Arrive() => _arrivals++;
}
