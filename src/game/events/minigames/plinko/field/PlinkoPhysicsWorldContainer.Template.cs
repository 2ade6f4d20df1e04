using Game.Tutorials;
using System.Globalization;

namespace Game.MiniGames.Plinko;

internal sealed partial class PlinkoPhysicsWorldContainer
{
    public const string Address = "plinko/PlinkoField";
    public const string DebugBallAddress = "plinko/PlinkoDebugBall";

    private const float FieldWidth = 1200;
    private const float FieldHeight = 1500;
    private const float Lane = 150;
    private const float BallRadius = 38;
    private const float Wall = 24;
    private const float PegSpacing = 190;
    private const float GateWidth = 180;
    private const float GateTilt = 20;
    private const float GuideRadius = 260;
    private const int GuideSteps = 18;
    // The walls' bulges stand this far out of them, sunk in the wall for the rest.
    private const float BumpRadius = 28;
    private const float BumpReach = 40;

    // The plunger stands high enough in its lane for a full pull to stay on the board, clear of the window's foot, and
    // the ball waits on its seat above the head.
    private const float PlungerHeight = 340;
    private const float SeatRise = 140;

    private static readonly float[] Multipliers = [1, 2, 5, 2, 1];

    private static uint BallMask => 1u << BallModel.BallLayer;

    [Template(Address)]
    private static Node Build()
    {
        var field = Kit.Card(Tone.Plum, FieldWidth + 2 * Wall, FieldHeight + 2 * Wall, 60).Node.Named("plinko_field");
        const float left = -FieldWidth / 2, right = FieldWidth / 2, bottom = -FieldHeight / 2, top = FieldHeight / 2;

        // The frame, the lane's wall and the curve that turns a launched ball over the pegs.
        Block(field, "Left wall", left - Wall / 2, 0, Wall, FieldHeight);
        Block(field, "Right wall", right + Wall / 2, 0, Wall, FieldHeight);
        Block(field, "Roof", 0, top + Wall / 2, FieldWidth + 2 * Wall, Wall);
        Block(field, "Floor", 0, bottom - Wall / 2, FieldWidth + 2 * Wall, Wall);
        var laneX = right - Lane;
        Block(field, "Lane wall", laneX - Wall / 2, bottom + (FieldHeight - 360) / 2, Wall, FieldHeight - 360);
        Guide(field, laneX + Lane / 2 + BallRadius + 3, top);
        Block(field, "Corner", left + 90, top - 60, 240, Wall, rotation: -40);

        var exit = new Node("Lane exit").Sized(Lane - 20, 30).At(Anchor.MiddleCenter, laneX + Lane / 2, top - 330);
        exit.Add(new BoxCollider2D { IsTrigger = true, Tag = "exit", Layer = BallModel.ExitLayer });
        exit.Add(new PlinkoPhysicsWorldObject { _model = new ObstacleModel { IsExitTrigger = true }, _collisionMask = BallMask, _collisionTag = BallModel.BallTag, _cooldown = 0 });
        field.With(exit);
        // From the roof to just under the exit, across the board: the way a launched ball comes in over the pegs.
        var wayIn = new Node("Way in").Sized(FieldWidth, 360).At(Anchor.MiddleCenter, 0, top - 180).IgnoreLayout();
        wayIn.AddAnchor(PlinkoMainWindow.WayInId);
        field.With(wayIn);

        // The gate leans down towards the pegs, so that a ball falling on it while it is shut rolls off into the field.
        var gateLook = Kit.Shape(Tone.Gold.Bottom, GateWidth, 18, 9).Node.Named("Gate");
        var gate = new Node("Lane gate", gateLook).Sized(GateWidth, 18).At(Anchor.MiddleCenter, laneX + Lane / 2, top - 300);
        gate.LocalRotation = GateTilt;
        gateLook.Stretch();
        var gateCollider = gate.Add(new BoxCollider2D());
        // The gate shuts soon after the ball has passed, before a bounce off the first pegs can bring it back.
        var blocker = gate.Add(new PlinkoLauncherBlocker { _collider2D = gateCollider, _look = gateLook, _enableDelay = 0.2f });
        field.With(gate);

        // The pegs sit in the middle of the space left of the lane, far enough from both walls for a ball to fall
        // between an end peg and the wall: a narrower gap would hold it there.
        const int rows = 6;
        var middle = (left + laneX - Wall) / 2;
        for (var row = 0; row < rows; row++)
        {
            var count = row % 2 == 0 ? 5 : 4;
            for (var i = 0; i < count; i++)
                Bumper(field, middle + (i - (count - 1) / 2f) * PegSpacing, top - 330 - row * 150);
        }

        // Beside the rows of four the walls bulge: a ball that runs down a wall, past the end pegs of the rows of five,
        // is turned back into the pegs rather than dropping straight into the outer slot.
        for (var row = 1; row < rows; row += 2)
        {
            Bump(field, left + BumpReach - BumpRadius, top - 330 - row * 150);
            Bump(field, laneX - Wall - BumpReach + BumpRadius, top - 330 - row * 150);
        }

        var slotWidth = (laneX - left) / Multipliers.Length;
        for (var i = 0; i < Multipliers.Length; i++)
        {
            Slot(field, left + slotWidth * (i + 0.5f), bottom + 60, slotWidth - Wall, Multipliers[i]);
            if (i > 0)
                Block(field, "Divider", left + slotWidth * i, bottom + 90, Wall, 180);
        }

        var spawn = new Node("plinko_spawn").At(Anchor.MiddleCenter, laneX + Lane / 2, bottom + PlungerHeight + SeatRise);
        field.With(spawn);
        var plunger = Plunger(field, laneX + Lane / 2, bottom + PlungerHeight);
        var ball = BuildBall(BallModel.BallTag);
        ball.Node.At(Anchor.MiddleCenter, laneX + Lane / 2, bottom + PlungerHeight + SeatRise);
        field.With(ball.Node);

        var numbers = new Node("Numbers").Stretch();
        field.With(numbers);
        // The developer's extra balls are drawn together, above everything else on the board.
        var extraBalls = new Node("Extra balls").Stretch().Add(new PlinkoBallsView { _look = Art.Get(PlinkoArt.Ball) });
        field.With(extraBalls.Node);
        var animator = field.Add<Animator>()
            .On("Show", new Clip(0.25f).Alpha(field, 0, 1))
            .On("Hide", new Clip(0.25f).Alpha(field, 1, 0));
        field.Add<PlinkoCameraController>();
        return field.Add(new PlinkoPhysicsWorldContainer
        {
            _ballObjects = [ball],
            _launcherObject = plunger,
            _launcherBlocker = blocker,
            _worldSpawnTransform = spawn,
            _rootTransform = numbers,
            _worldRect = new Rect(left - Wall, bottom - Wall, FieldWidth + 2 * Wall, FieldHeight + 2 * Wall),
            _animator = animator,
            _extraBalls = extraBalls,
        }).Node;
    }

    [Template(DebugBallAddress)]
    private static Node BuildDebugBall()
    {
        var ball = BuildBall(BallModel.DebugTag);
        ball.Node.At(Anchor.MiddleCenter);
        return ball.Node;
    }

    private static AudioReference Sound(string name) => AudioReference.At($"plinko/sounds/{name}");

    private static void Block(Node parent, string name, float x, float y, float width, float height, float rotation = 0)
    {
        var look = Kit.Shape(Tone.Muted.Top, width, height, Math.Min(width, height) / 2).Node.Named(name);
        look.At(Anchor.MiddleCenter, x, y).LocalRotation = rotation;
        look.Add(new Rigidbody2D { BodyType = RigidbodyType2D.Static });
        look.Add(new BoxCollider2D { Restitution = 0.3f });
        look.Add(new PlinkoPhysicsWorldObject { _model = new ObstacleModel() });
        parent.With(look);
    }

    // A quarter circle from the lane's side up to the roof. The ball meets it tangentially, runs round it and leaves
    // under the roof heading away from the lane, as fast as the pull sent it: a soft pull drops it onto the pegs by the
    // lane, a full one carries it over the board. A short ramp below it takes a ball that bounced to the wall's side.
    private static void Guide(Node parent, float side, float top)
    {
        var centre = new Vector2(side - GuideRadius, top - GuideRadius);
        List<Vector2> points = [new(FieldWidth / 2, centre.Y - 60)];
        for (var step = 0; step <= GuideSteps; step++)
        {
            var angle = MathF.PI / 2 * step / GuideSteps;
            points.Add(centre + GuideRadius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
        }

        var node = new Node("Guide").Sized(FieldWidth, FieldHeight).At(Anchor.MiddleCenter, 0, 0).IgnoreLayout();
        node.Add(new Rigidbody2D { BodyType = RigidbodyType2D.Static });
        node.Add(new EdgeCollider2D { Points = points, Restitution = 0, Friction = 0 });
        node.Add(new PlinkoPhysicsWorldObject { _model = new ObstacleModel() });
        // Drawn as a band of short pieces just outside the line the ball runs on.
        for (var i = 1; i < points.Count; i++)
        {
            var (from, to) = (points[i - 1], points[i]);
            var along = to - from;
            var outward = Vector2.Normalize(new Vector2(along.Y, -along.X)) * (Wall / 2);
            var middle = (from + to) / 2 + outward;
            var piece = Kit.Shape(Tone.Muted.Top, along.Length() + Wall, Wall, Wall / 2).Node.Named("Guide piece");
            piece.At(Anchor.MiddleCenter, middle.X, middle.Y).LocalRotation = MathF.Atan2(along.Y, along.X) * 180 / MathF.PI;
            node.With(piece);
        }

        parent.With(node);
    }

    private static void Bump(Node parent, float x, float y)
    {
        var look = Kit.Shape(Tone.Muted.Top, 2 * BumpRadius, 2 * BumpRadius, BumpRadius).Node.Named("Wall bump");
        look.At(Anchor.MiddleCenter, x, y);
        look.Add(new Rigidbody2D { BodyType = RigidbodyType2D.Static });
        look.Add(new CircleCollider2D { Radius = BumpRadius, Restitution = 0.3f });
        look.Add(new PlinkoPhysicsWorldObject { _model = new ObstacleModel() });
        parent.With(look);
    }

    private static void Bumper(Node parent, float x, float y)
    {
        // The pegs share the round's level, and every peg scores it alike, so the one number they all show is the round's
        // points: none before the round's first hit, when a board of noughts would read as unfinished. Driven past their
        // top they show the level they reached, with a star at their shoulder for the bonus paid.
        const int min = 0, max = 5;
        var label = Kit.Text(default, 44, Ink.White);
        label.Node.Sized(70, 60).HiddenIn(PlinkoBumperObjectView.Initial, "State_0");
        var star = Kit.Icon(Icons.Star, 40).Node.At(Anchor.MiddleCenter, 34, 34).ShownIn(PlinkoBumperObjectView.Complete);
        var look = Kit.Group(Kit.Icon(PlinkoArt.Bumper, 84).Node, label.Node, star).Sized(84).Named("Look");
        var node = Kit.Group(look).Sized(84).Named("Bumper").At(Anchor.MiddleCenter, x, y);
        node.Add(new Rigidbody2D { BodyType = RigidbodyType2D.Static });
        // Lively enough to bounce the ball from peg to peg, not so much that it flies across the rows to a wall.
        node.Add(new CircleCollider2D { Radius = 30, Restitution = 0.4f, Tag = "bumper" });
        string[] states = [PlinkoBumperObjectView.Initial, PlinkoBumperObjectView.Complete, .. Enumerable.Range(0, max + 1).Select(level => $"State_{level}")];
        var animator = look.Add<Animator>().On(PlinkoObjectView.REACTION, new Clip(0.25f).Scale(look, [1, 1.25f, 1]), then: "Idle");
        node.Add(new PlinkoPhysicsWorldObject { _model = new BumperModel { Min = min, Max = max }, _collisionMask = BallMask, _collisionTag = BallModel.BallTag });
        node.Add(new PlinkoBumperObjectView { _animator = animator, _stateViewContainer = look.WithStates(states), _text = label, _reactionSFX = Sound("bumper") });
        Kit.Glow(160, Palette.Sunlight.WithAlpha(0.6f)).Node.ShownIn(PlinkoBumperObjectView.Complete).SetParent(look);
        parent.With(node);
    }

    private static void Slot(Node parent, float x, float y, float width, float multiplier)
    {
        var special = multiplier >= Multipliers.Max();
        var label = Kit.Text(default, 56, Ink.White);
        label.Node.Sized(width - 20, 90);
        var look = Kit.Group(Kit.Shape((special ? Tone.Gold : Tone.Neutral).Bottom, width, 110, 30).Node, label.Node).Sized(width, 110).Named("Look");
        var node = Kit.Group(look).Sized(width, 110).Named(special ? PlinkoFinishTriggerObjectView.Special : PlinkoFinishTriggerObjectView.Default)
            .At(Anchor.MiddleCenter, x, y);
        node.Add(new Rigidbody2D { BodyType = RigidbodyType2D.Static });
        node.Add(new BoxCollider2D { IsTrigger = true, Tag = "slot" });
        var animator = look.Add<Animator>()
            .On(PlinkoFinishTriggerObjectView.FullTrigger, new Clip(0.4f).Scale(look, [1, 1.2f, 1]), then: "Idle")
            .On(PlinkoFinishTriggerObjectView.EmptyTrigger, then: "Idle")
            .On(PlinkoObjectView.REACTION, new Clip(0.2f).Scale(look, [1, 1.08f, 1]), then: "Idle");
        node.Add(new PlinkoPhysicsWorldObject
        {
            _model = new FinishTriggerModel { Multiplier = multiplier, IsSpecial = special },
            _collisionMask = BallMask | 1u << BallModel.DebugLayer,
            _collisionTag = BallModel.BallTag,
            _cooldown = 0,
        });
        node.Add(new PlinkoFinishTriggerObjectView
        {
            _animator = animator,
            _stateViewContainer = look.WithStates(PlinkoFinishTriggerObjectView.Special, PlinkoFinishTriggerObjectView.Default),
            _text = label,
            _format = "x{0}",
            _triggerSFX = Sound("slot"),
        });
        parent.With(node);
    }

    // The climb to the curve under the roof takes most of any launch: the weakest step just carries the ball round it
    // onto the pegs by the lane, and each further step brings it in farther across the board. The full one comes in
    // left of the middle, as a ball going that fast drifts on through the pegs towards the far wall; and the random
    // share stays small beside the steps, so that the pull, not chance, says where the ball comes in.
    internal static readonly StepSettings[] PlungerSteps =
        [new(0, 0), new(0.15f, 0.87f), new(0.3f, 0.895f), new(0.45f, 0.92f), new(0.6f, 0.945f), new(0.75f, 0.97f), new(0.9f, 1)];

    private static PlinkoPlungerLauncher Plunger(Node parent, float x, float y)
    {
        var head = Kit.Icon(PlinkoArt.Plunger, 130).Node.Named("Head");
        // Grey while a ball is on the board, when it takes no pull.
        head.Add(new StateViewGraphicMaterial { Default = Finish.Normal, [PlinkoPlungerObjectView.DisabledState] = Finish.Greyscale });
        var seat = new Node("Seat").At(Anchor.MiddleCenter, 0, SeatRise);
        head.With(seat);
        // The head slides as it is pulled; the pulse around it presses, springs back and breathes while a pull is allowed.
        var pulse = Kit.Group(head).Sized(Lane, 200).Named("Pulse");
        var node = Kit.Group(pulse).Sized(Lane, 200).Named("Plunger").At(Anchor.MiddleCenter, x, y);
        node.Add(new Graphic { Alpha = 0 });
        // What the player pulls, and the first lesson's hand with it, stays clear of every lesson's words.
        node.KeptClearOfWords();
        var animator = pulse.Add<Animator>()
            .State(SpriteRendererButton.PressedTrigger, new Clip(0.01f).Scale(pulse, 0.94f, 0.94f))
            .On(SpriteRendererButton.PressedTrigger, SpriteRendererButton.PressedTrigger)
            .On(SpriteRendererButton.ReleasedTrigger, new Clip(0.18f).Scale(pulse, [0.94f, 1.06f, 1]), then: "Idle")
            .Switch(SpriteRendererButton.BreathingParameter, Motion.Breathe(pulse));
        var button = node.Add(new SpriteRendererButton { _animator = animator, _soundDown = Sounds.ButtonDown, _soundUp = Sounds.ButtonUp });
        node.Add(new PlinkoPhysicsWorldObject { _model = new PlungerLauncherModel() });
        var launcher = node.Add(new PlinkoPlungerLauncher
        {
            _targetTransform = head,
            _seatTransform = seat,
            _maxPullDistance = 260,
            _deadZone = 2,
            _baseImpulse = 2650,
            _impulsePercent = 0.02f,
            _steps = PlungerSteps,
        });
        var handler = node.Add(new PointerHandler());
        node.Add(new PlinkoPlungerObjectView
        {
            _handler = handler,
            _launcher = launcher,
            _button = button,
            _stateViewContainer = node.WithStates(PlinkoPlungerObjectView.EnabledState, PlinkoPlungerObjectView.DisabledState),
            _effectSFX = Sound("launch"),
            _reactionSFX = Sound("no-launch"),
            _isAnimatedReaction = false,
        });
        parent.With(node);
        return launcher;
    }

    private static PlinkoPhysicsWorldObject BuildBall(string tag)
    {
        var node = Kit.Icon(PlinkoArt.Ball, BallRadius * 2).Node.Named("Ball");
        node.Add(new Rigidbody2D { Simulated = false });
        var layer = tag == BallModel.DebugTag ? BallModel.DebugLayer : BallModel.BallLayer;
        node.Add(new CircleCollider2D { Radius = BallRadius, Restitution = 0.3f, Friction = 0.05f, Density = 1, Tag = tag, Layer = layer });
        // Only the board's own ball is hidden and shown again when it is put back; an extra ball without the
        // animation costs half as much to make, which tells when a thousand are dropped at once.
        if (tag != BallModel.DebugTag)
        {
            node.Add<Animator>()
                .On(PlinkoObjectView.HIDE, new Clip(0.2f).Scale(node, 1, 0))
                .On(PlinkoObjectView.SHOW, new Clip(0.2f).Scale(node, 0, 1));
        }

        node.Add(new PlinkoObjectView());
        return node.Add(new PlinkoPhysicsWorldObject { _model = new BallModel() });
    }
}
