using Game.Players;

namespace Game.Leaderboards;

/// <summary>
/// Joins or reads a competition's leaderboard, keeps it fresh while the competition runs, and keeps the player's
/// standing in the competition's record: the latest one, and the one the player last saw.
/// </summary>
internal sealed class LeaderboardModel(
    ILeaderboardOwner owner,
    LeaderboardRecord record,
    PlayerManager playerManager,
    LeaderboardServer server,
    LeaderboardMachine machine) : ILeaderboardModel
{
    private const double RetrySeconds = 5;

    private CancellationTokenSource? _cancellation = new();
    private bool _warnedNoCampaign;

    public ILeaderboardOwner Owner => owner;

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
            origin.Sort(board);
        }

        if (LeaderboardUpdate is { } update)
        {
            if (ReferenceEquals(update, LeaderboardOrigin))
            {
                record.SetActualPlace(board, update.GetPlayerPlace(board));
                return;
            }

            update.SetPlayerScore(board, score);
            update.Sort(board);
        }

        record.SetActualPlace(board, Leaderboard?.GetPlayerPlace(board) ?? 0);
    }

    public void FlushBoardScore(string board) => record.FlushBoardScore(board);

    public void FlushLeaderboard() => LeaderboardOrigin = LeaderboardUpdate;

    public Task Initialize() => _cancellation is { } cancellation ? Start(cancellation.Token) : Task.CompletedTask;

    public async Task<bool> Refresh()
    {
        if (await Update() is not { } leaderboard)
            return false;

        if (!string.Equals(record.ID, leaderboard.ID, StringComparison.Ordinal))
            record.Initialize(owner.PlayerID, leaderboard);

        leaderboard.Player = record.PlayerID ?? owner.PlayerID;
        if (leaderboard.GetPlayer() is { } player)
        {
            player.Nickname = playerManager.Nickname;
            player.Avatar = playerManager.Avatar?.AssetId;
            player.Frame = playerManager.Frame?.AssetId;
        }

        foreach (var (board, data) in record.Take())
            leaderboard.SetPlayerScore(board, data.ActualScore);

        foreach (var board in leaderboard.Data!.Keys.ToList())
        {
            leaderboard.Sort(board);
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
        return true;
    }

    public Task Cleanup(bool everything) =>
        owner.LeaderboardSettings.Real ? server.Remove(owner, everything ? null : record.ID) : Task.CompletedTask;

    public void Dispose() => CancellationUtil.CancelAndDispose(ref _cancellation);

    private async Task<Leaderboard?> Update()
    {
        Leaderboard? leaderboard = null;
        if (owner.LeaderboardSettings.Real)
        {
            leaderboard = await UpdateReal();
            if (leaderboard is null)
                return null;
        }

        return owner.LeaderboardSettings.Bots ? UpdateBots(leaderboard) : leaderboard;
    }

    private Task<Leaderboard?> UpdateReal()
    {
        if (!Device.IsNetworkReachable)
            return Task.FromResult<Leaderboard?>(null);

        // A competition that no campaign runs has no id for the service to group it by.
        if (owner.Campaign is null)
        {
            if (!_warnedNoCampaign)
                Log.Warning("[Leaderboard] A server-backed leaderboard without a campaign sends nothing");
            _warnedNoCampaign = true;
            return Task.FromResult<Leaderboard?>(null);
        }

        if (string.IsNullOrEmpty(record.ID))
            return server.Insert(owner);
        return Leaderboard is not null ? server.Update(owner, record.ID, record.Take()) : server.Select(owner, record.ID);
    }

    private Leaderboard UpdateBots(Leaderboard? leaderboard)
    {
        leaderboard ??= new Leaderboard
        {
            ID = record.ID ?? Guid.NewGuid().ToString(),
            Tournament = owner.Campaign,
            Data = [],
            Users =
            {
                [owner.PlayerID] = new User
                {
                    Nickname = playerManager.Nickname, Avatar = playerManager.Avatar?.AssetId, Frame = playerManager.Frame?.AssetId,
                },
            },
        };

        try
        {
            machine.Process(leaderboard, owner, record);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }

        return leaderboard;
    }

    private async Task Start(CancellationToken token)
    {
        while (!Device.IsNetworkReachable)
            await Wait.Seconds(RetrySeconds, token);

        while (!await Refresh())
        {
            token.ThrowIfCancellationRequested();
            await Wait.Seconds(RetrySeconds, token);
        }

        Observe(token).Forget();
    }

    private async Task Observe(CancellationToken token)
    {
        await Wait.NextFrame(token);
        while (!token.IsCancellationRequested)
        {
            await Wait.Seconds(Math.Max(1, owner.LeaderboardSettings.Refresh), token);
            while (!Device.IsNetworkReachable)
                await Wait.Seconds(RetrySeconds, token);
            await Refresh();
        }
    }
}
