namespace Game.Winstreak;

internal sealed class WinstreakEvent(string type) : Event(type)
{
    /// <summary>The player started the campaign, or pressed Start again.</summary>
    public const string STARTED = "WinstreakEvent.STARTED";

    /// <summary>The ladder paid a checkpoint.</summary>
    public const string REWARD_CLAIMED = "WinstreakEvent.REWARD_CLAIMED";
}
