/*
 * Drives the board camera with made-up wheel, pointer and touch input and checks its size and
 * position and those of the interface camera. The constructor binds the interface camera before it
 * injects the controller, then sets a board of 40 by 40 units and zooms out to it. Input is read
 * when the loop steps, so the tests step between one change of input and the next.
 */
using Game.CoreKernel.Gemlace.Controllers;

namespace Game.Tests;

public sealed class CameraControllerTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly Camera _uiCamera;
    private readonly CameraController _controller;

    public CameraControllerTests()
    {
        _uiCamera = Scene.Add(new Node("UI")).Add<Camera>();
        _controller = Scene.Add(new Node("Board")).Add<Camera>().Node.Add<CameraController>();
        var container = RootContainer.Instance.CreateSubContainer();
        container.BindInstance(_uiCamera).WithId("CameraUI");
        container.Inject(_controller);
        _controller.SetRect(new Rect(0, 0, 40, 40), Screen.Size, Vector2.Zero);
        // The size is half the height of the view: 20 divided by the aspect makes the width 40,
        // just as wide as the board.
        _controller.SetOrthographicSize(20 / Screen.Aspect);
        Loop.Finish(_controller.ZoomOut());
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ZoomAndDragStayWithinTheBoardAndTakeTheInterfaceAlong()
    {
        var fitted = _controller.CurrentSize;
        Input.Scroll(new Vector2(0, 100));
        Loop.Step();
        Drag(5000);

        Assert.Equal((5f, 5f), (_controller.CurrentSize, _uiCamera.Size));
        // Dragging right moves the view left, and 5000 pixels are far more than there is room for,
        // so it stops with its edge at x = 0.
        Assert.Equal(0, _uiCamera.WorldRect.X, 0.001);

        Loop.Finish(_controller.ZoomOut());
        Assert.Equal(fitted, _controller.CurrentSize, 0.001);
        // Zoomed out, the view is as wide as the board and so is centred at 20.
        Assert.Equal(20, _uiCamera.Node.Position.X, 0.001);
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(40, true)]
    public void AClickThatSlipsALittleIsNoDrag(float pixels, bool isDrag)
    {
        var hasMoved = false;
        _controller.OnCameraMoved += () => hasMoved = true;

        Drag(pixels);

        Assert.Equal(isDrag, hasMoved);
    }

    [Fact]
    public void APinchZoomsAboutTheFingersAndOneFingerDrags()
    {
        var (fitted, zooms, camera) = (_controller.CurrentSize, 0, _controller.Node.Require<Camera>());
        _controller.OnCameraZoomed += () => zooms++;
        var centre = (Vector2)Screen.Size / 2;
        Input.PressTouch(1, centre - new Vector2(50, 0));
        Input.PressTouch(2, centre + new Vector2(50, 0));
        Loop.Step();
        var between = camera.ScreenToWorld(centre);

        // The fingers go from 100 to 200 pixels apart and their middle shifts by 50. The world
        // point that was between them must shift along.
        Input.MoveTouch(2, centre + new Vector2(150, 0));
        Loop.Step();
        Assert.InRange(_controller.CurrentSize, 5.01f, fitted - 1);
        Assert.True(Vector2.Distance(between, camera.ScreenToWorld(centre + new Vector2(50, 0))) < 0.01f);

        Input.MoveTouch(2, centre + new Vector2(5000, 0));
        Loop.Step();
        Input.ReleaseTouch(1);
        Input.ReleaseTouch(2);
        Loop.Step();
        // The second pinch runs into the smallest size, 5. Two zooms are counted, so pressing and
        // releasing the fingers raised none.
        Assert.Equal((5f, 5f, 2), (_controller.CurrentSize, _uiCamera.Size, zooms));

        var before = camera.Node.Position;
        Input.PressTouch(3, centre);
        Loop.Step();
        Input.MoveTouch(3, centre - new Vector2(100, 0));
        Loop.Step();
        // The finger goes left, so the camera goes right by the same distance in world units.
        Assert.Equal(before.X + 100 * camera.UnitsPerPixel, camera.Node.Position.X, 0.001);
        Assert.Equal(camera.Node.Position, _uiCamera.Node.Position);
    }

    /// <summary>
    /// A step after each change lets the controller see press, movement and release apart.
    /// </summary>
    private static void Drag(float pixels)
    {
        Input.MovePointer(new Vector2(100, 100));
        Input.PressButton();
        Loop.Step();
        Input.MovePointer(new Vector2(100 + pixels, 100));
        Loop.Step();
        Input.ReleaseButton();
        Loop.Step();
    }
}
