/*
 * Builds the node tree, animation clips and art for the frame round a timed area, and hands them
 * to the view's required fields. Setup later sizes the frame and places the timer, Update switches
 * the alert on and off, and Collect plays the ending. The view reaches the clips and colours by
 * string: the appear and hide triggers, the alert switch, the hidden state and the Idle and Alert
 * looks. A name changed here must be changed there too.
 */
namespace Game.CoreKernel.Gemlace.View;

internal sealed partial class SelectedAreaMechanicView
{
    public const string Address = "board/SelectedAreaMechanicView";

    [Template(Address)]
    private static SelectedAreaMechanicView Build()
    {
        var alarm = Color.Hex(0xff5a64);
        var frame = MechanicArt.Sliced("area-frame");
        frame.Node.Add(new StateViewSpriteColor { Default = Color.Hex(0xffd23f), ["Alert"] = alarm });
        var sparkles = new Node("Sparkles").Add(new ParticleSystem { Shape = EmitterShape.Rectangle, Rate = 5, Size = (0.3f, 0.6f) });
        frame.With(sparkles);

        var time = MechanicArt.Number(0.78f, Ink.White).Sized(1.7f, 1).At(0.42f, 0.03f);
        time.Node.Add(new StateViewTextColor { Default = Color.White, ["Alert"] = alarm });
        var clock = MechanicArt.Picture("Clock", Icons.Clock).At(-0.98f, 0.1f);
        var plate = MechanicArt.Simple("timer-plate").With(clock, time);
        // Setup writes the board-dependent position and scale to this outer node, while the clips
        // scale the plate inside it. On a single node, a clip would overwrite that scale.
        var timer = new Node("Timer", plate);

        var pivot = new Node("Pivot", frame, timer);
        pivot.Add(new SortingGroup { SortingLayer = MechanicArt.Layer, SortingOrder = MechanicArt.FrameOrder });
        var root = new Node("SelectedArea", pivot);
        // Hide runs 0.4 seconds and leads into hidden, the state Collect waits for with a limit of
        // 2 seconds, so a longer clip has to stay below that.
        var animator = root.Add<Animator>()
            .On("appear", new Clip(0.6f).Scale(frame, [1, 1.07f, 0.98f, 1]).Scale(plate, [1, 1.3f, 0.95f, 1]), then: "Idle")
            .On("hide", new Clip(0.4f).Scale(frame, 1, 1.15f).Alpha(frame, 1, 0).Scale(plate, 1, 0, Ease.InBack), then: "hidden")
            .State("hidden", new Clip(0.1f).Alpha(frame, Curve.Zero).Scale(plate, Curve.Zero))
            .Switch("alert", new Clip(0.5f).Scale(clock, [1, 1.3f, 1]).Rotate(clock, [0, 12, -12, 0]).Looping(), new Clip(0.1f));

        return root.Add(new SelectedAreaMechanicView
        {
            _pivot = pivot,
            _mechanicType = MechanicType.SelectedArea,
            _spriteRenderer = frame,
            _padding = new Vector2(0.24f),

            // Hung on the frame's outer edge, so that the plate's top stays clear of the framed cells.
            _timerOffset = 0.62f,
            _timerTransform = timer,
            _timer = time,
            _animator = animator,
            _animatorWaiter = root.Add<AnimatorWaiter>(),
            _stateViewContainer = root.WithStates("Idle", "Alert"),
            _alertTimeLeft = 10,
            _alertSound = MechanicArt.Sound("area-alert"),
            _winSound = MechanicArt.Sound("area-win"),
            _borderParticles = [sparkles],
        });
    }
}
