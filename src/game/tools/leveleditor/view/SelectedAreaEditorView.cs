/*
 * After the base setup, writes the area's duration as minutes and seconds and centres the timer
 * along its top or bottom edge.
 */
using Game.CoreKernel.Gemlace.Mechanics;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>A timed area's frame with its time, above the area or below it.</summary>
internal sealed partial class SelectedAreaEditorView : EditorMechanicView
{
    internal float _timerOffset;
    internal required Node _timerTransform;
    internal required Label _timer;

    protected override void OnSetup()
    {
        base.OnSetup();
        if (Mechanic is not SelectedAreaMechanicConfig area)
            return;

        _timer.Text = LevelEditorTimer.Format(area.Duration);
        var c = Cell;
        var x = c.X * area.Size.X / 2 - c.X / 2;
        // Measured from the first cell's centre: unit cells, height 2 and offset 0.2 give 1.7
        // above or -0.7 below.
        var y = area.IsTimerBottom ? -c.Y / 2 - _timerOffset : c.Y * area.Size.Y - c.Y / 2 + _timerOffset;
        _timerTransform.LocalPosition = new Vector2(x, y);
    }
}
