using Game.Leaderboards;

namespace Game.Leagues;

/// <summary>
/// The board of all players, which lists only the best of them: when the player's own place lies further down, a line
/// between the last listed and the player says which places are left out.
/// </summary>
internal sealed class LeaguesGlobalLeaderboardView : LeaderboardView
{
    protected override void GenerateExtras(List<LeaderboardItem> items) => AddPlacesGap(items);

    public static void AddPlacesGap(List<LeaderboardItem> items)
    {
        // The place the player's row moves to: the hidden one when it moves, else the only one.
        var mocks = items.OfType<LeaderboardMock>().ToList();
        if ((mocks.Find(mock => !mock.Visible) ?? mocks.FirstOrDefault()) is not { } player)
            return;

        var listed = items.OfType<LeaderboardUser>().Where(user => !user.IsPlayer && user.Place < player.Place).Select(user => user.Place).DefaultIfEmpty().Max();
        if (listed > 0 && player.Place > listed + 1)
            items.Add(new LeaderboardPlacesGap(listed + 1, player.Place - 1));
    }
}
