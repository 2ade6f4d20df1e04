/*
 * Runs the refresh cycle of one competition's leaderboard. Initialize waits for the network,
 * repeats Refresh until one succeeds, then leaves Observe refreshing in the background under the
 * token that Dispose cancels. A refresh asks the server when Real is set, lets the machine process
 * the bots when Bots is set, and hands the result to Take.
 */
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
    LeaderboardMachine machine) : LeaderboardStandings<ILeaderboardOwner>(owner, record, playerManager)
{
    private const double RetrySeconds = 5;

    private CancellationTokenSource? _cancellation = new();
    private bool _warnedNoCampaign;

    public override Task Initialize() => _cancellation is { } cancellation ? Start(cancellation.Token) : Task.CompletedTask;

    public override async Task<bool> Refresh()
    {
        if (await Update() is not { } leaderboard)
            return false;

        Take(leaderboard);
        return true;
    }

    /// <summary>
    /// With everything set, no leaderboard id is sent and the request names only the player;
    /// otherwise it also names the record's leaderboard.
    /// </summary>
    public override Task Cleanup(bool everything) =>
        Owner.LeaderboardSettings.Real ? server.Remove(Owner, everything ? null : Record.ID) : Task.CompletedTask;

    public override void Dispose() => CancellationUtil.CancelAndDispose(ref _cancellation);

    private async Task<Leaderboard?> Update()
    {
        Leaderboard? leaderboard = null;
        if (Owner.LeaderboardSettings.Real)
        {
            // A null answer ends the refresh before the bots are reached, so they never replace a
            // server board that failed to arrive.
            leaderboard = await UpdateReal();
            if (leaderboard is null)
                return null;
        }

        return Owner.LeaderboardSettings.Bots ? UpdateBots(leaderboard) : leaderboard;
    }

    private Task<Leaderboard?> UpdateReal()
    {
        if (!Device.IsNetworkReachable)
            return Task.FromResult<Leaderboard?>(null);

        // A competition that no campaign runs has no id for the service to group it by.
        if (Owner.Campaign is null)
        {
            if (!_warnedNoCampaign)
                Log.Warning("[Leaderboard] A server-backed leaderboard without a campaign sends nothing");
            _warnedNoCampaign = true;
            return Task.FromResult<Leaderboard?>(null);
        }

        if (string.IsNullOrEmpty(Record.ID))
            return server.Insert(Owner);
        // With an id stored but no leaderboard in memory, the joined one is only read; once one is
        // held, each refresh also sends the record's actual scores.
        return Leaderboard is not null ? server.Update(Owner, Record.ID, Record.Take()) : server.Select(Owner, Record.ID);
    }

    private Leaderboard UpdateBots(Leaderboard? leaderboard)
    {
        leaderboard ??= NewLeaderboard();
        try
        {
            // An exception here is logged and the leaderboard still returned, so the refresh
            // counts as successful.
            machine.Process(leaderboard, Owner, Record);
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
            // At least one second, so a setting of zero or less cannot make the loop spin.
            await Wait.Seconds(Math.Max(1, Owner.LeaderboardSettings.Refresh), token);
            while (!Device.IsNetworkReachable)
                await Wait.Seconds(RetrySeconds, token);
            // The result is ignored: after a failure the next try comes a full interval later.
            await Refresh();
        }
    }
}
