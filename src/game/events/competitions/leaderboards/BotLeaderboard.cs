using Game.Players;

namespace Game.Leaderboards;

/// <summary>
/// A board of the player against bots, built afresh at every refresh and never sent anywhere. A racer without a
/// score stands last, and among equals the player first, then the ids in ordinal order; which score is better is the
/// competition's own.
/// </summary>
internal abstract class BotLeaderboard<TOwner>(TOwner owner, LeaderboardRecord record, PlayerManager playerManager)
    : LeaderboardStandings<TOwner>(owner, record, playerManager) where TOwner : IBotLeaderboardOwner
{
    private const double RetrySeconds = 5;

    private CancellationTokenSource? _globalCancellation = new();
    private CancellationTokenSource? _cancellation;

    public override Task Initialize() => Initialize(CancellationToken.None);

    public async Task Initialize(CancellationToken cancellation)
    {
        if (_globalCancellation is null)
            return;
        CancellationUtil.CancelAndDispose(ref _cancellation);
        _cancellation = CancellationTokenSource.CreateLinkedTokenSource(cancellation, _globalCancellation.Token);
        await InitializeInternal(_cancellation.Token);
    }

    public override Task<bool> Refresh() => Refresh(CancellationToken.None);

    /// <summary>Builds the board again, puts the player's saved scores on it and reads back the player's places.</summary>
    public Task<bool> Refresh(CancellationToken token)
    {
        if (token.IsCancellationRequested || !Owner.LeaderboardSettings.Bots)
            return Task.FromResult(false);

        Take(UpdateBots());
        Owner.OnRefresh();
        return Task.FromResult(true);
    }

    public int Comparison(KeyValuePair<string, int> pair1, KeyValuePair<string, int> pair2)
    {
        if (pair1.Value != pair2.Value)
            return pair1.Value == 0 ? 1 : pair2.Value == 0 ? -1 : CompareScores(pair1.Value, pair2.Value);
        if (pair1.Key == pair2.Key)
            return 0;
        if (pair1.Key == Record.PlayerID)
            return -1;
        return pair2.Key == Record.PlayerID ? 1 : string.CompareOrdinal(pair1.Key, pair2.Key);
    }

    public override Task Cleanup(bool everything) => Task.CompletedTask;

    public void ClearNotify() => Owner.ClearNotify();

    public void RiseNotify() => Owner.RiseNotify();

    public override void Dispose()
    {
        CancellationUtil.CancelAndDispose(ref _cancellation);
        CancellationUtil.CancelAndDispose(ref _globalCancellation);
    }

    /// <summary>Below 0 when the first of two scores, both above 0 and different, stands higher.</summary>
    protected abstract int CompareScores(int score1, int score2);

    /// <summary>Seats the bots on the new board, which holds only the player.</summary>
    protected abstract Leaderboard Process(Leaderboard leaderboard);

    protected override void Sort(Leaderboard leaderboard, string board) => leaderboard.Sort(board, Comparison);

    private Leaderboard UpdateBots()
    {
        var leaderboard = NewLeaderboard();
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
            await Wait.Seconds(Math.Max(1, Owner.LeaderboardSettings.Refresh), token);
            while (!Device.IsNetworkReachable)
                await Wait.Seconds(RetrySeconds, token);
            await Refresh(token);
        }
    }
}
