/*
 * Fills the board before the window's opening runs and animates it only once that has ended. The
 * player therefore sees the board already populated, then scrolled, then moved.
 */
using Game.Leaderboards;

namespace Game.CoinsRush;

/// <summary>A race the player finished outside the prizes: where everyone ended.</summary>
internal sealed partial class CoinsRushLoseWindow : Window<CoinsRushLoseWindowModel>
{
    public const string Address = "coinsrush/CoinsRushLoseWindow";

    internal required LeaderboardView _leaderboardShort;

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await _leaderboardShort.Initialize(Model.EventModel, Model.EventModel.Board, token);
        await base.ShowInitiation(token);
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await base.ShowCompletion(token);
        // Scrolling is awaited first, so the row movement starts with the list already in
        // position.
        await _leaderboardShort.AnimateScrollPosition(token);
        await _leaderboardShort.Animate(token);
    }
}
