/*
 * Holds the state that gestures, glides and scripted moves share, and the calls that set up, read
 * and tear down the camera. Initialize has to come first: it takes the node that Position writes
 * to, sets the world rectangle that ClampPosition reads, and fills the position history. Position
 * and Size are the gateways to the engine's camera and cope with its absence. TargetWorldPosition
 * and TargetZoom tell where the current motion will end, judging by the cancellation sources, the
 * gesture flags and the splines. Dispose stops the motion and lets go of the camera.
 */
using System.Numerics;
using Splines;

namespace Game.ScrollCamera;

/// <summary>
/// Moves and zooms an orthographic camera over a bounded part of the world: drags, pinches, zoom steps round a pointer,
/// edge scrolling, and after a release a glide that slows to rest and springs back inside the bounds. The scene's input
/// layer calls the gesture operations; every movement is announced as a <see cref="ScrollEvent"/>.
/// </summary>
internal sealed partial class CameraController : ITickable, IDisposable
{
    public const string CAMERA_ID = "CameraGameplay";

    // Below this squared length two positions count as one.
    private const float VectorEpsilon = 9.9999994e-11f;

    /// <summary>
    /// With _maxPosition, the world rectangle. ClampPosition insets it by half the view and then by
    /// the scroll padding to get the range where the camera may rest.
    /// </summary>
    private Vector2 _minPosition;
    private Vector2 _maxPosition;
    private Bounds _safeBounds;
    private bool _dragEnabled;
    private bool _zoomEnabled;
    private float _initialSize;
    private Vector2 _initialA;
    private Vector2 _initialB;
    private Vector2 _initialC;
    private Vector3 _initialPosition;
    private bool _autoScroll;
    private Vector3Int _autoScrollDirection;
    private Vector2 _autoScrollNormalized;
    private Vector3 _scrollTarget;
    private float _zoomTarget;
    /// <summary>
    /// Non-null marks a scripted move as running: while it is set, TargetWorldPosition answers
    /// _scrollTarget and IsAnimating is true.
    /// </summary>
    private CancellationTokenSource? _scrollCancellationToken;
    private CancellationTokenSource? _zoomCancellationToken;
    /// <summary>
    /// One spline per axis, so that X can glide while Y is at rest; readers have to check each for
    /// being active.
    /// </summary>
    private readonly CatmullRomSplineFloat _positionSplineX = new();
    private readonly CatmullRomSplineFloat _positionSplineY = new();
    private float _positionSplineTime;
    private readonly CatmullRomSplineFloat _sizeSpline = new();
    private float _sizeSplineTime;
    /// <summary>
    /// SaveLastTransform adds to the history only while this is behind Time.FrameCount, which keeps
    /// one frame from being entered twice.
    /// </summary>
    private int _dragFrame;
    private int _zoomFrame;
    /// <summary>
    /// Oldest first. With the current position these four give the four steps that GetLastPosition
    /// averages.
    /// </summary>
    private readonly Vector3[] _lastPos = new Vector3[4];
    private float _lastSize;
    private readonly Rect _zeroOneRect = new(0, 0, 1, 1);
    /// <summary>
    /// A flag and not a count: one UnlockScroll undoes any number of LockScroll calls. Setting it
    /// also drops the drag and stops all the splines, the zoom's included.
    /// </summary>
    private bool _dragLocked;
    private bool _zoomLocked;
    private bool _initialized;

    // The engine's cameras are flat; the depth a caller gives is kept here so that positions round-trip.
    private float _depth;

    public CameraController(EventDispatcher dispatcher, [Inject(Id = CAMERA_ID)] Camera camera)
    {
        Dispatcher = dispatcher;
        Camera = camera;
    }

    /// <summary>
    /// This and the tuning values below are defaults that stand until Inject overwrites them.
    /// </summary>
    public float PixelDragThreshold { get; set; } = 10;

    public float ZoomDecelerationRate { get; set; } = 0.01f;

    public float ZoomMinOrthographicSize { get; set; } = 3.84f;

    public float ZoomMaxOrthographicSize { get; set; } = 19.2f;

    public float ZoomMinPadding { get; set; } = 1;

    public float ZoomMaxPadding { get; set; } = 1;

    public float ScrollDecelerationRate { get; set; } = 0.01f;

    public Vector2 ScrollMinPadding { get; set; } = new(2, 2);

    public Vector2 ScrollMaxPadding { get; set; } = new(2, 2);

    public float AutoscrollSpeed { get; set; }

    public Curve? AutoscrollProgressiveCurve { get; set; }

    public bool SplineScroll { get; set; }

    public EventDispatcher Dispatcher { get; }

    public Camera? Camera { get; private set; }

    public Node? Transform { get; private set; }

    public bool IsInitialized => _initialized;

    public bool IsAutoScroll => _autoScroll;

    public bool DragEnabled => _dragEnabled;

    public bool ZoomEnabled => _zoomEnabled;

    public bool Locked => _dragLocked || _zoomLocked;

    /// <summary>
    /// The first motion that applies wins: a scripted move, then edge scrolling, then a glide, else
    /// the present position.
    /// </summary>
    public Vector3 TargetWorldPosition
    {
        get
        {
            if (_scrollCancellationToken is not null)
                return _scrollTarget;
            if (_autoScroll)
                return NextAutoScrollPosition();

            // A gesture in progress outranks a glide, since the end of a spline says nothing about
            // where the fingers will go.
            var position = Position;
            if (_dragEnabled || _zoomEnabled || !_positionSplineX.IsActive && !_positionSplineY.IsActive)
                return position;
            // The last spline point is where the glide ends; an axis without an active spline
            // stays where it is.
            return new Vector3(
                _positionSplineX.IsActive ? _positionSplineX.Points[^1].Position : position.X,
                _positionSplineY.IsActive ? _positionSplineY.Points[^1].Position : position.Y,
                position.Z);
        }
    }

    /// <summary>
    /// Follows the order of TargetWorldPosition without edge scrolling. A drag alone is enough to
    /// make it answer the present size.
    /// </summary>
    public float TargetZoom =>
        _zoomCancellationToken is not null ? _zoomTarget
        : !_dragEnabled && !_zoomEnabled && _sizeSpline.IsActive ? _sizeSpline.Points[^1].Position
        : Size;

    private bool IsAnimating => _scrollCancellationToken is not null || _zoomCancellationToken is not null;

    private static float Now => (float)Time.Elapsed;

    /// <summary>
    /// The cast keeps the fraction: 1920 by 1080 gives about 1.78, where whole-number division
    /// would give 1. ClampPosition multiplies Size by it to get half the view's width.
    /// </summary>
    private static float ScreenAspect => Screen.Width / (float)Screen.Height;

    /// <summary>
    /// Reading works before Initialize, from the camera's own node, but a write is dropped, depth
    /// included, while Transform is null.
    /// </summary>
    private Vector3 Position
    {
        get => Transform is { } node ? new Vector3(node.Position, _depth) : new Vector3(Camera?.Node.Position ?? default, _depth);
        set
        {
            if (Transform is not { } node)
                return;
            node.Position = new Vector2(value.X, value.Y);
            _depth = value.Z;
        }
    }

    /// <summary>
    /// Half the view's height in world units. Without a camera it reads as 0 and a write does
    /// nothing.
    /// </summary>
    private float Size
    {
        get => Camera?.Size ?? 0;
        set => Camera?.Size = value;
    }

    [Inject]
    public void Inject(CameraControllerSettings controllerSettings)
    {
        PixelDragThreshold = controllerSettings.PixelDragThreshold;
        ZoomDecelerationRate = controllerSettings.ZoomDecelerationRate;
        ZoomMinOrthographicSize = controllerSettings.ZoomMinOrthographicSize;
        ZoomMaxOrthographicSize = controllerSettings.ZoomMaxOrthographicSize;
        ZoomMinPadding = controllerSettings.ZoomMinPadding;
        ZoomMaxPadding = controllerSettings.ZoomMaxPadding;
        ScrollDecelerationRate = controllerSettings.ScrollDecelerationRate;
        ScrollMinPadding = controllerSettings.ScrollMinPadding;
        ScrollMaxPadding = controllerSettings.ScrollMaxPadding;
        AutoscrollSpeed = controllerSettings.AutoscrollSpeed;
        AutoscrollProgressiveCurve = controllerSettings.AutoscrollProgressiveCurve;
        SplineScroll = controllerSettings.SplineScroll;
    }

    /// <summary>Puts the camera at its origin and names the world rectangle it must show no more than.</summary>
    public void Initialize(Vector3 minPosition, Vector3 maxPosition, Vector3 originPosition, Bounds safeBounds, float originOrthographicSize)
    {
        // Must precede the Position write below, which would otherwise be dropped.
        Transform = Camera?.Node;
        _minPosition = new Vector2(minPosition.X, minPosition.Y);
        _maxPosition = new Vector2(maxPosition.X, maxPosition.Y);
        _safeBounds = safeBounds;
        Position = originPosition;
        Size = originOrthographicSize;
        _lastSize = originOrthographicSize;
        // A history full of the origin means no motion. Left at zero, an origin at X 40 would read
        // as a mean step of (40 - 0) / 4 = 10 a frame.
        Array.Fill(_lastPos, originPosition);
        _initialized = true;
    }

    public void Dispose()
    {
        _initialized = false;
        // Motion is stopped while Camera and Transform are still set; once they are null, Position
        // and Size ignore writes and the coordinate conversions return zero.
        CancelScrollAnimations();
        CancelZoomAnimations();
        _positionSplineX.DeactivateRomSpline();
        _positionSplineY.DeactivateRomSpline();
        _sizeSpline.DeactivateRomSpline();
        Camera = null;
        Transform = null;
    }

    /// <summary>Puts the camera there at once, and remembers the step as a frame of motion.</summary>
    public void SetPosition(Vector3 position)
    {
        // The write comes first because SaveLastTransform reads Position back into the history.
        Position = position;
        SaveLastTransform();
    }

    public Vector2 GetScreenPosition(Vector3 worldPosition) => Camera?.WorldToScreen(Flat(worldPosition)) ?? default;

    /// <summary>The world point under a screen point, at depth 0.</summary>
    public Vector3 GetWorldPosition(Vector2 screenPosition) => new(WorldUnder(screenPosition), 0);

    public Vector2 GetViewportPosition(Vector2 screenPosition) => Camera?.ScreenToViewport(screenPosition) ?? default;

    public Vector2 GetViewportPosition(Vector3 worldPosition) => Camera?.WorldToViewport(Flat(worldPosition)) ?? default;

    public bool IsInCamera(Vector3 position) => _zeroOneRect.Contains(GetViewportPosition(position));

    /// <summary>The view is a box with no end in depth, so only its sides can miss.</summary>
    public bool IsInCamera(Bounds bounds)
    {
        if (Camera is not { } camera)
            return false;

        var view = camera.WorldRect;
        var (min, max) = (bounds.Min, bounds.Max);
        // The boxes overlap unless one lies wholly beyond a side of the other. Touching counts: a
        // view from 0 to 10 still holds bounds that start at 10.
        return max.X >= view.X && min.X <= view.XMax && max.Y >= view.Y && min.Y <= view.YMax;
    }

    /// <summary>From the lower left corner of the view to the upper right one a unit deeper.</summary>
    public float GetCameraDiagonalLength()
    {
        if (Camera is not { } camera)
            return 0;

        var view = camera.WorldRect;
        // A view 16 wide and 9 high gives the root of 256 + 81 + 1, about 18.4.
        return new Vector3(view.Width, view.Height, 1).Length();
    }

    /// <summary>
    /// Measured against the resting range, so a position in the rubber band counts as outside. With
    /// a left edge at 0, a half width of 10 and a padding of 2, X rests from 12 on, and 11 is
    /// outside though the view shows only the world.
    /// </summary>
    public bool IsPositionOutsideBorder(Vector3 pos) => Vector3.Distance(pos, ClampPosition(pos, false)) > float.Epsilon;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Compares squared lengths to spare the root; the limit amounts to a distance of about
    /// 0.00001.
    /// </summary>
    private static bool Same(Vector3 a, Vector3 b) => (a - b).LengthSquared() < VectorEpsilon;

    private Vector2 WorldUnder(Vector2 screenPosition) => Camera?.ScreenToWorld(screenPosition) ?? default;

    private void Performed(Vector3 position, Vector3 delta) => Dispatcher.Dispatch(new ScrollEvent(ScrollEvent.PERFORMED, position, delta));
}
