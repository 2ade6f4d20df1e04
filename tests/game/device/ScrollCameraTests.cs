/*
 * Drives a CameraController through drags, flings, pinches, edge scrolling, animated moves and
 * shakes, and checks the camera's position and size after simulated frames. The constructor binds
 * a camera and settings in a container, resolves the controller, hooks its Tick to the update loop
 * and calls Initialize. Gestures change the camera directly, while glides, springs and animations
 * advance only as Loop steps. The Heard helper collects the scroll events raised on the way. At
 * size 5 the view reaches 5 units each way, so the centre can go at most from 5 to 35 and comes to
 * rest between 7 and 33.
 */
using System.Numerics;
using Game.ScrollCamera;

namespace Game.Tests;

/// <summary>A 100 x 100 pixel screen over a 40 x 40 world; at size 5 a pixel is a tenth of a unit.</summary>
public sealed class ScrollCameraTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly Container _container;
    private readonly Camera _camera = new();
    private readonly CameraController _controller;
    private readonly Heard _heard = new();
    private readonly IDisposable _ticking;

    /// <summary>
    /// The order matters: the bindings must exist before Resolve can build the controller, and the
    /// listener is injected before Initialize so that it hears events from the start.
    /// </summary>
    public ScrollCameraTests()
    {
        Screen.Size = new Vector2Int(100, 100);
        Scene.Add(new Node("Camera").Add(_camera).Node);
        _container = RootContainer.Instance.CreateSubContainer("Camera");
        _container.BindInstance(_camera).WithId(CameraController.CAMERA_ID);
        _container.BindInstance(DataAsset.Parse<CameraControllerSettings>("""{ "splineScroll": true, "autoscrollSpeed": 10, "autoscrollProgressiveCurve": [0, 1] }"""));
        _container.Bind<CameraController>();
        _controller = _container.Resolve<CameraController>();
        // Without this subscription Loop.Step would not reach the controller, and glides and
        // springs would stand still.
        _ticking = Loop.Subscribe(LoopPhase.Update, _controller.Tick);
        _container.Inject(_heard);
        _controller.Initialize(Vector3.Zero, new Vector3(40, 40, 0), new Vector3(20, 20, -10), new Bounds(new Vector3(20, 20, -10), new Vector3(10, 10, 100)), 5);
    }

    /// <summary>
    /// Joins the node's two-dimensional position to the depth given to Initialize, so that it
    /// compares directly with the controller's Vector3 values.
    /// </summary>
    private Vector3 Position => new(_camera.Node.Position, -10);

    public void Dispose()
    {
        _ticking.Dispose();
        _container.Dispose();
        _run.Dispose();
    }

    /// <summary>
    /// With a band of width b, a pull of e beyond the resting edge moves b * e / (b + e). For 35
    /// that is 2 * 2 / 4 = 1, giving 34; for 1000 it is 2 * 967 / 969 = 1.996, giving 34.996. The
    /// result nears the outer edge without touching it.
    /// </summary>
    [Theory]
    [InlineData(20, 20)] // free inside the resting range
    [InlineData(35, 34)] // one band width beyond the resting edge lands halfway into the band
    [InlineData(1000, 34.996f)] // never reaches the outer edge
    [InlineData(5, 6)]
    [InlineData(-1000, 5.004f)]
    public void TheRubberBandResistsMoreTheFurtherItIsPulled(float x, float expected)
    {
        CameraController.SoftClamp(ref x, 7, 5, 33, 35);
        Assert.Equal(expected, x, 3);
        Assert.InRange(x, 5.0001f, 34.9999f);

        var hard = 40f;
        // Equal resting and outer limits leave a band of zero width, which turns the soft clamp
        // into a hard one.
        CameraController.SoftClamp(ref hard, 7, 7, 33, 33);
        Assert.Equal(33, hard);
        // Passing false clamps to the resting range and leaves z as it was.
        Assert.Equal(new Vector3(7, 33, 3), _controller.ClampPosition(new Vector3(-3, 50, 3), false));
        Assert.Equal(18.2f, _controller.ClampSize(100, false), 4);
        // 34 lies inside the band, short of the outer edge at 35, yet already counts as outside
        // the border.
        Assert.True(_controller.IsPositionOutsideBorder(new Vector3(34, 20, 0)));
    }

    [Fact]
    public void ADragKeepsTheGrabbedPointUnderTheFingerUntilTheBandResists()
    {
        _controller.BeginDrag(new Vector2(50, 50));
        // Ten pixels to the left are one world unit, and the camera moves right by it so that the
        // grabbed point follows the finger.
        _controller.UpdateDrag(new Vector2(40, 50));
        Assert.Equal(21, Position.X, 3);
        Assert.Equal(new Vector3(1, 0, 0), _heard.Performed.Single().Delta, Near);

        // Measured from the grab point, 150 pixels ask for x = 35. The band turns that into 34,
        // and the event reports this resisted position, not the requested one.
        _controller.UpdateDrag(new Vector2(-100, 50));
        Assert.Equal(34, Position.X, 3);
        Assert.Equal(34, _heard.Performed[^1].WorldPosition.X, 3);
        Assert.Equal(2, _heard.Performed.Count);
    }

    [Fact]
    public void AFlingGlidesToTheBandAndSpringsBackWithinASecond()
    {
        _controller.BeginDrag(new Vector2(50, 50));
        // The step in the loop header puts a frame between drag updates, which gives the release a
        // speed of 20 pixels a frame.
        for (var frame = 1; frame <= 4; frame++, Loop.Step())
            _controller.UpdateDrag(new Vector2(50 - 20 * frame, 50));
        _controller.EndDrag();

        // The target is already the resting edge, although the glide still runs past it into the
        // band before it springs back.
        var target = _controller.TargetWorldPosition;
        Assert.Equal(33, target.X, 3);
        Loop.StepSeconds(0.2);
        Assert.True(Position.X > 33 && Position.X < 35, $"x {Position.X}");
        Loop.StepSeconds(2);
        Assert.Equal(33, Position.X, 3);
        Assert.Equal(20, Position.Y, 3);
        Assert.Equal(-10, Position.Z);
    }

    [Fact]
    public void ASlowReleaseHasNoGlideButStillSpringsBack()
    {
        _controller.BeginDrag(new Vector2(50, 50));
        // 140 pixels ask for x = 34, one unit past the edge, and the band allows 2 * 1 / 3 of it,
        // about 33.67.
        _controller.UpdateDrag(new Vector2(-90, 50));
        var pulled = Position.X;
        Assert.InRange(pulled, 33.1f, 35);
        // Five frames without movement let the drag speed die away, so the release carries no
        // fling.
        Loop.Step(5);
        _controller.EndDrag();
        Assert.Equal(33, _controller.TargetWorldPosition.X, 3);
        Loop.StepSeconds(1.1);
        Assert.Equal(33, Position.X, 3);

        _controller.BeginDrag(new Vector2(50, 50));
        // Two pixels to the right move the camera 0.2 back from 33. That is inside the resting
        // range, so the release neither moves it nor raises an event.
        _controller.UpdateDrag(new Vector2(52, 50));
        Loop.Step(5);
        _controller.EndDrag();
        var events = _heard.Performed.Count;
        Loop.StepSeconds(1);
        Assert.Equal(32.8f, Position.X, 3);
        Assert.Equal(events, _heard.Performed.Count);
    }

    [Fact]
    public void WithoutSplineScrollingTheDragStaysOnAndNothingGlides()
    {
        // The same fling as above, but with the flag off the release leaves the camera where it is
        // and the drag still enabled.
        _controller.SplineScroll = false;
        _controller.BeginDrag(new Vector2(50, 50));
        for (var frame = 1; frame <= 4; frame++, Loop.Step())
            _controller.UpdateDrag(new Vector2(50 - 20 * frame, 50));
        _controller.EndDrag();

        Assert.True(_controller.DragEnabled);
        var held = Position;
        Loop.StepSeconds(1);
        Assert.Equal(held, Position);
        Assert.Equal(held, _controller.TargetWorldPosition);

        _controller.LockScroll();
        Assert.False(_controller.DragEnabled);
        Assert.True(_controller.Locked);
        // A locked controller refuses to begin a drag.
        _controller.BeginDrag(new Vector2(50, 50));
        Assert.False(_controller.DragEnabled);
    }

    [Fact]
    public void APinchScalesByTheFingersAndTheSizeNeverCoasts()
    {
        // Fingers on one spot have no distance to scale by, so the pinch does not begin.
        _controller.BeginZoom(new Vector2(40, 50), new Vector2(40, 50));
        Assert.False(_controller.ZoomEnabled);

        _controller.BeginZoom(new Vector2(40, 50), new Vector2(60, 50));
        // Fingers that meet during a pinch are ignored in the same way: no change and no event.
        _controller.UpdateZoom(new Vector2(50, 50), new Vector2(50, 50));
        Assert.Empty(_heard.Performed);

        // The finger distance doubles from 20 to 40 pixels, which asks for size 2.5, or 2.34 below
        // the smallest resting size of 4.84. A band one unit wide allows 2.34 / 3.34 of it, so the
        // size is about 4.14.
        _controller.UpdateZoom(new Vector2(30, 50), new Vector2(70, 50));
        Assert.Equal(4.84f - 2.34f / 3.34f, _camera.Size, 3);
        Assert.Equal(20, Position.X, 3);

        Loop.Step();
        _controller.EndZoom();
        Assert.Equal(4.84f, _controller.TargetZoom, 3);
        Loop.StepSeconds(1.2);
        Assert.Equal(4.84f, _camera.Size, 3);
    }

    [Fact]
    public void AZoomStepKeepsThePointerStillAndDropsStepsThatArriveDuringIt()
    {
        var pointer = new Vector2(75, 75);
        var under = _controller.GetWorldPosition(pointer);
        // The value is a step added to the size, 5 + 2 = 7. The point under the pointer starts at
        // x = 22.5, and at size 7 a pixel is 0.14 units, so the camera must slide to 19 to keep it
        // there.
        _controller.SetZoom(2, pointer);
        _controller.SetZoom(5, pointer);
        Assert.Equal(7, _controller.TargetZoom, 3);

        Loop.StepSeconds(0.6);
        Assert.Equal(7, _camera.Size, 3);
        var after = _controller.GetWorldPosition(pointer);
        Assert.Equal(under.X, after.X, 2);
        Assert.Equal(under.Y, after.Y, 2);

        // Without a pointer the step takes effect at once, with no frames in between.
        _controller.SetZoom(-1);
        Assert.Equal(6, _camera.Size, 3);
    }

    [Fact]
    public void EdgeScrollingRunsFasterDeeperInTheZoneAndStopsAGlide()
    {
        // A zone of 0.1 covers the outer ten pixels. 97 is seven pixels into it, hence depth 0.7,
        // while the axis outside its zone reports depth 1.
        var (direction, depth) = CameraController.GetAutoscrollDirection(new Vector2(0.1f, 0.1f), new Vector2(97, 50));
        Assert.Equal(new Vector3Int(1, 0, 0), direction);
        Assert.Equal(new Vector2(0.7f, 1), depth, Near2);
        // Zones of 0.6 overlap in the middle of the screen, and there the negative direction wins.
        Assert.Equal(new Vector3Int(-1, -1, 0), CameraController.GetAutoscrollDirection(new Vector2(0.6f, 0.6f), new Vector2(50, 50)).Direction);
        Assert.Equal((new Vector3Int(0, 0, 0), Vector2.One), CameraController.GetAutoscrollDirection(Vector2.Zero, Vector2.Zero));

        // Starts a zoom glide that BeginAutoScroll must stop: the size is still 5 afterwards.
        _controller.SetZoom(2, new Vector2(10, 10));
        _controller.BeginAutoScroll(direction, depth);
        Assert.Equal(5, _camera.Size);
        var start = Position.X;
        Loop.StepSeconds(0.5);
        // The curve's value at the depth is added to one: 10 * (1 + 0.7) = 17 units a second, or
        // 8.5 in half a second.
        Assert.Equal(start + 10 * 1.7f * 0.5f, Position.X, 1);

        _controller.LockScroll();
        var held = Position;
        Loop.Step(10);
        Assert.Equal(held, Position);

        // Unlocking resumes the edge scroll without a new BeginAutoScroll, because locking only
        // pauses it.
        _controller.UnlockScroll();
        Loop.StepSeconds(2);
        // The scroll stops at 30, the side of the bounds given to Initialize (20 + 10), before it
        // reaches the resting edge of 33.
        Assert.Equal(30, Position.X, 3);
        _controller.EndAutoScroll();
        Assert.False(_controller.IsAutoScroll);
    }

    [Fact]
    public void ViewQueriesFollowTheCamera()
    {
        Assert.Equal(new Vector2(50, 50), _controller.GetScreenPosition(new Vector3(20, 20, 7)));
        Assert.Equal(new Vector2(0.75f, 0.5f), _controller.GetViewportPosition(new Vector2(75, 50)));
        // The view covers 15 to 25 on both axes, and a point exactly on the edge at 25 counts as
        // outside.
        Assert.True(_controller.IsInCamera(new Vector3(24, 16, 0)));
        Assert.False(_controller.IsInCamera(new Vector3(25, 20, 0)));
        // The second vector reaches that far each way from the centre: 26 - 1.5 = 24.5 overlaps
        // the view, 27 - 1.5 = 25.5 does not.
        Assert.True(_controller.IsInCamera(new Bounds(new Vector3(26, 20, 0), new Vector3(1.5f, 1, 1))));
        Assert.False(_controller.IsInCamera(new Bounds(new Vector3(27, 20, 0), new Vector3(1.5f, 1, 1))));
        Assert.Equal(MathF.Sqrt(201), _controller.GetCameraDiagonalLength(), 3);
    }

    [Fact]
    public void AMoveIsLimitedForItsTargetSizeAndHoldsGesturesWhileItRuns()
    {
        // The limit is worked out for the size the move ends with, 8, not the current 5: 40 less 8
        // for the view and 2 for the band is 30.
        var move = _controller.PlayAnimationAsync(CameraController.CreateAnimation()
            .ToPosition(new Vector3(100, 20, -10)).WithZoom(8).WithCustomDuration(0.5f).WithCustomEase(Ease.Linear));
        Assert.Equal(new Vector3(40 - 8 - 2, 20, -10), _controller.TargetWorldPosition);
        Assert.Equal(8, _controller.TargetZoom);

        _controller.BeginDrag(new Vector2(50, 50));
        Assert.False(_controller.DragEnabled);
        Loop.StepSeconds(0.25);
        Assert.Equal(25, Position.X, 0);
        Assert.Equal(6.5f, _camera.Size, 0);
        Loop.Finish(move);

        Assert.Equal(new Vector3(30, 20, -10), Position);
        Assert.Equal(8, _camera.Size);
        // An animated move raises no PERFORMED event, only one COMPLETED at its end.
        Assert.Empty(_heard.Performed);
        Assert.Equal(new Vector3(30, 20, -10), Assert.Single(_heard.Completed).WorldPosition);

        // At size 8 the limit pulls 30.5 back to 30, where the camera already is, so the task is
        // complete at once and no event follows.
        var near = _controller.ScrollToAsync(new Vector3(30.5f, 20, -10), 1, 0.5f, Ease.Linear);
        Assert.True(near.IsCompleted);
        Assert.Single(_heard.Completed);
    }

    [Fact]
    public void ACancelledMoveStillAnnouncesItsTargetAndTheNextOneTakesOver()
    {
        // A move that is replaced ends as successful, not cancelled, so awaiting it does not
        // throw. Its event carries the intended target, although the camera never got there.
        var first = _controller.ScrollToAsync(new Vector3(10, 10, -10), 1, 0, Ease.Linear);
        Loop.StepSeconds(0.3);
        var second = _controller.ScrollToAsync(new Vector3(25, 25, -10), 0.5f, 0, Ease.Linear);
        Assert.True(first.IsCompletedSuccessfully);
        Assert.Equal(new Vector3(10, 10, -10), Assert.Single(_heard.Completed).WorldPosition);

        Loop.Finish(second);
        Assert.Equal(new Vector3(25, 25, -10), Position);
        Assert.Equal(2, _heard.Completed.Count);

        var third = _controller.ScrollToAsync(new Vector3(10, 25, -10), 1, 0, Ease.Linear);
        Loop.Step(6);
        _controller.CancelScrollAnimations();
        Assert.True(third.IsCompletedSuccessfully);
        Assert.Equal(new Vector3(10, 25, -10), _heard.Completed[^1].WorldPosition);
        Assert.InRange(Position.X, 20, 25);
        // Cancelling also drops the old target, so the controller now aims at the place where the
        // camera stopped.
        Assert.Equal(Position, _controller.TargetWorldPosition);
    }

    [Theory]
    [InlineData(100, 18.2f)] // beyond the resting range
    [InlineData(2, 4.84f)]
    public void AnOvershootingZoomIsHeldAtItsEnds(float zoom, float target)
    {
        var sizes = new List<float>();
        // InOutBack swings past both ends of its range, so an unclamped size would leave the
        // interval between 5 and the target on the way.
        var zooming = _controller.ZoomAsync(zoom, 1, Ease.InOutBack);
        while (!zooming.IsCompleted)
        {
            Loop.Step();
            sizes.Add(_camera.Size);
        }

        Assert.Equal(target, _camera.Size, 4);
        Assert.All(sizes, size => Assert.InRange(size, MathF.Min(5, target) - 1e-4f, MathF.Max(5, target) + 1e-4f));
        Assert.True(_controller.ZoomAsync(target, 1, Ease.Linear).IsCompleted);
    }

    /// <summary>
    /// The envelope is the time to the nearer end divided by damping, at most 1. With damping 0.25
    /// at 0.9 of the way this is 0.1 / 0.25 = 0.4; with damping 0.5 it is 0.2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.9f, 0.2f)] // a triangle that peaks half way
    [InlineData(0.25f, 0.1f, 0.4f)] // ramps up over a quarter, then holds
    [InlineData(0.25f, 0.9f, 0.4f)]
    public void AShakeRisesAndFallsAndEndsWhereItStarted(float damping, float at, float envelope)
    {
        Assert.InRange(Perlin.Noise(3.7f, -1.2f), 0, 1);
        Assert.Equal(Perlin.Noise(3.7f, -1.2f), Perlin.Noise(new Vector2(3.7f, -1.2f)));

        var start = _camera.Node.LocalPosition;
        var shaking = _controller.Shake(1, 2, 5, damping, CancellationToken.None);
        var offsets = new List<float>();
        for (var frame = 0; frame < 60 && !shaking.IsCompleted; frame++)
        {
            // Recorded before the step, so entry 0 is the offset before any frame has run.
            offsets.Add((_camera.Node.LocalPosition - start).Length());
            Loop.Step();
        }

        Loop.Finish(shaking);
        Assert.Equal(start, _camera.Node.LocalPosition);
        Assert.Equal(0, offsets[0]);
        var frameAt = (int)(at * 60);
        // Strength 2 applies to each axis, so the longest offset is 2 * sqrt(2) times the
        // envelope. The small margin allows for frame timing.
        Assert.InRange(offsets[frameAt], 0, 2 * MathF.Sqrt(2) * envelope + 0.05f);
        // The upper bound alone would also pass for a camera that never moved.
        Assert.Contains(offsets, offset => offset > 0.05f);

        using var cancel = new CancellationTokenSource();
        var cancelled = _controller.Shake(1, 2, 5, damping, cancel.Token);
        Loop.Step(10);
        cancel.Cancel();
        // Cancellation is noticed on the next frame, and the camera's starting position is
        // restored then.
        Loop.Step();
        Assert.True(cancelled.IsCompleted);
        Assert.Equal(start, _camera.Node.LocalPosition);
    }

    /// <summary>
    /// Created without a hash function, so these comparers serve equality checks only; asking them
    /// for a hash code throws.
    /// </summary>
    private static readonly IEqualityComparer<Vector3> Near = EqualityComparer<Vector3>.Create((a, b) => (a - b).Length() < 1e-3f);
    private static readonly IEqualityComparer<Vector2> Near2 = EqualityComparer<Vector2>.Create((a, b) => (a - b).Length() < 1e-3f);

    /// <summary>
    /// Its handlers are found through their attributes when the container injects the object, so no
    /// code here calls them.
    /// </summary>
    private sealed class Heard
    {
        public List<ScrollEvent> Performed { get; } = [];

        public List<ScrollEvent> Completed { get; } = [];

        [EventHandler(ScrollEvent.PERFORMED)]
        private void OnPerformed(ScrollEvent e) => Performed.Add(e);

        [EventHandler(ScrollEvent.COMPLETED)]
        private void OnCompleted(ScrollEvent e) => Completed.Add(e);
    }
}
