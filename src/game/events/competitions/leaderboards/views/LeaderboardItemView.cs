namespace Game.Leaderboards;

/// <summary>The base of every leaderboard row.</summary>
internal abstract class LeaderboardItemView<T> : ListViewComponent<T>, ILeaderboardItemView;
