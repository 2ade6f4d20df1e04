using Game.Leaderboards;

namespace Game.CoinsRush;

/// <summary>The player's slot on the race's board, which says "you" in place of the nickname.</summary>
internal sealed partial class LeaderboardCoinsRushMockView : LeaderboardMockView
{
    internal StateViewContainer? _container;
    internal LeaderboardCoinsRushProgressBarView? _progressBar;
    internal string _nicknameReplaceKey = "coinrush.info.you";
    internal bool _replaceNickname = true;

    [Inject] private CoinsRushTournamentManager CoinsRushManager { get; set; } = null!;

    [Inject(Optional = true)] private ILocalizationManager? LocalizationManager { get; set; }

    public override void Refresh(int place, int score, ILeaderboardReward? reward, float duration)
    {
        base.Refresh(place, score, reward, duration);
        CoinsRushRows.RefreshState(_container, _progressBar, Model, CoinsRushManager.Model, duration);
    }

    protected override Task OnInitialize(CancellationToken token)
    {
        CoinsRushRows.RefreshState(_container, _progressBar, Model, CoinsRushManager.Model, 0);
        return base.OnInitialize(token);
    }

    protected override void RefreshNickname(string? nickname) =>
        base.RefreshNickname(_replaceNickname && Model.IsPlayer ? LocalizationManager?.Localize(_nicknameReplaceKey) ?? "" : nickname);
}
