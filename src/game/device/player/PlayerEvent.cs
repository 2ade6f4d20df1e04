namespace Game.Players;

internal static class PlayerEvent
{
    /// <summary>A signal: the identity on screen has to be drawn again.</summary>
    public const string UPDATE = "PlayerEvent.UPDATE";
}
