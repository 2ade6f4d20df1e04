/*
 * Both sets of values are fixed in the constructor, and Redo and Undo each write one whole set to
 * the same mechanic object through Write. The action must therefore be made before the mechanic is
 * changed, or the old settings are lost.
 */
using Game.CoreKernel.Gemlace.Mechanics;

namespace Game.CoreKernel.Gemlace.LevelEditor.UndoController;

/// <summary>New settings for a timed area: its time, size, where the timer sits and what it pays.</summary>
internal sealed class SelectedAreaMechanicAction : Action
{
    private readonly SelectedAreaMechanicConfig _mechanic;
    private readonly (int Duration, Vector2Int Size, bool IsTimerBottom, SelectedAreaReward Reward) _values;
    private readonly (int Duration, Vector2Int Size, bool IsTimerBottom, SelectedAreaReward Reward) _previous;

    public SelectedAreaMechanicAction(SelectedAreaMechanicConfig mechanic, int duration, int sizeX, int sizeY, bool isTimerBottom, SelectedAreaReward reward)
    {
        _mechanic = mechanic;
        _values = (duration, new Vector2Int(sizeX, sizeY), isTimerBottom, reward);
        // Read from the mechanic now rather than in Redo, so repeated redos cannot overwrite what
        // Undo returns to.
        _previous = (mechanic.Duration, mechanic.Size, mechanic.IsTimerBottom, mechanic.Reward);
    }

    public override void Redo() => Write(_values);

    public override void Undo() => Write(_previous);

    /// <summary>
    /// Writes all four settings whichever of them differ, then refreshes the editor once at the
    /// end.
    /// </summary>
    private void Write((int Duration, Vector2Int Size, bool IsTimerBottom, SelectedAreaReward Reward) values)
    {
        _mechanic.SetDuration(values.Duration);
        _mechanic.SetTimerPosition(values.IsTimerBottom);
        _mechanic.SetReward(values.Reward);
        _mechanic.SetSize(values.Size);
        LevelEditor.Refresh();
    }
}
