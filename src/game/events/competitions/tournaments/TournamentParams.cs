namespace Game.Tournaments;

/// <summary>What a registration hands the controller, the model and the timer.</summary>
internal class TournamentParams
{
    public static readonly TournamentParams DEFAULT = new();

    /// <summary>The campaign that runs the tournament; null for one of the catalog.</summary>
    public string? Campaign { get; set; }
}
