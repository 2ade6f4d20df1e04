namespace Game.Leaderboards;

/// <summary>A competition's leaderboard: joined, kept fresh, and the player's standing on it.</summary>
internal interface ILeaderboardModel : IDisposable
{
    Leaderboard? Leaderboard { get; }

    bool IsJoined { get; }

    int GetActualPlace(string board);

    int GetActualScore(string board);

    int GetVisualPlace(string board);

    int GetVisualScore(string board);

    void AddActualScore(string board, int score);

    void SetActualScore(string board, int score);

    void FlushBoardScore(string board);

    void FlushLeaderboard();

    /// <summary>Ends after the first successful refresh.</summary>
    Task Initialize();

    Task<bool> Refresh();

    Task Cleanup(bool everything);
}
