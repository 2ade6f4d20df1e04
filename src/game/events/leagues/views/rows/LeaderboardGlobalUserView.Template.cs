/*
 * Builds the cream row for a user on the global board and gives the view the state container
 * through which RefreshState sets its medal.
 */
using Game.Leaderboards;

namespace Game.Leagues;

internal sealed partial class LeaderboardGlobalUserView
{
    public const string Address = "leagues/LeaderboardGlobalUser";

    [Template(Address)]
    private static Node Build()
    {
        var row = new LeaderboardRow(Tone.Cream);
        var container = GlobalRowLook.Decorate(row);
        return row.Root.Add(row.Into<LeaderboardGlobalUserView, LeaderboardUser>(new LeaderboardGlobalUserView { _container = container }));
    }
}
