using Game.Leaderboards;
using Game.Leagues;

namespace Gemlace.Journeys.Leagues;

/// <summary>The mouse wheel turns the leagues' boards, as it turns the mail's list.</summary>
public sealed class LeaguesWheelJourneys
{
    // The player's own row floats over the board, on its place in the middle when the board opens: the wheel over it,
    // where a player's pointer is most likely to rest, turned nothing.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void TheWheelOverABoardScrollsItEvenOverThePlayersOwnRow(int width, int height)
    {
        using var game = Journey.Launch(LeaguesSteps.AtTheLeagues() with { ScreenSize = new(width, height) });
        game.UntilGalleryIsReady();
        game.Joined();
        game.Click(LeaguesSteps.Tab);
        var screen = game.Sees<LeaguesScreen>();
        game.Finish(screen.Model.ShowCompletion);
        game.Wait(2);
        game.Picture($"leagues/wheel-{width}x{height}");

        foreach (var (tab, board) in new[] { ("league", screen._leagueView._leaderboard), ("global", screen._globalView._leaderboard) })
        {
            if (tab == "global")
            {
                game.Click("leagues.tab.global");
                game.Wait(2);
            }

            var scroll = board._scrollRect;
            var own = board._playerView!.Node;
            Assert.True(own.ActiveInHierarchy, $"{tab}: the player's own row is not on the board.");
            var rows = board.Node.GetAllInChildren<Component>().OfType<ILeaderboardItemView>().Cast<Component>()
                .Where(row => row.Node.ActiveInHierarchy && row.Node.IsChildOf(scroll.Content) && Journey.RectOf(scroll.Viewport).Contains(Journey.PointOf(row.Node)))
                .Select(row => Journey.PointOf(row.Node)).ToList();
            Assert.NotEmpty(rows);
            var other = rows.MaxBy(point => Vector2.Distance(point, Journey.PointOf(own)));
            foreach (var (over, notches) in new[] { ("another row", 3f), ("another row", -3f), ("the player's row", 3f), ("the player's row", -3f) })
            {
                var before = scroll.Content.AnchoredPosition;
                var at = over == "another row" ? other : Journey.PointOf(own);
                game.PointAt(at);
                Input.Scroll(new Vector2(0, notches));
                game.Wait(1);
                Assert.True(Vector2.Distance(before, scroll.Content.AnchoredPosition) > 20,
                    $"{tab}: {notches} notches over {over} moved the board from {before} to {scroll.Content.AnchoredPosition}.");
            }
        }
    }

    // The player's own row, out of sight on the board, stands at the board's edge: nothing of the rows it covers shows
    // beyond it, at either edge.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void ThePinnedOwnRowLeavesNoRowShowingBeyondIt(int width, int height)
    {
        using var game = Journey.Launch(LeaguesSteps.AtTheLeagues() with { ScreenSize = new(width, height) });
        game.UntilGalleryIsReady();
        var season = game.Joined();
        game.Skip(TimeSpan.FromHours(12));
        game.Wait(61);
        var rivals = season.Leaderboard!.GetBoard(season.Board)!.Where(pair => pair.Key != season.PlayerID).Select(pair => pair.Value).OrderDescending().ToList();
        season.SetScore(rivals[12] + 1, null, "journey");
        game.Click(LeaguesSteps.Tab);
        var screen = game.Sees<LeaguesScreen>();
        game.Finish(screen.Model.ShowCompletion);
        game.Wait(2);

        var board = screen._leagueView._leaderboard;
        var (scroll, own) = (board._scrollRect, board._playerView!.Node);
        // Turned towards the player, the board goes to its foot and the row sticks to the top edge; turned away, to its
        // top and the row sticks to the foot. Rects here run upwards.
        foreach (var (end, notches) in new[] { ("foot", -40f), ("top", 40f) })
        {
            game.PointAt(Journey.PointOf(scroll.Viewport));
            Input.Scroll(new Vector2(0, notches));
            game.Wait(1.5);
            game.Picture($"leagues/board-at-its-{end}-{width}x{height}");
            var (view, pin) = (Journey.RectOf(scroll.Viewport), Journey.RectOf(own));
            Assert.True(own.ActiveInHierarchy, $"At the board's {end}, the player's own row is not shown.");
            foreach (var row in board.Node.GetAllInChildren<Component>().OfType<ILeaderboardItemView>().Cast<Component>()
                .Where(row => row.Node.ActiveInHierarchy && row.Node.IsChildOf(scroll.Content)))
            {
                var shown = Journey.RectOf(row.Node);
                var (low, high) = (Math.Max(shown.Y, view.Y), Math.Min(shown.YMax, view.YMax));
                if (high <= low)
                    continue;
                Assert.False(end == "foot" && high > pin.YMax + 0.5f,
                    $"With the board at its foot, a row shows from {pin.YMax:0} to {high:0}, beyond the row pinned to the top {pin}.");
                Assert.False(end == "top" && low < pin.Y - 0.5f,
                    $"With the board at its top, a row shows from {low:0} to {pin.Y:0}, beyond the row pinned to the foot {pin}.");
            }
        }
    }
}
