/*
 * Sets up a rendering test: it begins a run, fixes the screen's size, and adds a camera and a
 * canvas for the test to draw with. The static helpers that add components or capture a frame work
 * on the current scene, so a stage must exist before they are called, and disposing it disposes
 * the run. A check captures a frame, unless it is handed a picture, and compares chosen pixels
 * with the colours expected there.
 */
namespace Gemlace.Engine.Tests;

/// <summary>A run with a 100 x 100 screen and a camera whose world units are its pixels.</summary>
internal sealed class RenderStage : IDisposable
{
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// Field initialisers run before the constructor's body, so the run has begun by the time the
    /// camera is added to the scene.
    /// </summary>
    private readonly Run _run = Run.Begin();
    private readonly LogRecorder _log = new();

    public RenderStage()
    {
        Screen.Size = new Vector2Int(100, 100);
        // Size is half the height shown: 50 either way from a centre at 50 spans world units 0 to
        // 100, one to a pixel.
        Camera = Add(new Camera { Size = 50, Background = Color.Black }).At(50, 50);
        Canvas = Add(new Canvas { Camera = Camera });
    }

    public Camera Camera { get; }

    public Canvas Canvas { get; }

    public IEnumerable<LogEntry> Errors => _log.Errors;

    /// <summary>Red on the left, green on the right, with a blue band along the top.</summary>
    public static Sprite Flag(string attributes = "") => Sprite.FromSvg($"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40" {attributes}>
          <rect width="20" height="40" fill="#f00"/><rect x="20" width="20" height="40" fill="#0f0"/>
          <rect width="40" height="10" fill="#00f"/>
        </svg>
        """);

    public static T Add<T>(T component, Node? parent = null) where T : Component
    {
        var node = new Node(typeof(T).Name);
        node.Add(component);
        if (parent is null)
            Scene.Add(node);
        else
            node.SetParent(parent);
        return component;
    }

    /// <summary>A world square that covers the screen.</summary>
    public static SpriteRenderer Square(Color color, int order = 0, Node? parent = null)
    {
        var square = Add(new SpriteRenderer { Sprite = Sprite.White, Color = color, SortingOrder = order }, parent).Scaled(100);
        square.Node.Position = new Vector2(50);
        return square;
    }

    public static void Shows(params (int X, int Y, Color Color)[] points) => Shows(FrameRenderer.Capture(), points);

    public static void Shows(Texture picture, params (int X, int Y, Color Color)[] points)
    {
        foreach (var (x, y, expected) in points)
        {
            Color seen = picture.GetPixel(x, y);
            // The differences of the three channels are summed and alpha is left out: 0.01 off in
            // each gives 0.03 and passes, 0.03 off in each gives 0.09 and fails.
            var error = MathF.Abs(seen.R - expected.R) + MathF.Abs(seen.G - expected.G) + MathF.Abs(seen.B - expected.B);
            Assert.True(error < 0.06f, $"Expected {expected} at ({x}, {y}) but saw {seen}.");
        }
    }

    public static void Shows(Color center) => Shows((50, 50, center));

    public void Dispose() => _run.Dispose();
}
