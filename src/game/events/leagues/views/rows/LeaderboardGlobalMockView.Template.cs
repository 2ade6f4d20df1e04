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
        var slot = new Node("Player slot", row.Root).Sized(LeaderboardRow.Width, LeaderboardRow.Height);
        var layout = slot.GetOrAdd<LayoutElement>();
        (layout.PreferredWidth, layout.PreferredHeight) = (LeaderboardRow.Width, LeaderboardRow.Height);
        return slot.Add(row.Into<LeaderboardGlobalMockView, LeaderboardMock>(new LeaderboardGlobalMockView
        {
            _layout = layout,
            _root = row.Root,
            _preferredHeight = LeaderboardRow.Height,
            _container = container,
        }));
    }
}
