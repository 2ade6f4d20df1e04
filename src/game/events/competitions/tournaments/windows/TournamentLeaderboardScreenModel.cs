namespace Game.Tournaments;

/// <summary>A run's leaderboard screen, whose template the tournament's looks name. It is a page under the tab bar.</summary>
internal sealed class TournamentLeaderboardScreenModel(TournamentModel tournamentModel)
    : WindowModel(tournamentModel.Config.Visual.Leaderboard?.LoadKey ?? ""), IMetaPageModel
{
    public TournamentModel TournamentModel => tournamentModel;
}
