/*
 * Begins a run for each pointer test, feeds it mouse input and ends it again. The helpers pass on
 * the input and then step the loop, so a test can assert as soon as they return.
 */
namespace Gemlace.Engine.Tests;

/// <summary>A run with a canvas whose units are screen pixels from the lower left corner, and a hand to work the mouse.</summary>
public abstract class PointerStage : IDisposable
{
    private readonly Run _run = Run.Begin();
    private readonly LogRecorder _log = new();

    protected PointerStage() => Root = Scene.Add(new Node("Canvas").Add<Canvas>());

    protected Node Root { get; }

    public void Dispose()
    {
        // The run ends before the log is checked, so errors logged while it shuts down fail the
        // test too.
        _run.Dispose();
        Assert.Empty(_log.Errors);
    }

    protected static void Move(float x, float y)
    {
        Input.MovePointer(new Vector2(x, y));
        Loop.Step();
    }

    protected static void Press(float x, float y)
    {
        Input.MovePointer(new Vector2(x, y));
        Input.PressButton();
        Loop.Step();
    }

    protected static void Release()
    {
        Input.ReleaseButton();
        Loop.Step();
    }

    /// <summary>
    /// Press and release share the one step inside Release, so both fall in the same frame.
    /// </summary>
    protected static void Click(float x, float y)
    {
        Input.MovePointer(new Vector2(x, y));
        Input.PressButton();
        Release();
    }

    protected Node Panel(float x, float y, float width, float height, Node? parent = null)
    {
        var panel = new Node().At(Anchor.LowerLeft, x, y).Sized(width, height).Add<Graphic>();
        (parent ?? Root).With(panel);
        Loop.Step();
        return panel;
    }
}
