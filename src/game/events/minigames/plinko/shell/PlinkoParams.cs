namespace Game.MiniGames.Plinko;

/// <summary>Where an event came from.</summary>
internal class PlinkoParams
{
    public static readonly PlinkoParams DEFAULT = new();

    /// <summary>The id of the campaign that brought it, if one did.</summary>
    public virtual string? Campaign => null;
}
