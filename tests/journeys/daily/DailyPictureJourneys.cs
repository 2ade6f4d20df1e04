using System.Globalization;
using System.Text.RegularExpressions;
using Game.Gallery;
using Game.DailyPicture;
using Game.Notifications;
using Game.Tutorials;
using Game;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Daily;

public sealed class DailyPictureJourneys
{
    private const string Tab = "main.hud.tab.daily";

    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    [Fact]
    public void TheTabSaysHowManyLevelsAreLeft()
    {
        using var game = Launch(Player.AtLevel(12));

        game.Click(Tab);

        game.SeesText("before it opens: 3");
        Assert.False(game.Shows<DailyPictureWindow>());
    }

    // Back from the win the window comes again over Home, as after every daily picture played, and says plainly that the
    // day is done: the card says "Done!", and its Replay is blue, where a green Replay beside the reward read as a day
    // still to play. It comes once: the next level won on Home brings it no more.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void TodaysPicturePaysAndTheWindowComesBackWithItWon(int width, int height)
    {
        using var game = Launch(Player.AtLevel(15) with { ScreenSize = new Vector2Int(width, height) });
        var coins = game.Balance(CommonItems.Coin);
        game.Click(Tab);
        game.Click("DailyLevel_1");
        game.SeesText("dailylevels.locked");
        game.Picture("daily/tomorrows-picture-locked");
        // Tomorrow's picture says what its count waits for, since the quests' day turns at another hour.
        // It counts down to the second, every unit after the first that is not nought shown.
        var tomorrow = game.Sees<DailyLevelView>(view => view.Model.Index == 1);
        Assert.Matches(@"^Opens in \d+h \d+m \d+s$", tomorrow._timer.Target?.Text ?? "");
        // The count and its clock stand clear of the day's size tag and of its name.
        game.Wait(1);
        var count = tomorrow._timer.Node.SelfAndDescendants().Where(node => node.ActiveInHierarchy).Select(Journey.RectOf).ToList();
        foreach (var other in new[] { tomorrow._levelSize.Node, tomorrow._title.Target.Node })
            Assert.DoesNotContain(count, part => part.Overlaps(Journey.RectOf(other)));
        game.Picture("daily/first-day", settleSeconds: 4);

        game.Click("DailyLevel_0");
        game.SeesNo<DailyPictureWindow>();
        game.WinByClicks();

        game.Sees<DailyPictureWindow>();
        var today = game.Sees<DailyLevelView>(view => view.Model.Index == 0);
        game.Until(() => today._animator.CurrentState().Name == "complete", "today's picture to play its win");
        game.Picture($"daily/won-{width}x{height}", settleSeconds: 3);
        Assert.Equal("CIIIIII", Statuses(game));
        Assert.Equal((15, coins + 80), (game.Level, game.Balance(CommonItems.Coin)));
        Assert.True(game.ShowsText("dailylevels.done", today.Node), "Today's won picture does not say it is done.");
        Assert.Same(Tone.Neutral, today.PlayButton.Require<KitButton>().Tone);
        var next = game.Sees<DailyLevelView>(view => view.Model.Index == 1);
        Assert.False(game.ShowsText("dailylevels.done", next.Node));

        game.Click("main.hud.tab.home");
        game.SeesNo<DailyPictureWindow>();
        game.ClickTile(15);
        game.WinByClicks();
        game.UntilGalleryIsBack();
        game.UntilGalleryIsReady();
        Assert.False(game.Shows<DailyPictureWindow>(), "The daily picture came again after a level on Home.");
    }

    // In a short wide window the list runs on under the tab bar: scrolled to its end, its last day stands whole above it.
    [Theory]
    [InlineData(900, 700)]
    public void TheListsLastDayScrollsClearOfTheTabBar(int width, int height)
    {
        using var game = Launch(Player.AtLevel(15) with { ScreenSize = new Vector2Int(width, height) });
        game.Click(Tab);
        var window = game.Sees<DailyPictureWindow>();
        game.Wait(1);
        window._scrollView.VerticalNormalizedPosition = 0;
        game.Wait(1);
        game.Picture($"daily/list-end-{width}x{height}");
        var last = game.Sees<DailyLevelView>(view => view.Model.Index == 6);
        // The page's content ends where the tab bar begins; screen points count up from the window's foot.
        var (card, content) = (Journey.RectOf(last.Node), Journey.RectOf(window._scrollView.Node.Parent!));
        Assert.True(card.Y >= content.Y - 1, $"The last day {card} runs under the tab bar, whose top is at {content.Y}.");
    }

    // Each day's tag gives each of the gallery's sizes a word of its own: the week's large last picture once read
    // "Medium", like the medium one before it. The size counts the picture's diamonds, and every picture fills the
    // board: "Small picture" on the first day read as a promise that the board would be small, and it was not; "Few
    // diamonds" over the first day's apple of 321 was no truer. The tag gives the count, and every shipped picture's
    // diamonds lie within the count that its size's words give.
    [Fact]
    public void EachDaysTagSaysHowManyDiamondsItsPictureHolds()
    {
        using var game = Launch(Player.AtLevel(15));
        game.Click(Tab);
        game.Sees<DailyPictureWindow>();
        game.Wait(1);
        var days = Scene.FindAll<DailyLevelView>().OrderBy(view => view.Model.Index).ToList();
        var tags = days.Select(view => $"{view.Model.Config.BoardSize} {view._levelSize.Node.GetAllInChildren<Label>().Single().PlainText}");
        Assert.Equal(["S 120–400 diamonds", "S 120–400 diamonds", "S 120–400 diamonds", "S 120–400 diamonds", "S 120–400 diamonds",
            "M 400–600 diamonds", "L 600–1,000 diamonds"], tags);
        game.Picture("daily/size-tags");
        Assert.Empty(days.SelectMany(view => Journey.SpiltTexts(view._levelSize.Node)));

        var words = game.Get<ILocalizationManager>();
        var levels = game.Get<DailyPictureManager>().Catalog!.DailyPictures.SelectMany(chain => chain.Levels).ToList();
        Assert.True(levels.Count >= 28, $"Only {levels.Count} pictures are shipped.");
        Assert.All(levels, level =>
        {
            var diamonds = ((BoardConfig)Assets.Get<LevelConfig>($"levels/daily/{level.Id}").Data!).Layout.Count;
            var said = words.Localize(DailyLevelView.SizeWords[level.BoardSize]);
            var bounds = Regex.Matches(said, @"\d[\d,]*").Select(match => int.Parse(match.Value.Replace(",", ""), CultureInfo.InvariantCulture)).ToList();
            var (least, most) = said.StartsWith("Over", StringComparison.Ordinal) ? (bounds[0], int.MaxValue)
                : bounds.Count == 1 ? (0, bounds[0]) : (bounds[0], bounds[1]);
            Assert.True(diamonds >= least && diamonds <= most, $"{level.Id}, {level.BoardSize}, holds {diamonds} diamonds, and its tag says \"{said}\".");
        });
    }

    [Fact]
    public void MissedDaysAreBoughtBackForAnAdOrCoinsAndStayOpen()
    {
        using var game = Launch(Player.AtLevel(15));
        game.Relaunch(2 * Day);
        AwaitCampaign(game);
        game.DropAdTokens();
        var coins = game.Balance(CommonItems.Coin);
        game.Click(Tab);
        game.Picture("daily/missed", settleSeconds: 3);
        Assert.Equal("NNUIIII", Statuses(game));

        game.Click("DailyLevel_0");
        game.WatchAd();
        game.Click("DailyLevel_1");
        game.Until(() => Statuses(game) == "UUUIIII", "both days to open");
        game.Wait(2);
        Assert.Equal(coins - 50, game.Balance(CommonItems.Coin));

        game.Skip(Day);
        game.Until(() => Statuses(game) == "UUNUIII", "the open window to move on a day");
    }

    [Fact]
    public void TheDevelopersClockMovesTheOpenWindowOnADay()
    {
        using var game = Launch(Player.AtLevel(15).AsDeveloper());
        game.Click(Tab);
        game.Sees<DailyPictureWindow>();
        Assert.Equal("UIIIIII", Statuses(game));

        game.Click("Developer");
        game.Click("!General");
        game.Click("1 day");
        game.Back();
        game.Until(() => Statuses(game) == "NUIIIII", "the next day to open and today to be missed");
        game.Sees<DailyPictureWindow>();
        game.Wait(2);
        var missed = game.Sees<DailyLevelView>(view => view.Model.Index == 0);
        Assert.Equal("level_not_completed", missed._animator.CurrentState().Name);
        game.SeesText("Open");
        game.Picture("daily/next-day", settleSeconds: 2);

        // The week's last day is a premium one, in gold, at the foot of the list.
        game.ScrollTo(game.Sees<DailyLevelView>(view => view.Model.Config.Premium).Node);
        game.Picture("daily/premium-day", settleSeconds: 1);
    }

    [Fact]
    public void TheDevelopersPlayOpensThePictureOfTheDayChosen()
    {
        using var game = Launch(Player.AtLevel(15).AsDeveloper());
        var manager = game.Get<DailyPictureManager>();
        var cheats = Gemlace.Journeys.Services.CheatItems.Of("DailyPicture");

        // Day 10 is the third day of the second week: Play opens its picture, not the first week's first.
        cheats.OfType<CheatItem.Input>().Single().Execute("10");
        var chain = manager.CurrentController!.Config;
        Assert.Equal(2, chain.Week);
        Gemlace.Journeys.Services.CheatItems.Press(Gemlace.Journeys.Services.CheatItems.Of("DailyPicture"), "Play");
        game.UntilBoardIsReady();
        var launched = ((CoreStateParams)game.Get<IGameStateHolder>().Params!).GameParams;
        Assert.Equal(chain.Levels[2].Index, launched.LevelId);
    }

    [Fact]
    public void APlayerWhoWinsEveryWeekAlwaysGetsAnother()
    {
        using var game = Launch(Player.AtLevel(15));
        var manager = game.Get<DailyPictureManager>();
        var weeks = new List<int>();
        for (var week = 0; week < 9; week++)
        {
            var chain = manager.CurrentController!;
            weeks.Add(chain.Config.Week);
            Assert.Equal("UIIIIII", Statuses(game));
            foreach (var level in chain.Config.Levels)
            {
                Assert.True(!level.Premium || Statuses(game) == "CCCCCCU");
                manager.ProgressionManager!.LevelWin(level, 1);
            }

            game.Clock.Advance(7 * Day);
            manager.TryUpdateChain();
        }

        Assert.Equal([1, 2, 3, 4, 1, 2, 3, 4, 1], weeks);
        Assert.Equal(2, manager.GetCompletedChains().Count());
        game.Click(Tab);
        game.SeesText("dailylevels.leaving");
        game.Sees<DailyPictureWindow>()._scrollView.VerticalNormalizedPosition = 0;
        game.Picture("daily/kept-week", settleSeconds: 2);
    }

    [Fact]
    public void WeeksThatLeaveTheCatalogAreLeftOutAndAnEmptyCatalogWaits()
    {
        using var game = Launch(Player.AtLevel(15));
        var (manager, repository) = (game.Get<DailyPictureManager>(), game.Get<DailyLevelsRepository>());
        var finished = manager.CurrentController!.Config;
        foreach (var level in finished.Levels)
            manager.ProgressionManager!.LevelWin(level, 1);
        game.Clock.Advance(7 * Day);
        manager.TryUpdateChain();
        Assert.Single(manager.GetCompletedChains());

        var active = manager.CurrentController!.Config;
        var left = new[] { finished, active };
        foreach (var chain in left)
            repository.Unregister(chain.Reference);
        manager.Register(manager.Config!, new DailyPictureCatalog { DailyPictures = [.. manager.Catalog!.DailyPictures.Except(left)] });
        Assert.True(manager.IsReady);
        Assert.DoesNotContain(manager.CurrentController!.Config, left);
        Assert.Empty(manager.GetCompletedChains());
        game.Click(Tab);
        game.Sees<DailyPictureWindow>();
        Assert.Equal("UIIIIII", Statuses(game));
        game.Click("main.hud.tab.home");
        game.SeesNo<DailyPictureWindow>();

        foreach (var chain in repository.GetChains().ToList())
            repository.Unregister(chain.Reference);
        manager.Register(manager.Config!, new DailyPictureCatalog());
        Assert.False(manager.IsReady);
        game.Clock.Advance(Day);
        game.Wait(2);
        game.Click(Tab);
        game.SeesNo<DailyPictureWindow>();
    }

    [Fact]
    public void TheNextPictureIsAnnouncedAtTheDaysTurnOnceTheFeatureIsOpen()
    {
        using (var early = Launch(Player.AtLevel(12)))
        {
            early.Wait(61);
            Assert.DoesNotContain(Pending(early), entry => entry.ID == "dailylevel1");
        }

        using var game = Launch(Player.AtLevel(15));
        game.Wait(61);
        var reminder = Assert.Single(Pending(game), entry => entry.ID == "dailylevel1");
        var due = TimeMachine.ToLocal(TimeMachine.SecondsToDateTime(reminder.Timestamp));
        var now = TimeMachine.ToLocal(TimeMachine.SecondsToDateTime(TimeMachine.NowUnixSeconds()));
        Assert.Equal(TimeSpan.FromHours(10), due.TimeOfDay);
        Assert.InRange(due - now, TimeSpan.Zero, Day);
    }

    [Fact]
    public void TheTutorialLeadsIntoTodaysPicture()
    {
        using var game = Launch(Player.AtLevel(15).WithTutorial<DailyPictureTutorial>());
        game.EnterMeta();

        game.Until(() => game.ShowsTutorial, "the tutorial");
        game.Picture("daily/tutorial-tab", settleSeconds: 1);

        // In the window the hand points at today's Play button, not at the middle of its card.
        for (var step = 0; !(game.Shows<DailyPictureWindow>() && game.Shows<HandAdvisor>()); step++)
        {
            Assert.True(step < 3, "The hand came to today's picture.");
            game.FollowTutorialStep();
        }

        game.Picture("daily/tutorial-play", settleSeconds: 1.5);
        var hand = Journey.PointOf(game.Sees<HandAdvisor>().Node);
        Assert.NotNull(game.Find<DailyLevelView>(day => day.Node.ActiveInHierarchy && ScreenRect(day.PlayButton).Contains(hand)));
        game.FollowTutorial();
        game.UntilBoardIsReady();
        game.FollowTutorial();

        game.SeesText("level.title.daily");
        Assert.True(game.Log.Contains("DailyPictureTutorial step completed: Step4"));
    }

    // Back from a won picture, the window scrolls to the day just played and takes no taps until it has, a second and
    // more: the tab bar dims meanwhile, so a tap on Home that does nothing says why, and once it is lit again one tap
    // goes home.
    [Fact]
    public void TheTabBarDimsWhileTheWonPictureComesBackAndThenOneTapGoesHome()
    {
        using var game = Launch(Player.AtLevel(15));
        game.Click(Tab);
        game.Click("DailyLevel_0");
        game.SeesNo<DailyPictureWindow>();
        game.WinByClicks();
        game.Sees<DailyPictureWindow>();
        var bar = game.Sees<Core.UI.SwitchMenu>()._tabs!.Group;
        game.Until(() => bar.Alpha < 1 || EventSystem.Current.Enabled, "the tab bar to dim");
        Assert.True(bar.Alpha < 1, "The tab bar stayed lit while it took no taps.");
        game.Until(() => bar.Alpha <= Core.UI.LiveDimmer.DimmedAlpha || EventSystem.Current.Enabled, "the tab bar to dim whole");
        game.Picture("daily/won-coming-back", settleSeconds: 0);

        game.Until(() => EventSystem.Current.Enabled && bar.Alpha == 1, "the tab bar to light again");
        game.ClickAt(Journey.PointOf(game.Sees<HomeSwitchButton>().Node), early: true);
        game.Until(() => !game.Shows<DailyPictureWindow>(), "home at the first tap", limitSeconds: 2);
    }

    // The settings' Leave leaves a daily picture at once, with or without moves made on its board: the lesson has said
    // that the board starts afresh, and the next start of the day's picture is a fresh board.
    [Fact]
    public void LeavingADailyPictureAfterAMoveLeavesAtOnceAndTheNextStartIsFresh()
    {
        using var game = Launch(Player.AtLevel(15));
        game.Click(Tab);
        game.Click("DailyLevel_0");
        var board = game.UntilBoardIsReady().BoardController!;
        var fresh = Boards.Draw(board.Model);
        game.Finish(new Game.CoreKernel.Gemlace.Solver.BoardSolver(board).PlayMove());
        Assert.NotEqual(fresh, Boards.Draw(board.Model));

        game.Click("Settings");
        game.Click("level.settings.exit");
        game.Sees<DailyPictureWindow>();

        game.Click("DailyLevel_0");
        Assert.Equal(fresh, Boards.Draw(game.UntilBoardIsReady().BoardController!.Model));
    }

    private static Rect ScreenRect(Node node)
    {
        var camera = Camera.For(node);
        var (min, max) = (node.WorldRect.Min, node.WorldRect.Max);
        return camera is null ? node.WorldRect : Rect.FromCorners(camera.WorldToScreen(min), camera.WorldToScreen(max));
    }

    private static List<NotificationProfileData> Pending(Journey game) =>
        [.. game.Get<IProfileManager>().Get<NotificationProfile>().Notifications.Where(entry => !entry.Shown)];

    private static Journey Launch(Player player)
    {
        var game = Journey.Launch(player);
        AwaitCampaign(game);
        return game;
    }

    private static void AwaitCampaign(Journey game) => game.Until(() => game.Get<DailyPictureManager>().IsLoaded, "the campaign");

    private static string Statuses(Journey game) =>
        string.Concat(game.Get<DailyPictureManager>().Profile.ActiveChain!.Levels.Select(level => $"{level.Status}"[0]));
}
