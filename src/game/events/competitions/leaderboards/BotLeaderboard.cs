using Game.Players;

namespace Game.Leaderboards;

/// <summary>
/// A board of the player against bots, built afresh at every refresh and never sent anywhere. A racer without a
/// score stands last, and among equals the player first, then the ids in ordinal order; which score is better is the
/// competition's own.
/// </summary>
internal abstract class BotLeaderboard<TOwner>(TOwner owner, LeaderboardRecord record, PlayerManager playerManager) : ILeaderboardModel
    where TOwner : IBotLeaderboardOwner
{
    private const double RetrySeconds = 5;

    private CancellationTokenSource? _globalCancellation = new();
    private CancellationTokenSource? _cancellation;

    public TOwner Owner => owner;

    public LeaderboardRecord Record => record;

    public Leaderboard? LeaderboardOrigin { get; private set; }

    public Leaderboard? LeaderboardUpdate { get; private set; }

    public Leaderboard? Leaderboard => LeaderboardOrigin ?? LeaderboardUpdate;

    public bool IsJoined => record.IsJoined;

    public int GetActualPlace(string board) => record.GetActualPlace(board);

    public int GetActualScore(string board) => record.GetActualScore(board);

    public int GetVisualPlace(string board) => record.GetVisualPlace(board);

    public int GetVisualScore(string board) => record.GetVisualScore(board);

    public void AddActualScore(string board, int score) => SetActualScore(board, record.GetActualScore(board) + score);

    public void SetActualScore(string board, int score)
    {
        record.SetActualScore(board, score);
        if (LeaderboardOrigin is { } origin)
        {
            origin.SetPlayerScore(board, score);
            origin.Sort(board, Comparison);
        }

        if (LeaderboardUpdate is { } update)
        {
            if (ReferenceEquals(update, LeaderboardOrigin))
            {
                record.SetActualPlace(board, update.GetPlayerPlace(board));
                return;
            }

            update.SetPlayerScore(board, score);
            update.Sort(board, Comparison);
        }

        record.SetActualPlace(board, Leaderboard?.GetPlayerPlace(board) ?? 0);
    }

    public void FlushBoardScore(string board) => record.FlushBoardScore(board);

    public void FlushLeaderboard() => LeaderboardOrigin = LeaderboardUpdate;

    public Task Initialize() => Initialize(CancellationToken.None);

    public async Task Initialize(CancellationToken cancellation)
    {
        if (_globalCancellation is null)
            return;
        CancellationUtil.CancelAndDispose(ref _cancellation);
        _cancellation = CancellationTokenSource.CreateLinkedTokenSource(cancellation, _globalCancellation.Token);
        await InitializeInternal(_cancellation.Token);
    }

    public Task<bool> Refresh() => Refresh(CancellationToken.None);

    /// <summary>Builds the board again, puts the player's saved scores on it and reads back the player's places.</summary>
    public Task<bool> Refresh(CancellationToken token)
    {
        if (token.IsCancellationRequested || !owner.LeaderboardSettings.Bots)
            return Task.FromResult(false);

        var leaderboard = UpdateBots();
        if (!string.Equals(record.ID, leaderboard.ID, StringComparison.Ordinal))
            record.Initialize(owner.PlayerID, leaderboard);
        leaderboard.Player = record.PlayerID ?? owner.PlayerID;
        if (leaderboard.GetPlayer() is { } player)
            (player.Nickname, player.Avatar, player.Frame) = (playerManager.Nickname, playerManager.Avatar?.AssetId, playerManager.Frame?.AssetId);

        foreach (var (board, data) in record.Take())
            leaderboard.SetPlayerScore(board, data.ActualScore);
        foreach (var board in leaderboard.Data!.Keys)
        {
            leaderboard.Sort(board, Comparison);
            if (!leaderboard.HasPlayer(board))
                continue;
            record.SetActualScore(board, leaderboard.GetPlayerScore(board));
            record.SetActualPlace(board, leaderboard.GetPlayerPlace(board));
        }

        LeaderboardUpdate = leaderboard;
        owner.OnRefresh();
        return Task.FromResult(true);
    }

    public int Comparison(KeyValuePair<string, int> pair1, KeyValuePair<string, int> pair2)
    {
        if (pair1.Value != pair2.Value)
            return pair1.Value == 0 ? 1 : pair2.Value == 0 ? -1 : CompareScores(pair1.Value, pair2.Value);
        if (pair1.Key == pair2.Key)
            return 0;
        if (pair1.Key == record.PlayerID)
            return -1;
        return pair2.Key == record.PlayerID ? 1 : string.CompareOrdinal(pair1.Key, pair2.Key);
    }

    public Task Cleanup(bool everything) => Task.CompletedTask;

    public void ClearNotify() => owner.ClearNotify();

    public void RiseNotify() => owner.RiseNotify();

    public void Dispose()
    {
        CancellationUtil.CancelAndDispose(ref _cancellation);
        CancellationUtil.CancelAndDispose(ref _globalCancellation);
    }

    /// <summary>Below 0 when the first of two scores, both above 0 and different, stands higher.</summary>
    protected abstract int CompareScores(int score1, int score2);

    /// <summary>Seats the bots on the new board, which holds only the player.</summary>
    protected abstract Leaderboard Process(Leaderboard leaderboard);

    private Leaderboard UpdateBots()
    {
        var leaderboard = new Leaderboard
        {
            ID = record.ID ?? Guid.NewGuid().ToString(),
            Tournament = owner.Campaign,
            Data = [],
            Users = { [owner.PlayerID] = new User { Nickname = playerManager.Nickname, Avatar = playerManager.Avatar?.AssetId, Frame = playerManager.Frame?.AssetId } },
        };
        try
        {
            return Process(leaderboard);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return leaderboard;
        }
    }

    // However the first refresh ends, the board goes on refreshing until the competition lets it go.
    private async Task InitializeInternal(CancellationToken token)
    {
        try
        {
            while (!Device.IsNetworkReachable)
                await Wait.Seconds(RetrySeconds, token);
            while (!token.IsCancellationRequested && !await Refresh(token))
                await Wait.Seconds(RetrySeconds, token);
        }
        finally
        {
            Observe(token).SuppressCancellation().Forget();
        }
    }

    private async Task Observe(CancellationToken token)
    {
        await Wait.NextFrame(token);
        while (!token.IsCancellationRequested)
        {
            await Wait.Seconds(Math.Max(1, owner.LeaderboardSettings.Refresh), token);
            while (!Device.IsNetworkReachable)
                await Wait.Seconds(RetrySeconds, token);
            await Refresh(token);
        }
    }
}
