/*
 * Supplies the tuning values that CameraController.Inject copies into the controller's own
 * properties. The defaults equal the controller's, so an untouched asset changes nothing; a new
 * default has to be set in both places to keep that true.
 */
namespace Game.ScrollCamera;

/// <summary>How a scene's scroll and zoom camera feels: limits, rubber bands, glides and edge scrolling.</summary>
internal sealed class CameraControllerSettings : DataAsset
{
    private float _pixelDragThreshold = 10;
    private float _zoomDecelerationRate = 0.01f;
    private float _zoomMinOrthographicSize = 3.84f;
    private float _zoomMaxOrthographicSize = 19.2f;
    /// <summary>
    /// The paddings narrow the limits to the resting range: by default 3.84 + 1 = 4.84 up to 19.2 -
    /// 1 = 18.2. A soft clamp lets the size sink into the strip between.
    /// </summary>
    private float _zoomMinPadding = 1;
    private float _zoomMaxPadding = 1;
    private float _scrollDecelerationRate = 0.01f;
    private Vector2 _scrollMinPadding = new(2, 2);
    private Vector2 _scrollMaxPadding = new(2, 2);
    private float _autoscrollSpeed;
    private Curve? _autoscrollProgressiveCurve;
    private bool _splineScroll;

    public float PixelDragThreshold => _pixelDragThreshold;

    public float ZoomDecelerationRate => _zoomDecelerationRate;

    public float ZoomMinOrthographicSize => _zoomMinOrthographicSize;

    public float ZoomMaxOrthographicSize => _zoomMaxOrthographicSize;

    public float ZoomMinPadding => _zoomMinPadding;

    public float ZoomMaxPadding => _zoomMaxPadding;

    public float ScrollDecelerationRate => _scrollDecelerationRate;

    public Vector2 ScrollMinPadding => _scrollMinPadding;

    public Vector2 ScrollMaxPadding => _scrollMaxPadding;

    public float AutoscrollSpeed => _autoscrollSpeed;

    public Curve? AutoscrollProgressiveCurve => _autoscrollProgressiveCurve;

    public bool SplineScroll => _splineScroll;
}
