namespace Game.MiniGames;

/// <summary>Where an event came from.</summary>
internal class MiniGameParams
{
    public static readonly MiniGameParams DEFAULT = new();

    /// <summary>The id of the campaign that brought it, if one did.</summary>
    public virtual string? Campaign => null;
}
