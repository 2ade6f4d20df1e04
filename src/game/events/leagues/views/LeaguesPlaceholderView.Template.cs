using Game.Leaderboards;

namespace Game.Leagues;

internal sealed partial class LeaguesPlaceholderView
{
    public const string Address = "leagues/LeaguesPlaceholder";

    [Template(Address)]
    private static Node Build()
    {
        var row = LeaderboardUserView.Create(Tone.Gold, DialogFrame.ContentWidth);
        // Alone under the stars, the row's two figures need their words, which the board's header gives them there.
        Named(row._place!.Node, PlaceKey, Anchor.MiddleCenter);
        Named(row._score!.Node, PointsKey, Anchor.MiddleRight);
        var caption = Kit.Text(CaptionKey, 52, Ink.Brown);
        var root = Kit.Column(6, caption, row.Node).Named("League row");
        root.Add<Animator>().On("LeaguePlayerWinScreenActive", Motion.Bump(row.Node, 1.1f), then: "Idle");
        return root.Add(new LeaguesPlaceholderView { _assetKey = Address, _leaderboardUserView = row, _caption = caption.Localized() });

        // The word stands small over its figure, which moves down into the rest of the row's height. The win's dialog is
        // drawn smaller in a short window, by a sixth at most: the word is set larger by as much, so that as drawn it is
        // never under the smallest type.
        static void Named(Node figure, string key, Anchor alignment)
        {
            var word = Kit.Text(key, WordSize, Ink.Brown).Aligned(alignment).Node.Band(Anchor.UpperCenter, WordHeight, -6);
            figure.Stretch(0, WordHeight - 6, 0, 0);
            figure.Parent!.With(word);
        }
    }

    public const string PlaceKey = "leagues.win.row.place";
    public const string PointsKey = "leagues.win.row.points";

    private const float WordSize = Kit.SmallestType * 6 / 5;
    private const float WordHeight = 54;
}
