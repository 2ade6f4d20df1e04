namespace Game.Leaderboards;

/// <summary>Makes a competition's leaderboard model with the services it needs.</summary>
internal sealed class LeaderboardFactory(Container container)
{
    public ILeaderboardModel Create(ILeaderboardOwner owner, LeaderboardRecord record) =>
        container.Instantiate<LeaderboardModel>(owner, record);
}
