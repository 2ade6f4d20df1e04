namespace Game.MiniGames.Digger;

/// <summary>Where an event came from.</summary>
internal class DiggerParams
{
    public static readonly DiggerParams DEFAULT = new();

    /// <summary>The id of the campaign that brought it, if one did.</summary>
    public virtual string? Campaign => null;
}
