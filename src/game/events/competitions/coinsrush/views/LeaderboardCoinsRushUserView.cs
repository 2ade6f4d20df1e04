/*
 * Brings the row's states and coin bar up to date through CoinsRushRows.RefreshState, once at
 * initialization and again at each Refresh, reading the manager's race model anew.
 */
using Game.Leaderboards;

namespace Game.CoinsRush;

/// <summary>A racer's row: its medal by place and a bar of its coins against the finish.</summary>
internal sealed partial class LeaderboardCoinsRushUserView : LeaderboardUserView
{
    internal StateViewContainer? _container;
    internal ProgressBar? _progressBar;

    [Inject] private CoinsRushTournamentManager CoinsRushManager { get; set; } = null!;

    public override void Refresh(int place, int score, ILeaderboardReward? reward, float duration)
    {
        base.Refresh(place, score, reward, duration);
        CoinsRushRows.RefreshState(_container, _progressBar, Model, CoinsRushManager.Model, duration);
    }

    protected override Task OnInitialize(CancellationToken token)
    {
        // The first look is set with duration 0, before the base initialization starts; Refresh
        // passes on its caller's duration.
        CoinsRushRows.RefreshState(_container, _progressBar, Model, CoinsRushManager.Model, 0);
        return base.OnInitialize(token);
    }
}
