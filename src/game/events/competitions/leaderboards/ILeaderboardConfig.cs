namespace Game.Leaderboards;

/// <summary>One board of a competition.</summary>
internal interface ILeaderboardConfig
{
    /// <summary>The board's name.</summary>
    string ID { get; }

    /// <summary>How many stand on it; bots fill up to it.</summary>
    int Size { get; }

    LeaderboardRealSettings? RealSettings { get; }

    /// <summary>Null for a board without bots.</summary>
    LeaderboardBotsSettings? BotsSettings { get; }

    IReadOnlyList<ILeaderboardReward> Rewards { get; }

    LeaderboardBotConfig? GetBot(int index);
}
