namespace Game.Leaderboards;

/// <summary>Marks a board that the leaderboard service fills.</summary>
internal sealed class LeaderboardRealSettings;
