namespace Gemlace.Engine;

/// <summary>
/// The home of graphics. A root canvas lies in its camera's world and fills its view; without a camera it lies on the
/// screen itself, above everything. A nested one may sort on its own. Disabling a canvas hides all graphics below it.
/// </summary>
public sealed class Canvas : Component
{
    private static readonly RunLocal<CallList<Canvas>> Living = new(StartFitting);

    private Camera? _camera;

    /// <summary>The root canvas's camera. One set on a nested canvas counts only once that is a root.</summary>
    public Camera? Camera
    {
        get => Root._camera.OrNull();
        set
        {
            DrawOrder.Set(ref _camera, value);
            Fit();
        }
    }

    /// <summary>A root canvas that keeps its own pose and size, like any world object: for labels on the board.</summary>
    public bool IsWorldSpace { get; set => DrawOrder.Set(ref field, value); }

    /// <summary>Makes a nested canvas use its own layer and order, and frees it from the masks above it.</summary>
    public bool OverrideSorting { get; set => DrawOrder.Set(ref field, value); }

    /// <summary>
    /// Keeps a canvas that sorts on its own inside the masks above it, for drawing and for clicks, so that a piece of a
    /// scrolled list lifted in front of everything still shows and takes clicks only inside the list.
    /// </summary>
    public bool KeepsOuterMasks { get; set => DrawOrder.Set(ref field, value); }

    public string SortingLayer { get; set => DrawOrder.Set(ref field, value); } = SortingLayers.Default;

    public int SortingOrder { get; set => DrawOrder.Set(ref field, value); }

    /// <summary>False lets the pointer through the graphics whose nearest canvas this is.</summary>
    public bool TakesRaycasts { get; set; } = true;

    public Canvas Root => Outer?.Root ?? this;

    public bool IsRoot => Outer is null;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => Root is { HasNode: true } root && root.Node.Get<CanvasScaler>() is { Enabled: true } scaler
        ? scaler.GetScaleFactor(Screen.Size)
        : 1;

    /// <summary>The layer and order that count: its own, or those of the canvas it sorts with.</summary>
    public SortKey Key => !OverrideSorting && Outer is { } outer ? outer.Key : new SortKey(SortingLayer, SortingOrder);

    private Canvas? Outer => HasNode ? Node.Parent?.GetInParent<Canvas>() : null;

    /// <summary>Lays a root canvas over its view now. Every frame does so anyway, at its start and after the late updates.</summary>
    public void Fit()
    {
        if (!HasNode || !Node.ActiveInHierarchy || IsWorldSpace || !IsRoot)
            return;

        var view = Camera?.WorldRect ?? new Rect(Vector2.Zero, Screen.Size);
        var size = (Vector2)Screen.Size / ScaleFactor;
        Node.LocalScale = new Vector2(view.Height / size.Y) / (Node.Parent?.LossyScale ?? Vector2.One);
        Node.Size = size;
        Node.Position = view.PointAt(Node.Pivot);
    }

    // A bare canvas waits for the frame: it may belong to a view that is about to be given its parent.
    protected override void Awake()
    {
        Living.Value.Add(this);
        if (_camera is not null)
            Fit();
    }

    protected override void OnDestroy() => Living.Value.Remove(this);

    internal static void FitAll() => Living.Value.ForEach(static canvas => canvas.Fit());

    private static CallList<Canvas> StartFitting()
    {
        Loop.Subscribe(LoopPhase.Input, FitAll);
        Loop.Subscribe(LoopPhase.LateUpdate, FitAll);
        return new CallList<Canvas>();
    }
}
