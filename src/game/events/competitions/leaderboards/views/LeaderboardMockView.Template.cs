namespace Game.Leaderboards;

internal partial class LeaderboardMockView
{
    public const string Address = "competitions/LeaderboardMock";

    public const string CompactAddress = "competitions/LeaderboardMockCompact";

    [Template(Address)]
    private static Node Build() => Build(LeaderboardRow.Width);

    /// <summary>A slot as wide as a dialog's content.</summary>
    [Template(CompactAddress)]
    private static Node BuildCompact() => Build(DialogFrame.ContentWidth);

    private static Node Build(float width)
    {
        var row = new LeaderboardRow(Tone.Gold, width);
        var slot = new Node("Player slot", row.Root).Sized(width, LeaderboardRow.Height);
        var layout = slot.GetOrAdd<LayoutElement>();
        layout.PreferredWidth = width;
        layout.PreferredHeight = LeaderboardRow.Height;
        return slot.Add(row.Into<LeaderboardMockView, LeaderboardMock>(new LeaderboardMockView
        {
            _layout = layout,
            _root = row.Root,
            _preferredHeight = LeaderboardRow.Height,
        }));
    }
}
