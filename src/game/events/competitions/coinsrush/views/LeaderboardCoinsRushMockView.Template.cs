/*
 * Builds the player's board slot around a gold row, and gives the view both the slot's layout and
 * the row's root.
 */
using Game.Leaderboards;

namespace Game.CoinsRush;

internal sealed partial class LeaderboardCoinsRushMockView
{
    public const string RaceAddress = "coinsrush/LeaderboardCoinsRushMock";

    [Template(RaceAddress)]
    private static Node BuildRace()
    {
        var row = new LeaderboardRow(Tone.Gold, DialogFrame.ContentWidth);
        // The states and bar made here are the ones Redecorate later passes to
        // CoinsRushRows.RefreshState.
        var (states, bar) = CoinsRushRows.Decorate(row, Tone.Gold);
        var (slot, layout) = PlayerSlot(row, DialogFrame.ContentWidth);
        return slot.Add(row.Into<LeaderboardCoinsRushMockView, LeaderboardMock>(new LeaderboardCoinsRushMockView
        {
            _layout = layout,
            _root = row.Root,
            _preferredHeight = LeaderboardRow.Height,
            _container = states,
            _progressBar = bar,
        }));
    }
}
