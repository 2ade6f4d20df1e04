namespace Game.CoreKernel.Gemlace.Controllers;

/// <summary>
/// Lets the player drag and zoom the board's camera within the board, with a finger and a pinch or with the mouse and its
/// wheel, and keeps the interface camera in step with it. It sits on the board camera's node.
/// </summary>
internal sealed class CameraController : Component
{
    private const float ZoomOutDuration = 0.5f;

    // On a large board the world threshold is about a pixel, and a click with a slight slip must stay a click.
    private const float ClickSlipPixels = 12;

    internal float _minSize = 5;
    internal float _zoomSensitivity = 1;
    internal float _wheelScrollMultiplier = 1;
    internal float _dragThreshold = 0.1f;

    private float _maxSize = float.MaxValue;
    private Vector2 _pointerDownPosition;
    private Vector2 _pointerLastPosition;
    private Rect _targetRect;
    private Vector2 _topOffset;
    private Vector2 _bottomOffset;
    private bool _locked;
    private bool _isMoving;
    private bool _isZooming;
    private bool _rectSet;
    private CameraParams _cameraUiDefaultParams;

    public event Action? OnCameraMoved;

    public event Action? OnCameraZoomed;

    [Inject(Id = "CameraUI")]
    public Camera CameraUi { get; private set; } = null!;

    public bool Disabled { get; set; }

    public bool ZoomDisabled { get; set; }

    public bool MoveDisabled { get; set; }

    /// <summary>The deepest zoom, as half the visible height in world units.</summary>
    public float MinSize
    {
        get => _minSize;
        set
        {
            _minSize = value;
            Zoom(CurrentSize);
        }
    }

    public float CurrentSize => Camera.Size;

    public float Aspect => Camera.Aspect;

    private Camera Camera => field ??= Node.Require<Camera>();

    /// <summary>Sets the size, which also becomes the widest zoom.</summary>
    public void SetOrthographicSize(float size) => SetOrthographicSize(size, size);

    /// <summary>Sets the size and, beyond it, how far the player may zoom out.</summary>
    public void SetOrthographicSize(float size, float widest)
    {
        _maxSize = Math.Max(size, widest);
        Camera.Size = size;
        CameraUi.Size = size;
    }

    /// <summary>Zooms to a size and looks at a point, within the player's limits, as the wheel and a drag would.</summary>
    public void ZoomTo(float size, Vector2 position)
    {
        Node.Position = position;
        Zoom(size);
    }

    /// <summary>Names the area to keep in view, and the screen corners of the space that the interface leaves free.</summary>
    public void SetRect(Rect targetRect, Vector2 topOffset, Vector2 bottomOffset)
    {
        _targetRect = targetRect;
        _topOffset = topOffset;
        _bottomOffset = bottomOffset;
        _rectSet = true;
    }

    public async Task ZoomOut(CancellationToken cancellationToken = default)
    {
        cancellationToken.ThrowIfCancellationRequested();
        if (!_rectSet || CurrentSize >= _maxSize)
        {
            ClampCamera();
            return;
        }

        var wasLocked = _locked;
        _locked = true;
        try
        {
            await Tweens.Float(CurrentSize, _maxSize, ZoomOutDuration, Zoom).SetLink(Node).WaitAsync(cancellationToken);
        }
        finally
        {
            _locked = wasLocked;
        }
    }

    protected override void Update()
    {
        // Noted even while switched off, so that a press held through a pause doesn't make the camera leap.
        if (Input.GetButtonDown() || Input.GetButtonDown(PointerButton.Middle))
        {
            _isMoving = false;
            _pointerDownPosition = Input.PointerPosition;
            _pointerLastPosition = Input.PointerPosition;
        }

        if (_rectSet && !Disabled && !_locked && CameraUi.IsAlive())
        {
            TrackPinch();
            HandleTouches();
            HandleMouse();
        }

        _pointerLastPosition = Input.PointerPosition;
    }

    protected override void OnDisable()
    {
        if (!CameraUi.IsAlive())
            return;

        CameraUi.Size = _cameraUiDefaultParams.OrthographicSize;
        CameraUi.Node.Position = _cameraUiDefaultParams.Position;
    }

    private static float ClampAxis(float position, float min, float max, float halfView) =>
        max - min > 2 * halfView ? Mathf.Clamp(position, min + halfView, max - halfView) : (min + max) / 2;

    [Inject]
    private void Inject() => _cameraUiDefaultParams = new CameraParams(CameraUi.Size, CameraUi.Node.Position);

    private void TrackPinch()
    {
        if (_isZooming && Input.TouchCount == 0)
            _isZooming = false;
        else if (!ZoomDisabled && Input.TouchCount == 2)
            _isZooming = true;
    }

    private void HandleTouches()
    {
        // Where the system also makes the first finger the mouse, the mouse drags.
        if (Input.Touches is [var only] && !MoveDisabled && !Input.TouchesActAsMouse && !_isZooming)
            DragWith(only);

        if (Input.TouchCount == 2 && !ZoomDisabled)
        {
            var fingers = Input.Touches.Where(touch => touch.IsDown).ToList();
            Pinch(fingers[0], fingers[1]);
        }
    }

    private void DragWith(Touch finger)
    {
        switch (finger.Phase)
        {
            case TouchPhase.Began:
                _isMoving = false;
                _pointerDownPosition = finger.Position;
                break;
            case TouchPhase.Moved:
                Drag(finger.Position, finger.Position - finger.Delta);
                break;
            case TouchPhase.Ended:
                _isMoving = false;
                break;
        }
    }

    // The size follows the change of the fingers' spread, and the point between them stays under them.
    private void Pinch(Touch first, Touch second)
    {
        if (first.Delta == Vector2.Zero && second.Delta == Vector2.Zero)
            return;

        var (before1, before2) = (Camera.ScreenToWorld(first.Position - first.Delta), Camera.ScreenToWorld(second.Position - second.Delta));
        var (now1, now2) = (Camera.ScreenToWorld(first.Position), Camera.ScreenToWorld(second.Position));
        var spread = Vector2.Distance(before1, before2) - Vector2.Distance(now1, now2);

        Zoom(CurrentSize + spread * _zoomSensitivity * 2);
        var held = (Camera.ScreenToWorld(first.Position) + Camera.ScreenToWorld(second.Position)) / 2;
        MoveCamera((before1 + before2) / 2 - held);
        OnCameraZoomed?.Invoke();
    }

    private void HandleMouse()
    {
        if ((Input.GetButton() && !MoveDisabled) || Input.GetButton(PointerButton.Middle))
        {
            if (!_isZooming)
                Drag(Input.PointerPosition, _pointerLastPosition);
        }
        else
        {
            _isMoving = false;
        }

        if (ZoomDisabled || Input.ScrollDelta.Y == 0)
            return;

        Zoom(CurrentSize - Input.ScrollDelta.Y * _wheelScrollMultiplier);
        OnCameraZoomed?.Invoke();
    }

    /// <summary>Whether a pointer that went down at one point and is now at the other has gone far enough to drag the camera.</summary>
    public bool IsDrag(Vector2 from, Vector2 to)
    {
        var pixels = Vector2.Distance(to, from);
        return pixels >= ClickSlipPixels && pixels * Camera.UnitsPerPixel >= _dragThreshold;
    }

    private void Drag(Vector2 pointer, Vector2 previous)
    {
        _isMoving |= IsDrag(_pointerDownPosition, pointer);
        if (_isMoving)
            MoveCamera((previous - pointer) * Camera.UnitsPerPixel);
    }

    // The widest zoom wins over the deepest: a small board may be fitted closer than the minimum size.
    private void Zoom(float size)
    {
        Camera.Size = Math.Min(Math.Max(size, _minSize), _maxSize);
        ClampCamera();
    }

    private void MoveCamera(Vector2 delta)
    {
        Node.Position += delta;
        ClampCamera();
        OnCameraMoved?.Invoke();
    }

    // The board is widened by what the interface covers, so that every part of it can be brought into the free space.
    private void ClampCamera()
    {
        if (_rectSet)
        {
            var min = _targetRect.Min - _bottomOffset * Camera.UnitsPerPixel;
            var max = _targetRect.Max + ((Vector2)Screen.Size - _topOffset) * Camera.UnitsPerPixel;
            Node.Position = new Vector2(
                ClampAxis(Node.Position.X, min.X, max.X, CurrentSize * Aspect),
                ClampAxis(Node.Position.Y, min.Y, max.Y, CurrentSize));
        }

        CameraUi.Node.Position = Node.Position;
        CameraUi.Size = CurrentSize;
    }

    private readonly record struct CameraParams(float OrthographicSize, Vector2 Position);
}
