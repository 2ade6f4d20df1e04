namespace Gemlace.Engine;

/// <summary>An upright, orthographic view of the world, centred on its node, that fills the screen.</summary>
public sealed class Camera : Component
{
    public const int AllLayers = ~0;

    /// <summary>The running cameras, in the order they draw.</summary>
    public static IReadOnlyList<Camera> All => DrawOrder.Current.Cameras;

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set => Seen(ref field, MathF.Max(value, 0.0001f)); } = 5;

    /// <summary>A camera of greater depth draws later, on top.</summary>
    public float Depth { get; set => DrawOrder.Set(ref field, value); }

    /// <summary>One bit for each <see cref="Node.Layer"/> it sees. A canvas that names this camera is always seen.</summary>
    public int LayerMask { get; set => DrawOrder.Set(ref field, value); } = AllLayers;

    /// <summary>Painted first. It is clear by default, so that the cameras behind show through.</summary>
    public Color Background { get; set => Seen(ref field, value); }

    /// <summary>Draws finer and smooths down when <see cref="RenderSettings.Multisamples"/> asks for it.</summary>
    public bool AllowMultisampling { get; set => Seen(ref field, value); }

    /// <summary>Gets the camera's picture before the screen does, while it is processing.</summary>
    public ICameraPostProcess? PostProcess { get; set => Seen(ref field, value); }

    public float Aspect => Screen.Aspect;

    public float UnitsPerPixel => 2 * Size / Screen.Height;

    /// <summary>The part of the world in view.</summary>
    public Rect WorldRect => Rect.FromCenter(Node.Position, new Vector2(Aspect, 1) * (2 * Size));

    public static int MaskOf(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
            mask |= 1 << layer;
        return mask;
    }

    /// <summary>The camera that shows a node: its canvas's, else the front-most that sees its layer.</summary>
    public static Camera? For(Node node) => node.GetInParent<Canvas>()?.Root switch
    {
        { Camera: { } camera } => camera,
        { IsWorldSpace: false } => null,
        _ => FrontMostSeeing(node.Layer),
    };

    // Asked every frame by what follows the pointer: a loop, where a lambda over the node would make garbage each time.
    private static Camera? FrontMostSeeing(int layer)
    {
        var all = All;
        for (var i = all.Count - 1; i >= 0; i--)
        {
            if (all[i].Sees(layer))
                return all[i];
        }

        return null;
    }

    public bool Sees(int layer) => (LayerMask & 1 << layer) != 0;

    /// <summary>Screen points are pixels from the lower left corner.</summary>
    public Vector2 ScreenToWorld(Vector2 screen) => ViewportToWorld(ScreenToViewport(screen));

    public Vector2 WorldToScreen(Vector2 world) => ViewportToScreen(WorldToViewport(world));

    /// <summary>The viewport runs from (0, 0) at the lower left corner to (1, 1).</summary>
    public Vector2 ViewportToWorld(Vector2 viewport) => WorldRect.PointAt(viewport);

    public Vector2 WorldToViewport(Vector2 world) => (world - WorldRect.Min) / WorldRect.Size;

    public Vector2 ScreenToViewport(Vector2 screen) => screen / (Vector2)Screen.Size;

    public Vector2 ViewportToScreen(Vector2 viewport) => viewport * (Vector2)Screen.Size;

    private static void Seen<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        Redraw.Request();
    }
}
