namespace Game.Replay;

internal sealed class ReplayingLevelsEvent(string type) : Event(type)
{
    /// <summary>A mode that costs something has opened; the gallery has yet to show it.</summary>
    public const string MODE_UNLOCKED = "ReplayingLevelsEvent.MODE_UNLOCKED";
}
