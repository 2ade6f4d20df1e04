namespace Game.Leaderboards;

internal partial class LeaderboardMockView
{
    public const string Address = "competitions/LeaderboardMock";

    [Template(Address)]
    private static Node Build()
    {
        var row = new LeaderboardRow(Tone.Gold);
        var slot = new Node("Player slot", row.Root).Sized(LeaderboardRow.Width, LeaderboardRow.Height);
        var layout = slot.GetOrAdd<LayoutElement>();
        layout.PreferredWidth = LeaderboardRow.Width;
        layout.PreferredHeight = LeaderboardRow.Height;
        return slot.Add(row.Into<LeaderboardMockView, LeaderboardMock>(new LeaderboardMockView
        {
            _layout = layout,
            _root = row.Root,
            _preferredHeight = LeaderboardRow.Height,
        }));
    }
}
