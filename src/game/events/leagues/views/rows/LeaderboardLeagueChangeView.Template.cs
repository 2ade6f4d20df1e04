/*
 * Builds the boundary line as two overlaid rows, promotion and demotion, each tied to one state of
 * the root's container.
 */
namespace Game.Leagues;

internal sealed partial class LeaderboardLeagueChangeView
{
    public const string Address = "leagues/LeaderboardLeagueChange";

    [Template(Address)]
    private static Node Build()
    {
        var up = Kit.Row(16, Kit.Icon(Art.Get("leagues/art/line-promotion"), 70), Kit.Text("leagues.line.promotion", 48, Ink.White), Kit.Icon(Art.Get("leagues/art/line-promotion"), 70))
            .ShownIn(LeaderboardLeagueChange.PROMOTION);
        var down = Kit.Row(16, Kit.Icon(Art.Get("leagues/art/line-demotion"), 70), Kit.Text("leagues.line.demotion", 48, Ink.White), Kit.Icon(Art.Get("leagues/art/line-demotion"), 70))
            .ShownIn(LeaderboardLeagueChange.DEMOTION);
        var root = Kit.Group(up, down).Sized(1240, 84);
        return root.Add(new LeaderboardLeagueChangeView
        {
            _container = root.WithStates(LeaderboardLeagueChange.PROMOTION, LeaderboardLeagueChange.DEMOTION),
        });
    }
}
