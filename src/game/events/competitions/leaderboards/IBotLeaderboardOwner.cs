namespace Game.Leaderboards;

/// <summary>A competition whose board is simulated on the device: it hears of each refresh and keeps the badge.</summary>
internal interface IBotLeaderboardOwner : ILeaderboardOwner
{
    /// <summary>A refreshed board has been made the latest one.</summary>
    void OnRefresh();

    void ClearNotify();

    void RiseNotify();
}
