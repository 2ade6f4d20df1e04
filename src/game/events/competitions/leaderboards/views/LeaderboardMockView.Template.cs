namespace Game.Leaderboards;

internal partial class LeaderboardMockView
{
    public const string Address = "competitions/LeaderboardMock";

    [Template(Address)]
    private static Node Build() => Build(LeaderboardRow.Width);

    private static Node Build(float width)
    {
        var row = new LeaderboardRow(Tone.Gold, width);
        var (slot, layout) = PlayerSlot(row, width);
        return slot.Add(row.Into<LeaderboardMockView, LeaderboardMock>(new LeaderboardMockView
        {
            _layout = layout,
            _root = row.Root,
            _preferredHeight = LeaderboardRow.Height,
        }));
    }

    /// <summary>
    /// The node that holds the player's row in the list and whose preferred height opens and closes the row's room;
    /// the row itself comes into it.
    /// </summary>
    protected static (Node Slot, LayoutElement Layout) PlayerSlot(LeaderboardRow row, float width)
    {
        var slot = new Node("Player slot", row.Root).Sized(width, LeaderboardRow.Height);
        var layout = slot.GetOrAdd<LayoutElement>();
        (layout.PreferredWidth, layout.PreferredHeight) = (width, LeaderboardRow.Height);
        return (slot, layout);
    }
}
