namespace Game.Winstreak;

[ActionPriority]
internal static class WinstreakActionPriorities
{
    /// <summary>The welcome window, and then the ladder.</summary>
    public const string WinstreakStart = "WinstreakStart";

    /// <summary>The reward screen of the checkpoints paid at the end.</summary>
    public const string WinstreakResult = "WinstreakResult";
}
