namespace Game.Meta;

internal sealed class MetaHudEvent(string type) : Event(type)
{
    /// <summary>Asks the HUD to bring the player to the next level to play.</summary>
    public const string SHOW_PLAY_LEVEL = "MetaHudEvent.SHOW_PLAY_LEVEL";
}
