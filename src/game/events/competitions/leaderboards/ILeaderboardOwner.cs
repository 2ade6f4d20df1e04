namespace Game.Leaderboards;

/// <summary>A competition as its leaderboard sees it.</summary>
internal interface ILeaderboardOwner
{
    /// <summary>The competition's id: "tournament" in requests, and the key of the client's cache and queue.</summary>
    string? Campaign { get; }

    string PlayerID { get; }

    /// <summary>When the player's participation began, in Unix seconds.</summary>
    long ActivateTimestamp { get; }

    IEnumerable<string> Boards { get; }

    long RemainingDuration { get; }

    long Duration { get; }

    /// <summary>The competition's remaining seconds now.</summary>
    long Countdown { get; }

    Leaderboard? Leaderboard { get; }

    ILeaderboardSettings LeaderboardSettings { get; }

    ILeaderboardConfig? GetConfig(string board);

    ILeaderboardReward? GetReward(string board, int place);

    int GetPlayerVisualPlace(string board);

    int GetPlayerVisualScore(string board);

    int GetPlayerActualPlace(string board);

    int GetPlayerActualScore(string board);
}
