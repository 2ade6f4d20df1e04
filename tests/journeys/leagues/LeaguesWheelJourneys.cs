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
}
