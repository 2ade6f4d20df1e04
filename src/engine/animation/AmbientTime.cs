namespace Gemlace.Engine;

/// <summary>
/// The time that a piece of ambient motion owes while a screen at rest skips the frames between those that draw it
/// (<see cref="Redraw.MovesAmbient"/>). Every frame's time is added; the motion moves only when it is told to, by all
/// that it owes, so that it is where it would have been had it moved in every frame.
/// </summary>
internal struct AmbientTime
{
    private float _owed;

    /// <summary>Adds a frame's time. Answers true, with the seconds to move by, when the motion moves in this frame.</summary>
    public bool Take(float frameSeconds, bool moves, out float seconds)
    {
        _owed += frameSeconds;
        seconds = _owed;
        if (!moves)
            return false;

        _owed = 0;
        return true;
    }
}
