/*
 * Flies a reward trail through a real scene and checks its position as the loop is stepped by
 * hand. Each test adds the effect to a node, gives it a context with Initialize, then calls Play,
 * which returns the flight to wait on. Initialize has to come first, since the context supplies
 * the start, target and curve.
 */
using Game.CoreKernel.AnimationsGraph.Animations;
using Game.RewardBox;
using Game.RewardBoxIncent;

namespace Game.Tests;

public sealed class RewardTrailEffectTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets its own Run and Dispose ends
    /// it.
    /// </summary>
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ATrailFollowsItsContextsCurveAndEndsOnTheTarget()
    {
        // Both kinds of box must drive the trail alike, so they share the same ends and curve.
        IEffectContext[] contexts =
        [
            new RewardBoxEffectContext(Vector2.Zero, new Vector2(400, 800), Easing.Sinusoidal.InOut),
            new RewardBoxIncentEffectContext(Vector2.Zero, new Vector2(400, 800), Easing.Sinusoidal.InOut),
        ];
        foreach (var context in contexts)
        {
            var trail = Scene.Add(new Node()).Add(new RewardTrailEffect());
            trail.Initialize(context);
            var flight = trail.Play();
            Assert.Equal(Vector2.Zero, trail.Node.Position);

            Loop.Step(15);
            // Fifteen steps are a third of the way. The sine curve gives (1 - cos 60°) / 2 = 0.25
            // there, hence a quarter of the distance, and 0.75 at two thirds.
            Assert.Equal(new Vector2(100, 200), trail.Node.Position, new Near(0.5f));
            Loop.Step(15);
            Assert.Equal(new Vector2(300, 600), trail.Node.Position, new Near(0.5f));
            Loop.Step(15);
            Assert.Equal(new Vector2(400, 800), trail.Node.Position);
            // The trail has arrived, but its flight still has time to run before it completes.
            Assert.False(flight.IsCompleted);
            Loop.Finish(flight);
        }
    }

    [Fact]
    public void ACurveThatOvershootsIsHeldBetweenTheEnds()
    {
        var trail = Scene.Add(new Node()).Add(new RewardTrailEffect());
        // A Back curve goes below 0 near its start and above 1 near its end, so the position has
        // to be clamped to stay within 0 and 100.
        trail.Initialize(new RewardBoxEffectContext(Vector2.Zero, new Vector2(100, 0), Easing.Back.InOut));
        var flight = trail.Play();
        var lowest = 0f;
        while (!flight.IsCompleted)
        {
            Loop.Step();
            lowest = Math.Min(lowest, trail.Node.Position.X);
            Assert.InRange(trail.Node.Position.X, 0, 100);
        }

        Assert.Equal(0, lowest);
    }

    [Fact]
    public void WithoutAContextOfAnyBoxTheTrailStaysPutAndStillEnds()
    {
        // The start is away from the origin so that a jump to zero would be noticed.
        var trail = Scene.Add(new Node { Position = new Vector2(5, 5) }).Add(new RewardTrailEffect());
        trail.Initialize(null);
        Loop.Finish(trail.Play());
        Assert.Equal(new Vector2(5, 5), trail.Node.Position);
    }

    private sealed class Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash, so one constant serves
        /// for all.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
