/*
 * Gives the player's own slot the race's look by passing its states, bar and model to
 * CoinsRushRows, along with the race model the manager holds at that moment.
 */
using Game.Leaderboards;

namespace Game.CoinsRush;

/// <summary>The player's slot on the race's board, which says "you" in place of the nickname.</summary>
internal sealed partial class LeaderboardCoinsRushMockView : LeaderboardMockView
{
    internal StateViewContainer? _container;
    internal LeaderboardCoinsRushProgressBarView? _progressBar;
    internal string _nicknameReplaceKey = CoinsRushRows.You;
    internal bool _replaceNickname = true;

    [Inject] private CoinsRushTournamentManager CoinsRushManager { get; set; } = null!;

    [Inject(Optional = true)] private ILocalizationManager? LocalizationManager { get; set; }

    protected override void Redecorate(float duration) =>
        CoinsRushRows.RefreshState(_container, _progressBar, Model, CoinsRushManager.Model, duration);

    /// <summary>
    /// The key goes along only while _replaceNickname is set, otherwise null does; the base
    /// receives what CoinsRushRows.Nickname returns, not the raw nickname.
    /// </summary>
    protected override void RefreshNickname(string? nickname) =>
        base.RefreshNickname(CoinsRushRows.Nickname(Model, nickname, _replaceNickname ? _nicknameReplaceKey : null, LocalizationManager));
}
