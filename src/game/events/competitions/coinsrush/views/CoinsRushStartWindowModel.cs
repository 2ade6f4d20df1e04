namespace Game.CoinsRush;

internal sealed class CoinsRushStartWindowModel(CoinsRushTournamentModel eventModel, string prefab) : WindowModel(prefab)
{
    public CoinsRushTournamentModel EventModel => eventModel;

    /// <summary>The player pressed start, rather than closing the window.</summary>
    public bool StartClicked { get; set; }
}
