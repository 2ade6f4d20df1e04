using Game.Leaderboards;

namespace Game.Leagues;

internal sealed partial class LeaguesPlaceholderView
{
    public const string Address = "leagues/LeaguesPlaceholder";

    [Template(Address)]
    private static Node Build()
    {
        var row = LeaderboardUserView.Create(Tone.Gold, DialogFrame.ContentWidth);
        var caption = Kit.Text(CaptionKey, 52, Ink.Brown);
        var root = Kit.Column(6, caption, row.Node).Named("League row");
        root.Add<Animator>().On("LeaguePlayerWinScreenActive", Motion.Bump(row.Node, 1.1f), then: "Idle");
        return root.Add(new LeaguesPlaceholderView { _assetKey = Address, _leaderboardUserView = row, _caption = caption.Localized() });
    }
}
