/*
 * Builds the template's node tree, a frame beside a timer node that groups clock and label, and
 * hands these parts to the component, whose OnSetup fills in and places the timer.
 */
namespace Game.CoreKernel.Gemlace.LevelEditor;

internal sealed partial class SelectedAreaEditorView
{
    public const string Address = "leveleditor/SelectedAreaEditorView";

    [Template(Address)]
    private static Node Build()
    {
        var frame = Frame("selected-area");
        var time = new Node("Time").Add(new Label { FontSize = 0.6f, Style = Ink.White, AutoSize = true, Wrap = false, Text = "0:00" });
        time.Node.Sized(2, 0.8f).Add(new SortingGroup { SortingLayer = SortingLayer, SortingOrder = 30 });
        // The clock stands left of the time, so that it keeps its shape whatever the area's size.
        var clock = new Node("Clock").At(-1, 0).Add(new SpriteRenderer { Sprite = Art.Get(ArtFolder + "clock"), Size = new Vector2(0.6f), SortingLayer = SortingLayer, SortingOrder = 30 });
        // Clock and time share this parent, so OnSetup moves both by setting one position.
        var timer = new Node("Timer", clock.Node, time.Node);
        var root = new Node("SelectedArea", frame.Node, timer);
        // The 0.2 offset is the gap OnSetup leaves between the area's edge and the timer node.
        return root.Add(new SelectedAreaEditorView { _spriteRenderer = frame, _padding = new Vector2(0.1f), _timerOffset = 0.2f, _timerTransform = timer, _timer = time }).Node;
    }
}
