namespace Game.Tournaments;

/// <summary>A run's leaderboard screen, whose template the tournament's looks name.</summary>
internal sealed class TournamentLeaderboardScreenModel(TournamentModel tournamentModel)
    : WindowModel(tournamentModel.Config.Visual.Leaderboard?.LoadKey ?? "")
{
    public TournamentModel TournamentModel => tournamentModel;
}
