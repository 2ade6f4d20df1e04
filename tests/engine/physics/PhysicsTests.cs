/*
 * Runs small 2D scenes through the engine's frame loop and checks where bodies end up, which
 * contacts are heard and how the world divides its steps. Each test builds its scene with Floor,
 * Pin and Ball, advances it with Loop.Step or Loop.StepSeconds, then reads node positions, body
 * velocities or the counters on Physics2D.World. Settings such as gravity, layers and time scale
 * are static, so every test works inside a Run begun with the class instance and disposed after
 * it. A test also fails if the log holds errors at the end.
 */
using System.Numerics;

namespace Gemlace.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly LogRecorder _log = new();

    public void Dispose()
    {
        // The run ends before the log is read, so an error logged while the scene is torn down
        // fails the test too.
        _run.Dispose();
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void ABallFallsOntoAFloorAndItsNodeFollowsTheBody()
    {
        Floor(y: 0);
        var ball = Ball(new Vector2(0, 500));

        Loop.StepSeconds(0.25);
        // Under 490 the ball has begun to fall, and over 100 it has not yet landed, as it rests at
        // 50, its radius above the floor's top.
        Assert.InRange(ball.Node.Position.Y, 100, 490);

        Loop.StepSeconds(3);
        Assert.InRange(ball.Node.Position.Y, 45, 55);
        Assert.Equal(0, ball.Node.Position.X, 2);
    }

    // Under a scaled and turned parent a node's place comes back from it a little rounded; the body must not take that
    // for a move from outside and be set down again before every step, which costs a thousand balls a search each.
    // Moving the parent does move the body.
    [Fact]
    public void ABallUnderAScaledTurnedParentIsSetWhereItsNodeIsOnlyWhenTheParentMoves()
    {
        var board = Scene.Add(new Node("Board") { Position = new Vector2(13.3f, 7.1f), LocalScale = new Vector2(0.7f, 0.7f), Rotation = 10 });
        // The floor is turned back to lie level.
        board.With(new Node("Floor") { LocalRotation = -10 }.Add(new BoxCollider2D { Size = new Vector2(2000, 40), Offset = new Vector2(0, -20) }).Node);
        var ball = new Node("Ball") { LocalPosition = new Vector2(0, 300) };
        ball.Add(new Rigidbody2D());
        ball.Add(new CircleCollider2D { Radius = 50, Restitution = 0.3f });
        board.With(ball);

        for (var frame = 0; frame < 60; frame++)
        {
            Loop.Step();
            // This holds from the first frame on, so creating the bodies does not count as placing
            // them.
            Assert.Equal(0, Physics2D.World.LastPlaced);
        }

        var resting = ball.Position.Y;
        board.Position += new Vector2(0, 100);
        Loop.Step();
        // The floor's body and the ball's.
        Assert.Equal(2, Physics2D.World.LastPlaced);
        // The ball goes up with the board by 100; the 10 either way leaves room for what the step
        // itself moves it.
        Assert.InRange(ball.Position.Y, resting + 90, resting + 110);
    }

    [Fact]
    public void TheSameInputsGiveTheSamePositionsEveryTime()
    {
        // The lists are compared item by item with no tolerance: 240 frames of 6 balls, 1440
        // positions in order.
        Assert.Equal(Simulate(), Simulate());

        static List<Vector2> Simulate()
        {
            // A run of its own, ended on return, keeps the first pass's bodies out of the second.
            using var run = Run.Begin();
            Floor(y: 0);
            for (var x = -200; x <= 200; x += 100)
                Scene.Add(Pin(new Vector2(x, 300)));
            // Neighbours start 37 across and 60 up from each other, about 70 apart and so less
            // than two radii of 50. They overlap and push each other from the start, which makes
            // the result depend on the order of solving.
            var balls = Enumerable.Range(0, 6).Select(i => Ball(new Vector2(i * 37 - 90, 700 + i * 60))).ToList();
            balls[2].AddImpulse(new Vector2(30, 0));

            var track = new List<Vector2>();
            for (var frame = 0; frame < 240; frame++)
            {
                Loop.Step();
                track.AddRange(balls.Select(ball => ball.Node.Position));
            }
            return track;
        }
    }

    [Fact]
    public void ATriggerIsHeardAfterTheStepWhereTheBodyCanBeMovedAndSwitchedOff()
    {
        var sensor = Scene.Add(new Node("Gate") { Position = new Vector2(0, 200) }).Add(new BoxCollider2D { Size = new Vector2(400, 20), IsTrigger = true, Tag = "gate" });
        var ball = Ball(new Vector2(0, 400));
        var heard = new List<(string, bool, bool)>();
        sensor.Contact += contact =>
        {
            heard.Add((contact.Other.Tag, contact.Began, Physics2D.IsStepping));
            // Moving the ball out can bring an end as well, which must not teleport it again.
            if (!contact.Began)
                return;
            contact.Other.AttachedBody!.Teleport(new Vector2(0, 1000));
            // Once out of the simulation the ball is no longer pulled down, so the exact position
            // below can be expected, also a second later.
            contact.Other.AttachedBody.Simulated = false;
        };

        Loop.StepSeconds(2);

        Assert.Equal(("ball", true, false), heard[0]);
        Assert.Equal(new Vector2(0, 1000), ball.Node.Position);
        Loop.StepSeconds(1);
        Assert.Equal(new Vector2(0, 1000), ball.Node.Position);
    }

    [Fact]
    public void AChangeOfMeasureLaysTheWorldOutAgainAndTheBallStillLandsOnTheFloor()
    {
        Floor(y: 0);
        var ball = Ball(new Vector2(0, 500));
        // One step at the old measure first, so that the change meets a world already laid out.
        Loop.Step();

        Physics2D.UnitsPerMeter = 10;
        Loop.StepSeconds(3);

        Assert.InRange(ball.Node.Position.Y, 45, 55);
        // Gravity is read in units, not metres: 9.81 scaled by the new measure of 10 would give
        // -98.1 instead.
        Assert.Equal(-981, Physics2D.Gravity.Y, 1);
    }

    [Fact]
    public void AScriptedWorldHoldsStillUntilItIsSimulated()
    {
        var ball = Ball(new Vector2(0, 500));
        Physics2D.SimulationMode = SimulationMode2D.Script;

        // Frames go by, but in Script mode they must not step the world; only the call to Simulate
        // below does.
        Loop.StepSeconds(1);
        Assert.Equal(new Vector2(0, 500), ball.Node.Position);

        Physics2D.Simulate(0.1f);
        Assert.True(ball.Node.Position.Y < 500);

        var held = ball.Node.Position;
        Physics2D.SimulationMode = SimulationMode2D.Automatic;
        Loop.Step();
        Assert.True(ball.Node.Position.Y < held.Y);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void AFloorHoldsTheBallUnlessItIsATriggerOrItsLayerIsIgnored(bool trigger, bool ignoreLayer, bool held)
    {
        var floor = Floor(y: 0);
        floor.Layer = 3;
        var ball = Ball(new Vector2(0, 300));
        // The ball stays on layer 0, where shapes begin, so this pair alone decides whether floor
        // and ball meet.
        Physics2D.SetLayerCollision(3, 0, !ignoreLayer);
        Loop.Step();
        // Set only after a step, so the case covers a solid shape that turns into a trigger while
        // in the world.
        floor.IsTrigger = trigger;

        Loop.StepSeconds(2);

        // A held ball rests near 50; one let through is far below 0 after two seconds.
        Assert.Equal(held, ball.Node.Position.Y > 0);
    }

    // A crowd of balls that ignore each other, the wall's layer and the first layer (where every shape begins), all
    // thrown from one place, passes through the wall; once the wall has moved to a layer that they meet, or its layer is
    // told to meet theirs again, it stops them.
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void BallsOfALayerThatIgnoresAWallPassThroughItUntilTheyMeet(bool moveWall, bool collideAgain, bool stopped)
    {
        Physics2D.Gravity = Vector2.Zero;
        Physics2D.SetLayerCollision(3, 3, false);
        Physics2D.SetLayerCollision(2, 3, false);
        Physics2D.SetLayerCollision(0, 3, false);
        var wall = Scene.Add(new Node("Wall") { Position = new Vector2(500, 0) }).Add(new BoxCollider2D { Size = new Vector2(40, 2000), Layer = 2 });
        // The wall is in the world on its ignored layer before either change, so the change has to
        // reach an existing shape.
        Loop.Step();
        if (moveWall)
            wall.Layer = 4;
        if (collideAgain)
            Physics2D.SetLayerCollision(2, 3, true);

        var crowd = Enumerable.Range(0, 300).Select(_ => Ball(Vector2.Zero, radius: 20)).ToList();
        foreach (var ball in crowd)
        {
            ball.Node.Get<Collider2D>()!.Layer = 3;
            ball.Velocity = new Vector2(800, 0);
        }
        // Unhindered, a ball covers 800 × 1.5 = 1200 units, well past the wall at 500.
        Loop.StepSeconds(1.5);

        Assert.All(crowd, ball => Assert.Equal(stopped, ball.Node.Position.X < 500));
    }

    [Fact]
    public void AnImpulseSetsTheBodyGoingAndAHandlerBesideTheColliderHearsTheWall()
    {
        Physics2D.Gravity = Vector2.Zero;
        var wall = Scene.Add(new Node("Wall") { Position = new Vector2(500, 0) });
        wall.Add(new EdgeCollider2D { Points = [new Vector2(0, -300), new Vector2(0, 300)] });
        var listener = wall.Add(new Listener());
        var ball = Ball(Vector2.Zero);

        // An impulse is mass times change of velocity, so scaling by the mass gives 800 units a
        // second whatever the ball weighs.
        ball.AddImpulse(new Vector2(800, 0) * ball.Mass);
        Assert.Equal(800, ball.Velocity.X, 1);
        Loop.StepSeconds(1.5);

        Assert.Equal(1, listener.Began);
        Assert.True(ball.Node.Position.X < 500);
    }

    [Fact]
    public void AHeapAtRestIsSteppedWholeAndSweptByNothing()
    {
        var box = Scene.Add(new Node("Box"));
        // Left side, bottom and right side of a box 600 wide; the line is not closed, so the top
        // stays open.
        box.Add(new EdgeCollider2D { Points = [new Vector2(-300, 1500), new Vector2(-300, 0), new Vector2(300, 0), new Vector2(300, 1500)] });
        // Ten rows of twenty, 28 apart. The balls are 24 across, so none overlap at the start.
        var heap = Enumerable.Range(0, 200).Select(i => Ball(new Vector2(-280 + i % 20 * 28, 200 + i / 20 * 28), radius: 12)).ToList();

        Loop.StepSeconds(6);

        Assert.All(heap, ball => Assert.InRange(ball.Node.Position.Y, 0, 400));
        // Balls at rest cross no reach in a step, so the step stays in one part however many there
        // are.
        Assert.Equal(1, Physics2D.World.LastParts);
        Assert.DoesNotContain(heap, ball => ball.Body.IsBullet);
    }

    // A body that would cross its reach in a step gets that step cut into parts; one too fast for the most parts is
    // swept as well. The reach of a ball is its radius: 10 units here, so 600 units a second is exactly one.
    [Theory]
    [InlineData(300, 1, false)]
    [InlineData(900, 2, false)]
    [InlineData(2300, 4, false)]
    [InlineData(30000, Physics2D.MostPartsPerStep, true)]
    public void AStepIsSolvedInAsManyPartsAsItsFastestBodyNeeds(float speed, int parts, bool swept)
    {
        Physics2D.Gravity = Vector2.Zero;
        // The slow ball shows that sweeping is chosen body by body, while the parts are shared by
        // the whole world.
        var slow = Ball(new Vector2(0, 500), radius: 10);
        slow.Velocity = new Vector2(100, 0);
        var shot = Ball(Vector2.Zero, radius: 10);
        shot.Velocity = new Vector2(speed, 0);

        Loop.Step();

        // At 60 steps a second, 300 is half a reach a step and takes 1 part, 900 is 1.5 and takes
        // 2, 2300 is about 3.8 and takes 4. At 30000 it is 50 reaches, so the parts stop at their
        // limit and the sweep takes over.
        Assert.Equal(parts, Physics2D.World.LastParts);
        Assert.Equal(swept, shot.Body.IsBullet);
        Assert.False(slow.Body.IsBullet);
    }

    [Theory]
    [InlineData(2000)]
    [InlineData(5000)]
    public void AFastBallBouncesOffAThinWallAndAPegInsteadOfPassingThem(float speed)
    {
        Physics2D.Gravity = Vector2.Zero;
        var wall = Scene.Add(new Node("Wall") { Position = new Vector2(400, 0) });
        wall.Add(new EdgeCollider2D { Points = [new Vector2(0, -300), new Vector2(0, 300)] });
        Scene.Add(Pin(new Vector2(0, 400)));
        var atWall = Ball(Vector2.Zero, radius: 20);
        atWall.Velocity = new Vector2(speed, 0);
        var atPeg = Ball(new Vector2(0, -400), radius: 20);
        atPeg.Velocity = new Vector2(0, speed);

        // Ball and peg touch at 20 + 12 = 32 units, so the slower shot has 768 to go and gets
        // there in about 0.38 seconds.
        Loop.StepSeconds(0.5);

        Assert.True(atWall.Node.Position.X < 400);
        Assert.True(atWall.Velocity.X < 0);
        Assert.True(atPeg.Velocity.Y < 0);
    }

    [Fact]
    public void ALongFrameRunsTwoStepsAtMostAndTheWorldFallsBehindInstead()
    {
        var steps = 0;
        Physics2D.FixedTick += _ => steps++;
        Loop.Step();
        // Steps of the first frame are dropped, so only the long frame is counted.
        steps = 0;

        Time.Scale = 10;
        Loop.Step();

        Assert.Equal(Physics2D.MostStepsPerFrame, steps);
        // The literal pins the constant itself: raising MostStepsPerFrame fails here, not on the
        // line above.
        Assert.Equal(2, steps);
    }

    [Fact]
    public void AFastBallStillStrikesASmallMovingBodyInsteadOfPassingThroughIt()
    {
        Physics2D.Gravity = Vector2.Zero;
        var target = Ball(new Vector2(600, 0), radius: 10);
        var listener = target.Node.Add(new Listener());
        var shot = Ball(Vector2.Zero, radius: 10);
        // This is 500 units a step against a target 20 across: by end positions alone the shot
        // would be at 500, then 1000, and never touch 600.
        shot.Velocity = new Vector2(30000, 0);

        Loop.StepSeconds(0.5);

        Assert.Equal(1, listener.Began);
        Assert.True(target.Velocity.X > 0);
    }

    /// <summary>
    /// The offset puts the top of the box exactly at y, so a ball at rest has its centre one radius
    /// above it. With no Rigidbody2D on the node, the floor stays put.
    /// </summary>
    private static Collider2D Floor(float y)
    {
        var node = Scene.Add(new Node("Floor") { Position = new Vector2(0, y) });
        return node.Add(new BoxCollider2D { Size = new Vector2(2000, 40), Offset = new Vector2(0, -20) });
    }

    /// <summary>
    /// The node is returned outside the scene; the caller has to add it.
    /// </summary>
    private static Node Pin(Vector2 at)
    {
        var node = new Node("Pin") { Position = at };
        node.Add(new CircleCollider2D { Radius = 12, Restitution = 0.5f });
        return node;
    }

    /// <summary>
    /// Adds the ball to the scene at once and returns its body, through which tests reach the node.
    /// The tag is what the trigger test expects to hear.
    /// </summary>
    private static Rigidbody2D Ball(Vector2 at, float radius = 50)
    {
        var node = Scene.Add(new Node("Ball") { Position = at });
        var body = node.Add(new Rigidbody2D());
        node.Add(new CircleCollider2D { Radius = radius, Restitution = 0.3f, Tag = "ball" });
        return body;
    }

    /// <summary>
    /// Counts only beginnings, so a test expecting 1 also fails when a contact is lost and made
    /// again.
    /// </summary>
    private sealed class Listener : Component, IContactHandler2D
    {
        public int Began { get; private set; }

        public void OnContactBegan(in Contact2D contact) => Began++;
    }
}
