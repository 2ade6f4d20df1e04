/*
 * Checks the parts that depend on the screen: a safe area that keeps clear of registered bands,
 * and named rects that report their resizes. Layout changes show only after Loop has stepped, so
 * the tests step before they look.
 */
namespace Game.Tests;

public sealed class ScreenAreaTests : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly Node _canvas = Scene.Add(new Node().Add<Canvas>());

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ABannerKeepsItsFirstBandClearUntilItGoes()
    {
        var panel = Kit.SafeArea();
        _canvas.With(panel);
        SafeArea.RegisterUnsafeArea("banner", AnchorPosition.BottomCenter, 96);
        // Ignored, as the name is taken. The first 96 units give the anchor of 0.1, which is 96 of
        // a height of 960.
        SafeArea.RegisterUnsafeArea("banner", AnchorPosition.BottomCenter, 500);
        SafeArea.RegisterUnsafeArea("corner", AnchorPosition.TopLeft, 500);
        Loop.Step();
        Assert.Equal((new Vector2(0, 0.1f), Vector2.One), (panel.AnchorMin, panel.AnchorMax));

        SafeArea.UnregisterUnsafeArea("banner");
        Loop.Step();
        Assert.Equal(Vector2.Zero, panel.AnchorMin);
    }

    [Fact]
    public void ANamedRectReportsEachResizeOnceAndKeepsItsNameAgainstADouble()
    {
        var log = new LogRecorder();
        var (rect, twin) = (new Node().Stretch().Add(new UiRect("Board")), new Node().Add(new UiRect("Board")));
        _canvas.With(rect, twin);
        Loop.Step();
        // The twin never got the name, so its going must not free it for the one that did.
        twin.Node.SetActive(false);
        Assert.True(log.Contains("Board is already registered"));
        Assert.True(UiRectsManager.TryGetWorldRect("Board", out var found) && found == rect);

        var widths = new List<float>();
        rect.OnRectTransformDimensionsChanged += node => widths.Add(node.Width);
        // One change of size and three frames must give one report.
        Screen.Size = new Vector2Int(800, 600);
        Loop.Step(3);
        Assert.Equal([800], widths);
    }
}
