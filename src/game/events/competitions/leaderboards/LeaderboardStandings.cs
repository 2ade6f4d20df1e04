using Game.Players;

namespace Game.Leaderboards;

/// <summary>
/// What every leaderboard model keeps: the board shown and the latest one refreshed, and the player's standing in the
/// competition's record, the latest and the one last seen. How a board is fetched and ordered is the model's own.
/// </summary>
internal abstract class LeaderboardStandings<TOwner>(TOwner owner, LeaderboardRecord record, PlayerManager playerManager) : ILeaderboardModel
    where TOwner : ILeaderboardOwner
{
    public TOwner Owner => owner;

    public LeaderboardRecord Record => record;

    /// <summary>The leaderboard shown, once the owner has flushed one.</summary>
    public Leaderboard? LeaderboardOrigin { get; private set; }

    /// <summary>The latest one refreshed.</summary>
    public Leaderboard? LeaderboardUpdate { get; private set; }

    public Leaderboard? Leaderboard => LeaderboardOrigin ?? LeaderboardUpdate;

    public bool IsJoined => record.IsJoined;

    public int GetActualPlace(string board) => record.GetActualPlace(board);

    public int GetActualScore(string board) => record.GetActualScore(board);

    public int GetVisualPlace(string board) => record.GetVisualPlace(board);

    public int GetVisualScore(string board) => record.GetVisualScore(board);

    public void AddActualScore(string board, int score) => SetActualScore(board, GetActualScore(board) + score);

    public void SetActualScore(string board, int score)
    {
        record.SetActualScore(board, score);
        if (LeaderboardOrigin is { } origin)
        {
            origin.SetPlayerScore(board, score);
            Sort(origin, board);
        }

        if (LeaderboardUpdate is { } update)
        {
            if (ReferenceEquals(update, LeaderboardOrigin))
            {
                record.SetActualPlace(board, update.GetPlayerPlace(board));
                return;
            }

            update.SetPlayerScore(board, score);
            Sort(update, board);
        }

        record.SetActualPlace(board, Leaderboard?.GetPlayerPlace(board) ?? 0);
    }

    public void FlushBoardScore(string board) => record.FlushBoardScore(board);

    public void FlushLeaderboard() => LeaderboardOrigin = LeaderboardUpdate;

    public abstract Task Initialize();

    public abstract Task<bool> Refresh();

    public abstract Task Cleanup(bool everything);

    public abstract void Dispose();

    /// <summary>Puts one board of a leaderboard in place order.</summary>
    protected virtual void Sort(Leaderboard leaderboard, string board) => leaderboard.Sort(board);

    /// <summary>A new leaderboard that holds only the player, for bots to be seated on.</summary>
    protected Leaderboard NewLeaderboard() => new()
    {
        ID = record.ID ?? Guid.NewGuid().ToString(),
        Tournament = owner.Campaign,
        Data = [],
        Users = { [owner.PlayerID] = new User { Nickname = playerManager.Nickname, Avatar = playerManager.Avatar?.AssetId, Frame = playerManager.Frame?.AssetId } },
    };

    /// <summary>
    /// Makes a refreshed leaderboard the latest: the record follows it, the player's saved scores go on it, and the
    /// player's places on it go back into the record.
    /// </summary>
    protected void Take(Leaderboard leaderboard)
    {
        if (!string.Equals(record.ID, leaderboard.ID, StringComparison.Ordinal))
            record.Initialize(owner.PlayerID, leaderboard);

        leaderboard.Player = record.PlayerID ?? owner.PlayerID;
        if (leaderboard.GetPlayer() is { } player)
            (player.Nickname, player.Avatar, player.Frame) = (playerManager.Nickname, playerManager.Avatar?.AssetId, playerManager.Frame?.AssetId);

        foreach (var (board, data) in record.Take())
            leaderboard.SetPlayerScore(board, data.ActualScore);

        foreach (var board in leaderboard.Data!.Keys.ToList())
        {
            Sort(leaderboard, board);
            if (leaderboard.HasPlayer(board))
            {
                record.SetActualScore(board, leaderboard.GetPlayerScore(board));
                record.SetActualPlace(board, leaderboard.GetPlayerPlace(board));
            }
            else if (board == Leaderboard.GLOBAL && leaderboard.TryGetUserAttributes(out var attributes))
            {
                record.SetActualScore(board, attributes.GlobalScore);
                record.SetActualPlace(board, Math.Min(attributes.GlobalPlace, Leaderboard.GLOBAL_MAX_PLACE));
            }
        }

        LeaderboardUpdate = leaderboard;
    }
}
