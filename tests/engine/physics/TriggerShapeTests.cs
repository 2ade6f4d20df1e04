using System.Numerics;

namespace Gemlace.Engine.Tests;

public sealed class TriggerShapeTests : IDisposable
{
    private const float Step = 1f / 60;

    private readonly Run _run = Run.Begin();
    private readonly LogRecorder _log = new();

    public TriggerShapeTests()
    {
        Physics2D.SimulationMode = SimulationMode2D.Script;
        Physics2D.Gravity = Vector2.Zero;
    }

    public void Dispose()
    {
        _run.Dispose();
        Assert.Empty(_log.Errors);
    }

    // Each kind of shape senses a ball of radius 10 where its outline and the ball's share a point, and nowhere else:
    // a line only along itself, a loop of lines only on its lines and not in the room they enclose.
    [Theory]
    [InlineData("box", 0, 0, true)]
    [InlineData("box", 109, 0, true)]
    [InlineData("box", 112, 0, false)]
    [InlineData("box", 107, 107, true)]
    [InlineData("box", 108, 108, false)]
    [InlineData("turned box", 130, 0, true)]
    [InlineData("turned box", 100, 100, false)]
    [InlineData("circle", 0, 59, true)]
    [InlineData("circle", 43, 43, false)]
    [InlineData("line", 0, 9, true)]
    [InlineData("line", 0, -9, true)]
    [InlineData("line", 0, 12, false)]
    [InlineData("line", 109, 0, true)]
    [InlineData("line", 112, 0, false)]
    [InlineData("loop", 100, 0, true)]
    [InlineData("loop", 0, 0, false)]
    [InlineData("loop", 0, -95, true)]
    [InlineData("loop", -105, 50, true)]
    public void AShapeSensesABallWhereTheirOutlinesMeet(string shape, float x, float y, bool inside)
    {
        var node = Scene.Add(new Node(shape));
        Collider2D trigger = shape switch
        {
            "box" => node.Add(new BoxCollider2D { Size = new Vector2(200, 200), IsTrigger = true }),
            "turned box" => node.Add(new BoxCollider2D { Size = new Vector2(200, 200), IsTrigger = true }),
            "circle" => node.Add(new CircleCollider2D { Radius = 50, IsTrigger = true }),
            "line" => node.Add(new EdgeCollider2D { Points = [new(-100, 0), new(100, 0)], IsTrigger = true }),
            _ => node.Add(new EdgeCollider2D
            {
                Points = [new(-100, -100), new(100, -100), new(100, 100), new(-100, 100)], Closed = true, IsTrigger = true,
            }),
        };
        if (shape == "turned box")
            node.Rotation = 45;
        var heard = 0;
        trigger.Contact += contact => heard += contact.Began ? 1 : -1;
        var ball = Scene.Add(new Node("ball") { Position = new Vector2(x, y) });
        ball.Add(new Rigidbody2D());
        ball.Add(new CircleCollider2D { Radius = 10 });

        Physics2D.Simulate(Step);
        Physics2D.Simulate(Step);

        Assert.Equal(inside ? 1 : 0, heard);
    }

    // A trigger on a body that does not move by itself, carried by its node onto a ball at rest, senses it at the next
    // step, and leaves it as it is carried away.
    [Fact]
    public void AKinematicTriggerCarriedByItsNodeSensesABallAtRest()
    {
        var carrier = Scene.Add(new Node("carrier") { Position = new Vector2(0, 500) });
        carrier.Add(new Rigidbody2D { BodyType = RigidbodyType2D.Kinematic });
        var trigger = carrier.Add(new BoxCollider2D { Size = new Vector2(100, 100), IsTrigger = true });
        var heard = new List<bool>();
        trigger.Contact += contact => heard.Add(contact.Began);
        var ball = Scene.Add(new Node("ball"));
        ball.Add(new Rigidbody2D());
        ball.Add(new CircleCollider2D { Radius = 10 });
        for (var i = 0; i < 120; i++)
            Physics2D.Simulate(Step);
        Assert.Empty(heard);

        carrier.Position = Vector2.Zero;
        Physics2D.Simulate(Step);
        Assert.Equal([true], heard);

        carrier.Position = new Vector2(0, -500);
        Physics2D.Simulate(Step);
        Assert.Equal([true, false], heard);
    }
}
