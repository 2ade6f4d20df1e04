/*
 * Builds a racer's row: the template, Create and the hub widget all end in CreateRow and differ
 * only in tone and width.
 */
using Game.Leaderboards;

namespace Game.CoinsRush;

internal sealed partial class LeaderboardCoinsRushUserView
{
    public const string Address = "coinsrush/LeaderboardCoinsRushUser";

    [Template(Address)]
    private static Node Build() => Create(Tone.Cream).Node;

    /// <summary>A racer's row in the given colour; the player's floating row is one in gold.</summary>
    public static LeaderboardCoinsRushUserView Create(Tone tone) => CreateRow(tone, DialogFrame.ContentWidth);

    public static LeaderboardCoinsRushUserView CreateRow(Tone tone, float width)
    {
        var row = new LeaderboardRow(tone, width);
        var (states, bar) = CoinsRushRows.Decorate(row, tone);
        // The view is added to the row's root, so a caller can position the whole row through the
        // view's Node.
        return row.Root.Add(row.Into<LeaderboardCoinsRushUserView, LeaderboardUser>(new LeaderboardCoinsRushUserView { _container = states, _progressBar = bar }));
    }
}
