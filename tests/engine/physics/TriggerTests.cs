using System.Numerics;

namespace Gemlace.Engine.Tests;

public sealed class TriggerTests : IDisposable
{
    private const float Step = 1f / 60;

    private readonly Run _run = Run.Begin();
    private readonly LogRecorder _log = new();
    private readonly List<string> _heard = [];

    public TriggerTests()
    {
        Physics2D.SimulationMode = SimulationMode2D.Script;
        Physics2D.Gravity = Vector2.Zero;
    }

    public void Dispose()
    {
        _run.Dispose();
        Assert.Empty(_log.Errors);
    }

    // A ball falling through two bands hears each come and go, in the order it passes them, once each; the band hears
    // it too, through the handler beside it and the collider's event alike.
    [Fact]
    public void ABallFallingThroughTwoBandsHearsEachBeginAndEndInTurn()
    {
        Physics2D.Gravity = new Vector2(0, -2000);
        var upper = Band("upper", y: 600);
        Band("lower", y: 300);
        upper.Node.Add(new Handler(_heard));
        upper.Contact += contact => _heard.Add($"upper {(contact.Began ? "in" : "out")} {contact.Other.Tag}");
        var ball = Ball("ball", new Vector2(0, 800));
        ball.Contact += contact => _heard.Add($"ball {(contact.Began ? "in" : "out")} {contact.Other.Tag}");

        for (var i = 0; i < 90; i++)
            Physics2D.Simulate(Step);

        Assert.Equal(["handler in ball", "upper in ball", "ball in upper", "handler out ball", "upper out ball", "ball out upper",
            "ball in lower", "ball out lower"], _heard);
    }

    // A contact of a trigger is heard after the step that found it, with the other's place, and never during the step.
    [Fact]
    public void ABallPutInATriggerIsHeardAfterTheNextStepWhereItStands()
    {
        var band = Band("band", y: 0);
        var ball = Ball("ball", new Vector2(0, 500));
        var heard = new List<Contact2D>();
        band.Contact += contact =>
        {
            Assert.False(Physics2D.IsStepping);
            heard.Add(contact);
        };

        ball.AttachedBody!.Teleport(new Vector2(40, 0));
        Assert.Empty(heard);
        Physics2D.Simulate(Step);

        var contact = Assert.Single(heard);
        Assert.Equal((band, ball, true, Vector2.Zero), (contact.Self, contact.Other, contact.Began, contact.Normal));
        Assert.Equal(40, contact.Point.X, 2);
        Assert.Equal(0, contact.Point.Y, 2);
    }

    // What the layers allow holds for triggers: a layer told not to meet the band's is not heard in it, and one told so
    // while inside is heard leaving. Shapes of one body, and two bodies of which neither moves, never meet.
    [Theory]
    [InlineData("layers meet", "in")]
    [InlineData("layers never meet", "")]
    [InlineData("layers part while inside", "in out")]
    [InlineData("layers part and meet again", "in out in")]
    [InlineData("ball is fixed", "")]
    [InlineData("ball on the band's moving body", "")]
    public void ATriggerHearsOnlyWhatItsLayerAndBodiesLetItMeet(string setting, string expected)
    {
        var band = Band("band", y: 0);
        band.Layer = 4;
        var ball = Ball("ball", Vector2.Zero);
        ball.Layer = 5;
        if (setting == "layers never meet")
            Physics2D.SetLayerCollision(4, 5, false);
        if (setting == "ball is fixed")
            ball.AttachedBody!.BodyType = RigidbodyType2D.Static;
        if (setting == "ball on the band's moving body")
        {
            ball.Node.DestroyNow();
            band.AttachedBody!.BodyType = RigidbodyType2D.Dynamic;
            band.Node.Add(new CircleCollider2D { Radius = 20, Tag = "ball" });
        }
        band.Contact += contact => _heard.Add(contact.Began ? "in" : "out");

        Physics2D.Simulate(Step);
        if (setting.StartsWith("layers part", StringComparison.Ordinal))
        {
            Physics2D.SetLayerCollision(4, 5, false);
            Physics2D.Simulate(Step);
        }
        if (setting == "layers part and meet again")
        {
            Physics2D.SetLayerCollision(4, 5, true);
            Physics2D.Simulate(Step);
        }
        Physics2D.Simulate(Step);

        Assert.Equal(expected, string.Join(' ', _heard));
    }

    // Whatever takes a ball or a trigger out of the world ends what lay inside at once, heard after the next step by
    // the side that is still there; put back, it begins again.
    [Theory]
    [InlineData("ball's collider off", "band out")]
    [InlineData("ball's body not simulated", "band out, ball out")]
    [InlineData("ball's node off", "band out")]
    [InlineData("ball destroyed", "band out")]
    [InlineData("band's collider off", "ball out")]
    [InlineData("band destroyed", "ball out")]
    public void TakingEitherSideOutEndsTheContactAndPuttingItBackBeginsItAgain(string change, string heardThen)
    {
        var band = Band("band", y: 0);
        var ball = Ball("ball", Vector2.Zero);
        band.Contact += contact => _heard.Add($"band {(contact.Began ? "in" : "out")}");
        ball.Contact += contact => _heard.Add($"ball {(contact.Began ? "in" : "out")}");
        Physics2D.Simulate(Step);
        _heard.Clear();

        Action? undo = change switch
        {
            "ball's collider off" => Toggle(on => ball.Enabled = on),
            "ball's body not simulated" => Toggle(on => ball.AttachedBody!.Simulated = on),
            "ball's node off" => Toggle(ball.Node.SetActive),
            "band's collider off" => Toggle(on => band.Enabled = on),
            "ball destroyed" => Gone(ball.Node),
            _ => Gone(band.Node),
        };
        Physics2D.Simulate(Step);
        Assert.Equal(heardThen, string.Join(", ", _heard));

        if (undo is null)
            return;
        _heard.Clear();
        undo();
        Physics2D.Simulate(Step);
        Assert.Equal("band in, ball in", string.Join(", ", _heard));

        static Action Toggle(Action<bool> switchOn)
        {
            switchOn(false);
            return () => switchOn(true);
        }

        static Action? Gone(Node node)
        {
            node.DestroyNow();
            return null;
        }
    }

    // The lane's gate: shut while a ball sits in it, the ball leaves the trigger and is pushed out by the solid gate;
    // opened again under a ball resting on it, the ball lies in the trigger and falls through.
    [Fact]
    public void AGateThatTurnsSolidOnABallPushesItOutAndOneThatOpensLetsItFallThrough()
    {
        var gate = Band("gate", y: 0);
        var ball = Ball("ball", new Vector2(0, 15));
        gate.Contact += contact => _heard.Add($"{(contact.Began ? "in" : "out")}{(contact.Normal == Vector2.Zero ? "" : " solid")}");
        Physics2D.Simulate(Step);
        Assert.Equal(["in"], _heard);

        gate.IsTrigger = false;
        Physics2D.Simulate(Step);
        Assert.Equal(["in", "out", "in solid"], _heard);
        for (var i = 0; i < 30; i++)
            Physics2D.Simulate(Step);
        Assert.True(ball.Node.Position.Y > 25, $"the ball stands at {ball.Node.Position.Y}, still in the gate");

        Physics2D.Gravity = new Vector2(0, -2000);
        for (var i = 0; i < 30; i++)
            Physics2D.Simulate(Step);
        var resting = ball.Node.Position.Y;
        _heard.Clear();

        gate.IsTrigger = true;
        for (var i = 0; i < 60; i++)
            Physics2D.Simulate(Step);
        // An end has no normal: the first is the solid gate's, the last the open one's as the ball falls out of it.
        Assert.Equal(["out", "in", "out"], _heard);
        Assert.True(ball.Node.Position.Y < resting - 100, $"the ball stands at {ball.Node.Position.Y}, above the open gate");
    }

    // Two triggers meet as long as one of them moves, and both hear it.
    [Fact]
    public void ATriggerCarriedByABodyMeetsAFixedOne()
    {
        var band = Band("band", y: 0);
        var probe = Ball("probe", new Vector2(0, 300));
        probe.IsTrigger = true;
        probe.AttachedBody!.Velocity = new Vector2(0, -1200);
        band.Contact += contact => _heard.Add($"band {(contact.Began ? "in" : "out")} {contact.Other.Tag}");
        probe.Contact += contact => _heard.Add($"probe {(contact.Began ? "in" : "out")} {contact.Other.Tag}");

        for (var i = 0; i < 30; i++)
            Physics2D.Simulate(Step);

        Assert.Equal(["band in probe", "probe in band", "band out probe", "probe out band"], _heard);
    }

    // Balls drifting through a trigger cost the step no garbage, however many lie in it: a thousand in a slot would
    // otherwise bring the collector into the frames.
    [Fact]
    public void BallsMovingInsideATriggerMakeNoGarbageStepAfterStep()
    {
        Physics2D.SetLayerCollision(3, 3, false);
        var slot = Band("slot", y: 0);
        var handler = slot.Node.Add(new Handler([]));
        for (var i = 0; i < 300; i++)
        {
            var ball = Ball("ball", new Vector2(-900 + i % 100 * 18, -10 + i / 100 * 10));
            ball.Layer = 3;
            ball.AttachedBody!.Velocity = new Vector2(30, 0);
        }
        // Long enough for every ball to have outgrown its first box in the search trees, whose lists grow once.
        for (var i = 0; i < 30; i++)
            Physics2D.Simulate(Step);
        Assert.Equal(300, handler.Inside);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
            Physics2D.Simulate(Step);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(300, handler.Inside);
    }

    private static BoxCollider2D Band(string tag, float y) =>
        Scene.Add(new Node(tag) { Position = new Vector2(0, y) }).Add(new BoxCollider2D { Size = new Vector2(2000, 40), IsTrigger = true, Tag = tag });

    private static CircleCollider2D Ball(string tag, Vector2 at)
    {
        var node = Scene.Add(new Node(tag) { Position = at });
        node.Add(new Rigidbody2D());
        return node.Add(new CircleCollider2D { Radius = 10, Tag = tag });
    }

    private sealed class Handler(List<string> heard) : Component, IContactHandler2D
    {
        public int Inside { get; private set; }

        public void OnContactBegan(in Contact2D contact)
        {
            Inside++;
            heard.Add($"handler in {contact.Other.Tag}");
        }

        public void OnContactEnded(in Contact2D contact)
        {
            Inside--;
            heard.Add($"handler out {contact.Other.Tag}");
        }
    }
}
