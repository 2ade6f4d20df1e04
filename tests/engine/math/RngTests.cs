/*
 * Checks, from a fixed seed, that the points Rng.OnUnitSphere gives are of unit length and favour
 * no side of the sphere.
 */
using System.Numerics;

namespace Gemlace.Engine.Tests;

public sealed class RngTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void PointsOnTheUnitSphereHaveLengthOneAndSpreadOverEveryOctant()
    {
        Rng.Seed(7);
        var octants = new HashSet<(bool, bool, bool)>();
        var mean = Vector3.Zero;
        for (var i = 0; i < 2000; i++)
        {
            var point = Rng.OnUnitSphere;
            Assert.Equal(1, point.Length(), 4);
            octants.Add((point.X > 0, point.Y > 0, point.Z > 0));
            mean += point / 2000;
        }

        Assert.Equal(8, octants.Count);
        // Independent unit vectors average to a length near 1/√2000, about 0.022, so 0.1 leaves
        // room.
        Assert.True(mean.Length() < 0.1f);
    }
}
