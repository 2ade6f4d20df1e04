namespace Game.Leaderboards;

/// <summary>Marks a row of a leaderboard list.</summary>
internal interface ILeaderboardItemView : IListViewComponent;
