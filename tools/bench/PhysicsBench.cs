using System.Numerics;

namespace Gemlace.Bench;

/// <summary>
/// The physics alone: fast small balls poured into a box until they lie in a heap, in quarters of a thousand. A step
/// that grows with the square of the balls shows as a figure for a thousand far above four times that for 250.
/// </summary>
internal static class PhysicsBench
{
    private const int Frames = 300;

    public static void Report()
    {
        var quarter = HeapFrameMilliseconds(250);
        var full = HeapFrameMilliseconds(1000);
        Figures.Print("physics_heap_1000_frame_ms", full);
        Figures.Print("physics_heap_growth", full / Math.Max(quarter, 0.01));
    }

    private static double HeapFrameMilliseconds(int balls)
    {
        using var run = Run.Begin();
        var box = Scene.Add(new Node("Box"));
        box.Add(new EdgeCollider2D { Points = [new Vector2(-600, 3000), new Vector2(-600, 0), new Vector2(600, 0), new Vector2(600, 3000)] });
        for (var row = 0; row < 8; row++)
        {
            for (var x = -550 + row % 2 * 60; x <= 550; x += 120)
                Scene.Add(new Node("Peg") { Position = new Vector2(x, 500 + row * 140) }).Add(new CircleCollider2D { Radius = 14, Restitution = 0.5f });
        }

        for (var i = 0; i < balls; i++)
        {
            var node = Scene.Add(new Node("Ball") { Position = new Vector2(-560 + i % 50 * 22, 1800 + i / 50 * 22) });
            node.Add(new Rigidbody2D());
            node.Add(new CircleCollider2D { Radius = 10, Restitution = 0.4f, Friction = 0.05f });
        }

        return Enumerable.Range(0, Frames).Select(_ => Figures.Milliseconds(Loop.Step)).Median();
    }
}
