/*
 * Builds the player's slot for the day's board and keeps its time display in step with the row's
 * model. PerfectLevelRows supplies both halves: Decorate creates the state containers when the
 * template is built, and RefreshState switches them whenever the row is redecorated.
 */
using Game.Leaderboards;

namespace Game.PerfectLevel.UI;

/// <summary>The player's slot on the day's board, under the player's own nickname as every board shows it.</summary>
internal sealed class LeaderboardPerfectLevelMockView : LeaderboardMockView
{
    public const string RowAddress = "perfectlevel/LeaderboardPerfectLevelMock";

    internal StateViewContainer? _container;
    internal StateViewContainer? _noTimeSet;

    protected override void Redecorate(float duration) => PerfectLevelRows.RefreshState(_container, _noTimeSet, Model);

    [Template(RowAddress)]
    private static Node Build()
    {
        var row = new LeaderboardRow(Tone.Gold, DialogFrame.ContentWidth);
        var (states, noTimeSet) = PerfectLevelRows.Decorate(row);
        var (slot, layout) = PlayerSlot(row, DialogFrame.ContentWidth);
        // The view must receive the same containers that Decorate put on this row, because
        // Redecorate reaches them only through these fields.
        return slot.Add(row.Into<LeaderboardPerfectLevelMockView, LeaderboardMock>(new LeaderboardPerfectLevelMockView
        {
            _layout = layout,
            _root = row.Root,
            _preferredHeight = LeaderboardRow.Height,
            _container = states,
            _noTimeSet = noTimeSet,
        }));
    }
}
