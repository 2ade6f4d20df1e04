namespace Game.Tournaments;

/// <summary>A screen about a run, above the other windows.</summary>
internal class TournamentInfoScreenModel : WindowModel
{
    public TournamentInfoScreenModel(TournamentModel tournamentModel, string prefab) : base(prefab)
    {
        TournamentModel = tournamentModel;
        Layer = UILayer.Overlay;
    }

    public TournamentModel TournamentModel { get; }
}
