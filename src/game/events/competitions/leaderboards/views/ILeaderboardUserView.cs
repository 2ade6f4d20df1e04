namespace Game.Leaderboards;

/// <summary>A row that shows one user, which a leaderboard window animates.</summary>
internal interface ILeaderboardUserView : ILeaderboardItemView
{
    LeaderboardUser Model { get; }

    void Refresh(int place, int score, ILeaderboardReward? reward, float duration);
}
