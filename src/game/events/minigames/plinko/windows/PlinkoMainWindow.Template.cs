namespace Game.MiniGames.Plinko;

internal sealed partial class PlinkoMainWindow
{
    private const float FieldWidth = 1200;
    private const float FieldHeight = 1500;
    private const float Lane = 150;
    private const float BallRadius = 38;
    private const float Wall = 24;
    private const float PegSpacing = 190;
    private const float GateWidth = 180;
    private const float GateTilt = 20;

    private static readonly float[] Multipliers = [1, 2, 5, 2, 1];

    [Template(PlinkoMainWindowModel.Address)]
    private static Node Build()
    {
        var timer = Kit.Timer(400).At(Anchor.UpperLeft, 60, -10);
        var info = Kit.InfoButton().At(Anchor.UpperRight, -60, -6);
        var currency = Kit.Text(default, 72, Ink.White);
        currency.Node.Sized(170, 100);
        var wallet = Kit.Group(Kit.Pill(300, 110).Node, Kit.Icon(PlinkoArt.Token, 100).Node.At(Anchor.MiddleLeft, 10, 0), currency.Node.At(Anchor.MiddleCenter, 50, 0))
            .Sized(300, 110).Named("Plinko currency").At(Anchor.UpperCenter, 0, -10);

        var barView = BuildBar(out var barNode);
        var roundScore = Kit.Text(default, 96, Ink.White);
        roundScore.Node.Sized(280, 120);
        var counter = Kit.Group(Kit.Card(Tone.Gold, 300, 130, 50).Node, roundScore.Node).Sized(300, 130).Named("plinko_counter").At(Anchor.UpperCenter, 0, -390);

        var field = BuildField(out var parts);
        var tutorialVeil = TutorialVeil();
        var screen = Kit.Screen("plinko.title", timer, info, wallet, barNode.At(Anchor.UpperCenter, 0, -140), counter, field.At(Anchor.LowerCenter, 0, 40),
            tutorialVeil.Node);
        var view = screen.Add(new PlinkoMainWindow
        {
            _field = field,
            _board = parts.Board,
            _tutorialVeil = tutorialVeil,
            _ball = parts.Ball,
            _seat = parts.Seat,
            _plunger = parts.Plunger,
            _blocker = parts.Blocker,
            _exit = parts.Exit,
            _bumpers = parts.Bumpers,
            _slots = parts.Slots,
            _bar = barView,
            _roundScore = Counter(roundScore, counter),
            _currency = Counter(currency, wallet),
            _timer = timer,
            _soundLaunch = Sound("launch"),
            _soundNoLaunch = Sound("no-launch"),
            _soundBumper = Sound("bumper"),
            _soundSlot = Sound("slot"),
        });
        info.OnClick(view.InfoButtonClick);
        parts.Plunger.CanPull = view.CanPull;
        parts.Plunger.Released = view.OnReleased;
        parts.Exit.Crossed += view.OnExitCrossed;
        foreach (var bumper in parts.Bumpers)
            bumper.Hit += view.OnBumperHit;
        foreach (var slot in parts.Slots)
            slot.Landed += view.OnLanded;
        return screen;
    }

    private static AudioReference Sound(string name) => AudioReference.At($"plinko/sounds/{name}");

    // Counts to each new number and pops as it changes, harder for a slot's multiplier; long numbers sit a little smaller.
    private static PlinkoCurrencyView Counter(Label label, Node root)
    {
        var animator = root.Add<Animator>()
            .On(PlinkoCurrencyView.ActTrigger, new Clip(0.25f).Scale(root, [1, 1.1f, 1]), then: "Idle")
            .On(PlinkoCurrencyView.MultiplierTrigger, new Clip(0.45f).Scale(root, [1, 1.3f, 0.95f, 1]), then: "Idle");
        var states = label.Node.WithStates("1", "2", "3", "many");
        label.Node.Add(new PlinkoDigitsScale { Default = new(1), ["3"] = new(0.94f), ["many"] = new(0.82f) });
        var burst = label.Node.Add(new BurstAnimator { _text = label });
        return root.Add(new PlinkoCurrencyView { _animator = animator, _amount = label, _burstAnimator = burst, _stateViewContainer = states });
    }

    // Four panels around a hole, over the whole window; clear and letting taps through until a lesson shows it.
    private static PlinkoTutorialVeil TutorialVeil()
    {
        var overlay = new Node("Plinko tutorial veil").Stretch();
        var panels = new[] { "Left", "Right", "Top", "Bottom" }.Select(side => new Node(side).Stretch().Add(new Image { Color = Palette.Veil }).Node).ToArray();
        overlay.With(panels);
        var group = overlay.Add(new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false });
        var layout = overlay.Add(new RectFrameLayoutUI { _overlayRoot = overlay, _left = panels[0], _right = panels[1], _top = panels[2], _bottom = panels[3] });
        var veil = overlay.Add(new PlinkoTutorialVeil { _group = group, _rectFrameLayout = layout, _defaultAlpha = 1 });
        foreach (var panel in panels)
            panel.Add<Button>().Clicked += veil.OnClickHandler;
        return veil;
    }

    private static PlinkoProgressBarView BuildBar(out Node root)
    {
        var bar = Kit.Bar(1100, 70, Tone.Gold);
        var text = bar.AddCaption();
        text.Node.AnchoredPosition = new Vector2(0, -112);
        var markers = new Node("Markers").Stretch();
        bar.Node.With(markers);
        var pressable = Kit.Pressable("Progress", Kit.Group(bar.Node).Sized(1100, 150));
        root = Kit.Group(pressable.Node).Sized(1100, 150).Named("plinko_progress_bar");
        var view = root.Add(new PlinkoProgressBarView { _bar = bar, _text = text, _markersRoot = markers, _soundFill = Sound("bar-fill") });
        pressable.OnClick(view.ShowTooltip);
        return view;
    }

    private static Node BuildField(out Parts parts)
    {
        var field = Kit.Card(Tone.Plum, FieldWidth + 2 * Wall, FieldHeight + 2 * Wall, 60).Node.Named("plinko_field");
        var inside = new Node("Inside").Sized(FieldWidth, FieldHeight).At(Anchor.MiddleCenter);
        field.With(inside);
        const float left = -FieldWidth / 2, right = FieldWidth / 2, bottom = -FieldHeight / 2, top = FieldHeight / 2;

        // The frame, the lane's wall and the slope that turns a launched ball over the pegs.
        Block(inside, "Left wall", left - Wall / 2, 0, Wall, FieldHeight);
        Block(inside, "Right wall", right + Wall / 2, 0, Wall, FieldHeight);
        Block(inside, "Roof", 0, top + Wall / 2, FieldWidth + 2 * Wall, Wall);
        Block(inside, "Floor", 0, bottom - Wall / 2, FieldWidth + 2 * Wall, Wall);
        var laneX = right - Lane;
        Block(inside, "Lane wall", laneX - Wall / 2, bottom + (FieldHeight - 360) / 2, Wall, FieldHeight - 360);
        Block(inside, "Slope", right - 110, top - 70, 300, Wall, rotation: 35);
        Block(inside, "Corner", left + 90, top - 60, 240, Wall, rotation: -40);

        var exit = new Node("Lane exit").Sized(Lane - 20, 30).At(Anchor.MiddleCenter, laneX + Lane / 2, top - 330);
        exit.Add(new BoxCollider2D { IsTrigger = true, Tag = "exit" });
        var obstacle = exit.Add(new PlinkoObstacle { IsExitTrigger = true });
        inside.With(exit);

        // The gate leans down towards the pegs, so that a ball falling on it while it is shut rolls off into the field.
        var gateLook = Kit.Shape(Tone.Gold.Bottom, GateWidth, 18, 9).Node.Named("Gate");
        var gate = new Node("Lane gate", gateLook).Sized(GateWidth, 18).At(Anchor.MiddleCenter, laneX + Lane / 2, top - 300);
        gate.LocalRotation = GateTilt;
        gateLook.Stretch();
        var gateCollider = gate.Add(new BoxCollider2D());
        var blocker = gate.Add(new PlinkoLauncherBlocker { _collider2D = gateCollider, _look = gateLook });
        inside.With(gate);

        var bumpers = new List<PlinkoBumper>();
        // The pegs sit in the middle of the space left of the lane, far enough from both walls for a ball to fall
        // between an end peg and the wall: a narrower gap would hold it there.
        const int rows = 6;
        var middle = (left + laneX - Wall) / 2;
        for (var row = 0; row < rows; row++)
        {
            var count = row % 2 == 0 ? 5 : 4;
            for (var i = 0; i < count; i++)
                bumpers.Add(Bumper(inside, middle + (i - (count - 1) / 2f) * PegSpacing, top - 330 - row * 150, 1 + row % 3, 4 + row % 3));
        }

        var slots = new List<PlinkoSlot>();
        var slotWidth = (laneX - left) / Multipliers.Length;
        for (var i = 0; i < Multipliers.Length; i++)
        {
            var x = left + slotWidth * (i + 0.5f);
            slots.Add(Slot(inside, x, bottom + 60, slotWidth - Wall, Multipliers[i]));
            if (i > 0)
                Block(inside, "Divider", left + slotWidth * i, bottom + 90, Wall, 180);
        }

        var seat = new Node("plinko_spawn").At(Anchor.MiddleCenter, laneX + Lane / 2, bottom + 260);
        inside.With(seat);
        var plunger = BuildPlunger(inside, laneX + Lane / 2, bottom + 120);
        var ball = Ball(inside, laneX + Lane / 2, bottom + 260);

        parts = new Parts(inside, ball, seat, plunger, blocker, obstacle, bumpers, slots);
        return field;
    }

    private static void Block(Node parent, string name, float x, float y, float width, float height, float rotation = 0)
    {
        var look = Kit.Shape(Tone.Muted.Top, width, height, Math.Min(width, height) / 2).Node.Named(name);
        look.At(Anchor.MiddleCenter, x, y).LocalRotation = rotation;
        look.Add(new Rigidbody2D { BodyType = RigidbodyType2D.Static });
        look.Add(new BoxCollider2D { Restitution = 0.3f });
        look.Add(new PlinkoObstacle());
        parent.With(look);
    }

    private static PlinkoBumper Bumper(Node parent, float x, float y, int min, int max)
    {
        var label = Kit.Text(default, 44, Ink.White);
        label.Node.Sized(70, 60);
        var look = Kit.Group(Kit.Icon(PlinkoArt.Bumper, 84).Node, label.Node).Sized(84).Named("Look");
        var node = Kit.Group(look).Sized(84).Named("Bumper").At(Anchor.MiddleCenter, x, y);
        node.Add(new Rigidbody2D { BodyType = RigidbodyType2D.Static });
        node.Add(new CircleCollider2D { Radius = 30, Restitution = 0.55f, Tag = "bumper" });
        string[] states = [PlinkoBumper.Initial, .. Enumerable.Range(1, max - min).Select(step => $"State_{step}"), PlinkoBumper.Complete];
        var bumper = node.Add(new PlinkoBumper { Min = min, Max = max, _states = look.WithStates(states), _label = label, _look = look });
        Kit.Glow(160, Palette.Sunlight.WithAlpha(0.6f)).Node.ShownIn(PlinkoBumper.Complete).SetParent(look);
        parent.With(node);
        return bumper;
    }

    private static PlinkoSlot Slot(Node parent, float x, float y, float width, float multiplier)
    {
        var special = multiplier >= Multipliers.Max();
        var label = Kit.Text(default, 56, Ink.White).Saying(string.Format(System.Globalization.CultureInfo.InvariantCulture, "x{0}", multiplier));
        label.Node.Sized(width - 20, 90);
        var look = Kit.Group(Kit.Shape((special ? Tone.Gold : Tone.Neutral).Bottom, width, 110, 30).Node, label.Node).Sized(width, 110).Named("Look");
        var node = Kit.Group(look).Sized(width, 110).Named(special ? PlinkoSlot.Special : PlinkoSlot.Default).At(Anchor.MiddleCenter, x, y);
        node.Add(new Rigidbody2D { BodyType = RigidbodyType2D.Static });
        node.Add(new BoxCollider2D { IsTrigger = true, Tag = "slot" });
        var slot = node.Add(new PlinkoSlot { Multiplier = multiplier, _look = look });
        parent.With(node);
        return slot;
    }

    private static PlinkoPlungerLauncher BuildPlunger(Node parent, float x, float y)
    {
        var head = Kit.Icon(PlinkoArt.Plunger, 130).Node.Named("Head");
        // The head slides as it is pulled; the pulse around it presses, springs back and breathes while a pull is allowed.
        var pulse = Kit.Group(head).Sized(Lane, 200).Named("Pulse");
        var node = Kit.Group(pulse).Sized(Lane, 200).Named("Plunger").At(Anchor.MiddleCenter, x, y);
        node.Add(new Graphic { Alpha = 0 });
        var animator = pulse.Add<Animator>()
            .State(SpriteRendererButton.PressedTrigger, new Clip(0.01f).Scale(pulse, 0.94f, 0.94f))
            .On(SpriteRendererButton.PressedTrigger, SpriteRendererButton.PressedTrigger)
            .On(SpriteRendererButton.ReleasedTrigger, new Clip(0.18f).Scale(pulse, [0.94f, 1.06f, 1]), then: "Idle")
            .Switch(SpriteRendererButton.BreathingParameter, Motion.Breathe(pulse));
        var button = node.Add(new SpriteRendererButton { _animator = animator, _soundDown = Sounds.ButtonDown, _soundUp = Sounds.ButtonUp });
        var plunger = node.Add(new PlinkoPlungerLauncher
        {
            _head = head, _button = button, _states = node.WithStates(PlinkoPlungerLauncher.EnabledState, PlinkoPlungerLauncher.DisabledState),
        });
        parent.With(node);
        return plunger;
    }

    private const string DebugBallAddress = "plinko/PlinkoDebugBall";

    private static PlinkoBall Ball(Node parent, float x, float y)
    {
        var ball = BuildBall(PlinkoBall.BallTag);
        ball.Node.At(Anchor.MiddleCenter, x, y);
        parent.With(ball.Node);
        return ball;
    }

    private static PlinkoBall BuildBall(string tag)
    {
        var node = Kit.Icon(PlinkoArt.Ball, BallRadius * 2).Node.Named("Ball");
        var body = node.Add(new Rigidbody2D { IsBullet = true, Simulated = false });
        var layer = tag == PlinkoBall.DebugTag ? PlinkoBall.DebugLayer : PlinkoBall.BallLayer;
        node.Add(new CircleCollider2D { Radius = BallRadius, Restitution = 0.45f, Friction = 0.05f, Density = 1, Tag = tag, Layer = layer });
        return node.Add(new PlinkoBall { _body = body });
    }

    [Template(DebugBallAddress)]
    private static Node BuildDebugBall()
    {
        var ball = BuildBall(PlinkoBall.DebugTag);
        ball.Node.At(Anchor.MiddleCenter);
        return ball.Node;
    }

    private sealed record Parts(
        Node Board, PlinkoBall Ball, Node Seat, PlinkoPlungerLauncher Plunger, PlinkoLauncherBlocker Blocker, PlinkoObstacle Exit,
        List<PlinkoBumper> Bumpers, List<PlinkoSlot> Slots);
}
