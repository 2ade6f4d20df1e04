namespace Gemlace.Engine;

public enum ScrollMovement
{
    /// <summary>The content may go anywhere.</summary>
    Unrestricted,

    /// <summary>The content can be pulled past its ends, and springs back.</summary>
    Elastic,
    Clamped,
}

/// <summary>
/// Moves its content, a child of the viewport, by drag and wheel. The node needs a graphic to take the pointer and a mask
/// to clip. Code can set the position also while the component is disabled or an axis is switched off.
/// </summary>
public class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IScrollAxes
{
    private const float RestSpeed = 1;
    private const float Tolerance = 0.01f;
    private const float WheelShareEachFrame = 0.3f;
    private const float PullResistance = 0.55f;
    private const float VelocitySmoothing = 0.3f;

    private Vector2 _unresistedPosition;
    private Vector2 _lastPosition;
    private Vector2 _wheelDistance;
    private (Rect Content, Rect View) _reported;

    /// <summary>Raised late in a frame in which the content moved or changed size, with the normalised position.</summary>
    public event Action<Vector2>? ValueChanged;

    public required Node Content { get; set; }

    /// <summary>The component's own node unless set.</summary>
    public Node Viewport { get => field ?? Node; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;

    /// <summary>About how many seconds the spring back takes.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that coasting content keeps after a second.</summary>
    public float DecelerationRate { get; set; } = 0.05f;

    /// <summary>How far one notch of the wheel moves the content.</summary>
    public float WheelStep { get; set; } = 220;

    /// <summary>In the viewport's units a second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>(0, 0) shows the content's lower left corner and (1, 1) its upper right.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set => (HorizontalNormalizedPosition, VerticalNormalizedPosition) = (value.X, value.Y);
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(Axis.Horizontal);
        set => SetNormalized(Axis.Horizontal, value);
    }

    /// <summary>1 is the top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(Axis.Vertical);
        set => SetNormalized(Axis.Vertical, value);
    }

    private Vector2 FreeAxes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public bool Scrolls(Axis axis) => axis == Axis.Horizontal ? Horizontal : Vertical;

    public void ClearListeners() => ValueChanged = null;

    public void StopMovement() => Velocity = _wheelDistance = default;

    public float GetNormalized(Axis axis)
    {
        var (content, view) = (ContentBounds(), Viewport.Rect);
        var hidden = (content.Size - view.Size).Along(axis);
        if (hidden > Tolerance)
            return (view.Min - content.Min).Along(axis) / hidden;
        return axis == Axis.Horizontal ? 0 : 1;
    }

    public void SetNormalized(Axis axis, float value)
    {
        EnsureLaidOut();
        var (content, view) = (ContentBounds(), Viewport.Rect);
        var shift = (view.Min - (content.Size - view.Size) * value - content.Min).Only(axis);
        Content.AnchoredPosition += shift;
        _unresistedPosition += shift;
        _lastPosition += shift;
        Velocity = Velocity.WithAxis(axis, 0);
        _wheelDistance = _wheelDistance.WithAxis(axis, 0);
    }

    /// <summary>Brings the content's size and its items' places up to date, so that they can be measured.</summary>
    public void EnsureLaidOut()
    {
        if (Node.ActiveInHierarchy)
            Layout.Flush();
        else
            Layout.RebuildNow(Node);
    }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (!pointer.IsPrimary || !IsActiveAndEnabled)
            return;

        StopMovement();
        IsDragging = true;
        _unresistedPosition = _lastPosition = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!pointer.IsPrimary || !IsDragging)
            return;

        _unresistedPosition += pointer.DeltaIn(Viewport) * FreeAxes;
        var back = WayBack(_unresistedPosition - Content.AnchoredPosition);
        var stretch = Movement == ScrollMovement.Elastic
            ? new Vector2(Stretch(back.X, Viewport.Width), Stretch(back.Y, Viewport.Height))
            : Vector2.Zero;
        Content.AnchoredPosition = _unresistedPosition + back - stretch;
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (pointer.IsPrimary)
            IsDragging = false;
    }

    public virtual void OnScroll(PointerEvent pointer)
    {
        // Most mice have one wheel, so it also turns a list that only goes sideways.
        var notches = pointer.ScrollDelta;
        var direction = Vertical ? -notches : new Vector2(notches.Y - notches.X, 0);
        Velocity = default;
        _wheelDistance += direction * FreeAxes * WheelStep;
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override void LateUpdate()
    {
        var deltaTime = Time.UnscaledDeltaTime;
        if (deltaTime <= 0)
            return;

        Layout.Flush();
        if (IsDragging)
        {
            var speed = (Content.AnchoredPosition - _lastPosition) / deltaTime;
            Velocity = Inertia ? Vector2.Lerp(Velocity, speed, VelocitySmoothing) : default;
        }
        else
        {
            FollowWheel();
            Coast(Axis.Horizontal, deltaTime);
            Coast(Axis.Vertical, deltaTime);
        }

        _lastPosition = Content.AnchoredPosition;
        ReportChange();
    }

    private static float Stretch(float pull, float viewSize) =>
        viewSize <= 0 ? 0 : MathF.CopySign(viewSize * (1 - 1 / (MathF.Abs(pull) * PullResistance / viewSize + 1)), pull);

    private void FollowWheel()
    {
        if (_wheelDistance == default)
            return;

        var step = _wheelDistance.Length() < 1 ? _wheelDistance : _wheelDistance * WheelShareEachFrame;
        _wheelDistance -= step;
        Content.AnchoredPosition += step + WayBack(step);
    }

    private void Coast(Axis axis, float deltaTime)
    {
        var speed = Velocity.Along(axis);
        var back = WayBack(default).Along(axis);
        float step;
        if (back != 0 && Movement == ScrollMovement.Elastic)
        {
            step = Mathf.SmoothDamp(0, back, ref speed, Elasticity, deltaTime);
            if (MathF.Abs(back - step) < 0.5f && MathF.Abs(speed) * deltaTime < 0.5f)
                (step, speed) = (back, 0);
        }
        else
        {
            speed = Inertia && MathF.Abs(speed) >= RestSpeed ? speed * MathF.Pow(DecelerationRate, deltaTime) : 0;
            step = speed * deltaTime;
            if (Movement == ScrollMovement.Clamped && WayBack(new Vector2(step)).Along(axis) is not 0 and var overrun)
                (step, speed) = (step + overrun, 0);
        }

        Velocity = Velocity.WithAxis(axis, speed);
        Content.AnchoredPosition += new Vector2(step).Only(axis);
    }

    /// <summary>The movement that would bring the content back within its limits, were it first moved by the shift.</summary>
    private Vector2 WayBack(Vector2 shift)
    {
        if (Movement == ScrollMovement.Unrestricted)
            return default;

        var (content, view) = (ContentBounds(), Viewport.Rect);
        var back = Vector2.Min(default, view.Min - content.Min - shift) + Vector2.Max(default, view.Max - content.Max - shift);
        return new Vector2(MathF.Abs(back.X) > Tolerance ? back.X : 0, MathF.Abs(back.Y) > Tolerance ? back.Y : 0) * FreeAxes;
    }

    // Content smaller than the viewport counts as just filling it, so it rests on the side where its pivot is.
    private Rect ContentBounds()
    {
        var bounds = Content.RectIn(Viewport);
        var missing = Vector2.Max(default, Viewport.Size - bounds.Size);
        return new Rect(bounds.Min - missing * Content.Pivot, bounds.Size + missing);
    }

    private void ReportChange()
    {
        var now = (ContentBounds(), Viewport.Rect);
        if (now == _reported)
            return;

        _reported = now;
        ValueChanged?.Invoke(NormalizedPosition);
    }
}
