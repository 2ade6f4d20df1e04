using Game.Leaderboards;

namespace Game.CoinsRush;

internal sealed partial class LeaderboardCoinsRushUserView
{
    public const string Address = "coinsrush/LeaderboardCoinsRushUser";

    [Template(Address)]
    private static Node Build()
    {
        var row = new LeaderboardRow(Tone.Cream, DialogFrame.ContentWidth);
        var (states, bar) = CoinsRushRows.Decorate(row);
        return row.Root.Add(row.Into<LeaderboardCoinsRushUserView, LeaderboardUser>(new LeaderboardCoinsRushUserView { _container = states, _progressBar = bar }));
    }
}
