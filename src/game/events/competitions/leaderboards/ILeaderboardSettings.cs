namespace Game.Leaderboards;

internal interface ILeaderboardSettings
{
    /// <summary>Uses the leaderboard service.</summary>
    bool Real { get; }

    /// <summary>Adds simulated opponents.</summary>
    bool Bots { get; }

    /// <summary>Seconds between background refreshes.</summary>
    long Refresh { get; }
}
