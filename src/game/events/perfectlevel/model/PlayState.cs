namespace Game.PerfectLevel;

/// <summary>What the main window's play area offers.</summary>
internal enum PlayState
{
    Disabled,
    Play,
    Replay,
}
