/*
 * Builds the player's row for the global board, in gold and inside a slot. The container returned
 * by GlobalRowLook.Decorate goes to the view, whose RefreshState later picks the medal or the
 * plain number by place.
 */
using Game.Leaderboards;

namespace Game.Leagues;

internal sealed partial class LeaderboardGlobalMockView
{
    public const string GlobalAddress = "leagues/LeaderboardGlobalMock";

    [Template(GlobalAddress)]
    private static Node BuildGlobal()
    {
        var row = new LeaderboardRow(Tone.Gold);
        var container = GlobalRowLook.Decorate(row);
        var (slot, layout) = PlayerSlot(row, LeaderboardRow.Width);
        return slot.Add(row.Into<LeaderboardGlobalMockView, LeaderboardMock>(new LeaderboardGlobalMockView
        {
            _layout = layout,
            _root = row.Root,
            _preferredHeight = LeaderboardRow.Height,
            _container = container,
        }));
    }
}
