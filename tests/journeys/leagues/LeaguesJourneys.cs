using Core.Items;
using Game.CoreKernel.Gemlace.UI;
using Game.Leaderboards;
using Game.Leagues;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Services;

namespace Gemlace.Journeys.Leagues;

public sealed class LeaguesJourneys
{
    [Fact]
    public void TheTabOpensTheSeasonAndAWinClimbsTheBoard()
    {
        using var game = Journey.Launch(LeaguesSteps.AtTheLeagues());
        game.UntilGalleryIsReady();
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        var season = game.Joined();

        // Half a day on, the bots have scored and the player, who has not, stands last.
        game.Skip(TimeSpan.FromHours(12));
        game.Wait(61);
        Assert.Equal(30, season.PlayerActualPlace);

        // The rivals climb at rates of their own: the low ones may share the first step, but the board is no tie.
        var rivals = season.Leaderboard!.GetBoard(Leaderboard.BOARD)!.Where(pair => pair.Key != season.PlayerID).Select(pair => pair.Value).ToList();
        Assert.True(rivals.Distinct().Count() >= 8, string.Join(", ", rivals));
        Assert.True(rivals.GroupBy(score => score).Max(same => same.Count()) <= rivals.Count / 2, string.Join(", ", rivals));

        game.Click(LeaguesSteps.Tab);
        var screen = game.Sees<LeaguesScreen>();
        game.Finish(screen.Model.ShowCompletion);

        // Until the floating row takes over, the player's own slot draws the row where the player last saw it.
        Assert.Equal(season.PlayerActualPlace, PlayerSlot<LeaderboardMockView>(screen)!.Model.Place);
        game.Picture("leagues/league-tab-opened", settleSeconds: 0);
        Assert.Equal(30, season.Leaderboard!.GetBoard(Leaderboard.BOARD)!.Count);
        var lines = screen.Node.GetAllInChildren<LeaderboardLeagueChangeView>().Where(line => line.Node.ActiveInHierarchy).Select(line => line.Model.State);
        Assert.Equal([LeaderboardLeagueChange.PROMOTION, LeaderboardLeagueChange.DEMOTION], lines);
        game.Picture("leagues/league-tab");
        Assert.Null(PlayerSlot<LeaderboardMockView>(screen));

        // The rules name the last place that goes up and the last that wins a prize.
        game.Click("Info");
        game.Sees<LeaguesInfoScreenLeague>();
        game.SeesText("The top 5 move up a league when the week ends.");
        game.SeesText("Places 1 to 10 win a prize.");
        // They say which wins count: the gallery's, the daily time trial's and the lava race's, and no other.
        game.SeesText("Win levels in the gallery, in Perfect Level and in Lava Quest to earn points. Each week you race thirty players of your league.");
        game.Picture("leagues/info");
        game.Click("button.ok");
        game.SeesNo<LeaguesInfoScreenLeague>();

        var leagueInfo = Journey.RectOf(screen.LeagueView.Node.SelfAndDescendants().Single(node => node.Name == "Info"));
        game.Click("leagues.tab.global");
        // The rules' button keeps its place on the other tab.
        var globalInfo = Journey.RectOf(screen._globalView.Node.SelfAndDescendants().Single(node => node.Name == "Info"));
        Assert.True(Vector2.Distance(leagueInfo.Center, globalInfo.Center) < 2, $"the rules' button at {leagueInfo} on the league's tab and {globalInfo} on everyone's");
        var slot = PlayerSlot<LeaderboardGlobalMockView>(screen);
        Assert.NotNull(slot);
        game.Picture("leagues/global-tab-switched", settleSeconds: 0);

        // The global board lists the best players without this one: even before the move to the player's own place,
        // the player's row stands below all of them, at a place of its own.
        var listed = season.Leaderboard.GetBoard(Leaderboard.GLOBAL)!;
        Assert.False(season.Leaderboard.HasPlayer(Leaderboard.GLOBAL));
        Assert.True(slot!.Model.Place > listed.Count, $"the player at {slot.Model.Place} beside {listed.Count} listed");
        var last = screen.Node.GetAllInChildren<LeaderboardUserViewBase<LeaderboardUser>>()
            .Where(row => row.Node.ActiveInHierarchy && !row.Model.IsPlayer && row.Model.Place == listed.Count).ToList();
        Assert.NotEmpty(last);
        Assert.All(last, row => Assert.True(row.Node.WorldRect.Y > slot.Node.WorldRect.Y, $"the last listed row {row.Node.WorldRect} over the player's {slot.Node.WorldRect}"));
        game.Wait(2);
        Assert.Null(PlayerSlot<LeaderboardGlobalMockView>(screen));
        // Between the last listed and the player's own place a line says which places the board leaves out.
        var own = season.GetPlayerActualPlace(Leaderboard.GLOBAL);
        var gap = Assert.Single(screen.Node.GetAllInChildren<LeaderboardPlacesGapView>(), line => line.Node.ActiveInHierarchy);
        Assert.Equal((listed.Count + 1, own - 1), (gap.Model.First, gap.Model.Last));
        game.SeesText($"Places {listed.Count + 1} to {own - 1} are not listed");
        Assert.Equal(LeaguesScreen.Tab.Global, screen.Shown);
        // The podium is last week's and the list this week's: a caption over the podium keeps them from reading as one.
        Assert.Contains(screen._globalView._leaders._leaderViews, view => view.Node.ActiveInHierarchy);
        game.SeesText("Last week's top three");
        game.Picture("leagues/global-tab");
        game.Click("leagues.tab.league");
        game.Back();
        game.SeesNo<LeaguesScreen>();

        game.ClickTile(27);
        game.SolveBoard();
        game.Sees<LeaguesPlaceholderView>();
        game.Until(() => game.Find<WinScreen>()?.Node.GetAllInChildren<WinScreenRewardItemView>().Any(view => view.Node.ActiveInHierarchy && view.Model?.Pack.Reference.AssetId == LeaguesSteps.PointsId) == true, "the league points among the rewards");
        game.Picture("leagues/win-row");
        Assert.True(season.PlayerActualScore > 0);
        game.Click("win.home");
        game.UntilGalleryIsReady();
        game.Sees<TooltipContentLeaguesUpdate>();
        game.Picture("leagues/place-tooltip");

        Assert.Single(game.LeaderboardCalls("insert"));
        var updates = game.LeaderboardCalls("update");
        Assert.Contains(updates, call => call.Body.Contains("\"board\"", StringComparison.Ordinal) && call.Body.Contains("\"global\"", StringComparison.Ordinal));
        var (id, place) = (season.Leaderboard.ID, season.PlayerActualPlace);

        game.Relaunch();
        game.UntilGalleryIsReady();
        var again = game.Joined();
        Assert.Single(game.LeaderboardCalls("insert"));
        Assert.Equal((id, place), (again.Leaderboard!.ID, again.PlayerActualPlace));
    }

    [Fact]
    public void TheDevelopersLeagueStepperMovesTheSeasonToThatLeaguesBoard()
    {
        using var game = Journey.Launch(LeaguesSteps.AtTheLeagues());
        game.UntilGalleryIsReady();
        var season = game.Joined();
        var profile = game.Get<IProfileManager>().Get<LeaguesProfile>();
        var before = season.LeaderboardModel;

        // Score, its stepper, refresh; then the current league and the highest, each a read-out and a stepper.
        var steppers = CheatItems.Of("Tournament").OfType<CheatItem.IncrementInt>().ToList();
        Assert.Equal(3, steppers.Count);
        var (score, current, maximum) = (steppers[0], steppers[1], steppers[2]);

        score.Execute(40);
        Assert.Equal(40, season.PlayerActualScore);
        score.Execute(-3);
        Assert.Equal((0, 0), (season.PlayerActualScore, score.Value));

        current.Execute(9);
        Assert.Equal((5, 5, 5), (current.Value, profile.CurrentLeague, maximum.Value));
        Assert.Equal("league_5", season.SegmentID);

        // A new standing for the new league's board, its bots and rewards.
        game.Until(() => season.LeaderboardModel is { IsJoined: true } model && !ReferenceEquals(model, before), "the standing of league 5");

        maximum.Execute(0);
        Assert.Equal((5, 1), (profile.CurrentLeague, profile.MaximumLeague));
    }

    [Fact]
    public void OnAWideScreenTheLeaguesBoardStandsBesideItsLadderWhichStaysWithinReach()
    {
        using var game = Journey.Launch(LeaguesSteps.AtTheLeagues() with { ScreenSize = new(900, 700) });
        game.UntilGalleryIsReady();
        game.Joined();
        game.Click(LeaguesSteps.Tab);
        var screen = game.Sees<LeaguesScreen>();
        game.Finish(screen.Model.ShowCompletion);
        game.Picture("leagues/league-tab-wide", settleSeconds: 1);
        // The league's head and ladder stand beside its board, which keeps the window's height for its rows.
        var board = screen._leagueView._leaderboard.Node.WorldRect;
        var rows = screen._leagueView._leaderboard.Node.GetAllInChildren<Component>().OfType<ILeaderboardItemView>().Cast<Component>()
            .Count(row => row.Node.ActiveInHierarchy && board.Contains(row.Node.WorldRect.Center));
        Assert.True(rows >= 7, $"The board shows {rows} rows.");

        // The highest league's gift, last on the ladder, answers a tap rather than the tab bar under it.
        game.Click(screen.Node.GetAllInChildren<LeagueRewardView>().Last().Node);
        game.Sees<RewardTooltipContent>();
        game.Click("leagues.tab.global");
        game.Picture("leagues/global-tab-wide", settleSeconds: 2);
    }

    // Every row of either board stands whole in the window, its score included, however wide or narrow the window is,
    // and the head and the ladder beside a wide board keep clear of it.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    [InlineData(1280, 720)]
    public void EveryRowOfTheBoardsStandsWholeInTheWindow(int width, int height)
    {
        using var game = Journey.Launch(LeaguesSteps.AtTheLeagues() with { ScreenSize = new(width, height) });
        game.UntilGalleryIsReady();
        game.Joined();
        game.Click(LeaguesSteps.Tab);
        var screen = game.Sees<LeaguesScreen>();
        game.Finish(screen.Model.ShowCompletion);
        foreach (var (tab, boardNode, body) in new[] { ("league", screen._leagueView._leaderboard.Node, screen._leagueView._rect!), ("global", screen._globalView._leaderboard.Node, screen._globalView._rect!) })
        {
            if (tab == "global")
                game.Click("leagues.tab.global");
            game.Wait(1.5);
            game.Picture($"leagues/{tab}-rows-{width}x{height}");
            var board = ScreenRect(boardNode);
            var rows = boardNode.GetAllInChildren<Component>().OfType<ILeaderboardItemView>().Cast<Component>()
                .Where(row => row.Node.ActiveInHierarchy).Select(row => ScreenRect(row.Node)).Where(row => row.Overlaps(board)).ToList();
            Assert.True(rows.Count >= 3, $"{tab}: {rows.Count} rows in sight");
            Assert.All(rows.Append(board), row => Assert.True(row.X >= -1 && row.XMax <= width + 1, $"{tab}: a row at {row} leaves the {width}-wide window."));
            var scores = boardNode.GetAllInChildren<Label>()
                .Where(label => label.Node.ActiveInHierarchy && label.PlainText.Length > 0 && label.PlainText.All(char.IsAsciiDigit))
                .Select(label => ScreenRect(label.Node)).Where(score => score.Overlaps(board)).ToList();
            Assert.All(scores, score => Assert.True(score.XMax <= width + 1, $"{tab}: a number at {score} runs off the window."));
            foreach (var beside in body.Children.Where(node => node.ActiveSelf && node != boardNode))
            {
                foreach (var part in beside.Name == "Beside the board" ? beside.Children.Where(node => node.ActiveSelf) : [beside])
                {
                    var rect = ScreenRect(part);
                    Assert.True(rect.X >= -1 && rect.XMax <= width + 1, $"{tab}: {part.Name} at {rect} leaves the window.");
                    Assert.False(rect.Intersect(board) is { Width: > 1, Height: > 1 }, $"{tab}: {part.Name} at {rect} runs into the board at {board}.");
                }
            }
        }
    }

    private static Rect ScreenRect(Node node)
    {
        var camera = Camera.For(node);
        var (min, max) = (node.WorldRect.Min, node.WorldRect.Max);
        return camera is null ? node.WorldRect : Rect.FromCorners(camera.WorldToScreen(min), camera.WorldToScreen(max));
    }

    // The slot of the player's row on a board, while it shows the row itself rather than leaving it to the floating row.
    private static T? PlayerSlot<T>(LeaguesScreen screen) where T : LeaderboardMockView =>
        screen.Node.GetAllInChildren<T>().FirstOrDefault(static slot => slot.GetType() == typeof(T) && slot._root.ActiveInHierarchy);
}
