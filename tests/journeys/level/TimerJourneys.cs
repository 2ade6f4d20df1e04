using Game.CoreKernel.Gemlace.UI;
using Gemlace.Journeys.Tricks;
using Game.Tricks;
using Game;
using Gemlace.Journeys.Meta;
using Gemlace.Journeys.Tutorials;
using Gemlace.Journeys.Store;
using Gemlace.Journeys.Offers;
using Game.CoreKernel.Gemlace.Mechanics;
using Game.Offers;
using Gemlace.Platform;

namespace Gemlace.Journeys.Level;

public sealed class TimerJourneys
{
    private const int TimedLevel = 39;

    // The first level with a clock says so as its board starts, and for long enough to be read, before a first move
    // sets the clock going; the move takes the word away, and the clock is not told of again.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheFirstClockIsToldOfBeforeItRuns(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(13) with { ScreenSize = new(width, height) });
        game.Finish(game.Play(13));
        game.UntilBoardIsReady();
        var clock = game.Get<GameTimeManager>();
        game.SeesText(FirstSightWords.ClockText);
        game.SeesText("6:00 to finish");
        // And what comes when it runs out, which the HUD's clock shows as 0:00.
        game.SeesText("At 0:00 time's up");
        game.Picture($"level/first-clock-{width}x{height}", settleSeconds: 2);
        // Drawn large enough to read, off the board: in a short window they were drawn near the smallest type into the
        // low band between the board and the shelf.
        var notice = game.Sees<Core.UI.TextNotice>(shown => shown.HasModel);
        var type = notice._group.Node.Parent!.LocalScale.X * Core.UI.TextNotice.TypeSize;
        Assert.True(type >= 50, $"At {width}x{height} the clock's words are drawn at {type:0} units.");
        var (plate, board) = (Journey.RectOf(notice._group.Node), game.BoardOnScreen());
        Assert.False(plate.Intersect(board) is { Width: > 2, Height: > 2 }, $"The words {plate} lie over the board {board}.");
        game.Wait(3);
        Assert.True(game.ShowsText(FirstSightWords.ClockText), "The word went before it could be read.");
        Assert.False(clock.HasStarted);

        game.StashSome();
        game.Wait(1.5);
        Assert.True(clock.HasStarted);
        Assert.False(game.ShowsText(FirstSightWords.ClockText), "The word stayed once the clock ran.");

        game.Relaunch();
        game.Finish(game.Play(13));
        game.UntilBoardIsReady();
        game.Wait(2);
        Assert.False(game.ShowsText(FirstSightWords.ClockText), "The clock was told of twice.");
    }

    // A level whose loading screen stays up a while after its board has started, as a slow scene's does, said the
    // clock's words behind it: by the time the level showed they were already fading out. They are counted from when
    // the board shows, and stand whole for seconds after that.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheClocksWordsStandWholeOnceTheLevelShows(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(13) with { ScreenSize = new(width, height) });
        game.Finish(game.Play(13));
        game.Until(() => game.Shows<CoreHUD>(), "the level to show");
        var screen = game.Finish(game.Get<Core.UI.IUIManager>().CreateUI<Core.States.DefaultLoadingScreen>(Core.States.DefaultLoadingScreen.Address, Core.UI.UILayer.None, CancellationToken.None))!;
        game.Finish(screen.Show());
        game.UntilBoardIsReady();
        game.Wait(5);
        game.Finish(screen.Hide());
        var shown = Time.Elapsed;
        var opacities = new List<string>();
        while (Time.Elapsed - shown < 7)
        {
            game.Step();
            var words = game.Find<Core.UI.TextNotice>(notice => notice.HasModel && notice.Model is Core.UI.TextNoticeModel { Text.Key: FirstSightWords.ClockText });
            var (since, opacity) = (Time.Elapsed - shown, words?._group.Alpha ?? 0);
            opacities.Add(FormattableString.Invariant($"{since:0.0}s {opacity:0.00}"));
            Assert.False(since is > 3 and < 6 && opacity < 0.99, $"At {width}x{height} the clock's words, {since:0.0} seconds after the level showed, were at {opacity:0.00}: {string.Join(", ", opacities.Where((_, i) => i % 10 == 0))}.");
        }

        Assert.False(game.Get<GameTimeManager>().HasStarted);
    }

    // A player clicks the board from the moment the level shows, while it still plays its opening and takes no move:
    // those clicks set the clock going, and the words that tell of it never came, since it already ran. The clock waits
    // for a click that moves something, after its words, or after its lesson for those who have one.
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(900, 700, false)]
    [InlineData(400, 700, false)]
    [InlineData(540, 960, true)]
    public void ClicksDuringTheBoardsOpeningLeaveTheClockWaitingForItsWords(int width, int height, bool lesson)
    {
        using var game = Journey.Launch(Player.AtLevel(13).WithTutorial<Game.Tutorials.LevelTimerTutorial>() with { ScreenSize = new(width, height) });
        if (lesson)
            Gemlace.Journeys.Tutorials.IncentTutorialJourneys.BecomeIncent(game);
        game.Finish(game.Play(13));
        game.Until(() => game.Shows<CoreHUD>(), "the level to show");
        var clock = game.Get<GameTimeManager>();
        var clicks = 0;
        // Until the board takes moves, or its lesson comes, which takes the next click.
        while (game.Board.BoardController is not { IsActive: true, InputLocked: false } && !game.ShowsTutorial)
        {
            if (game.Board.Model.AllCells is { Count: > 0 } cells)
            {
                game.ClickAt(game.PointOf(cells[cells.Count / 2].Position), early: true);
                clicks++;
            }
            else
            {
                game.Step();
            }
        }

        Assert.True(clicks > 0, "The board took moves from its first frame.");
        Assert.False(clock.HasStarted, $"{clicks} clicks during the board's opening set the clock going.");
        game.SeesText(lesson ? "tutorial.timer" : FirstSightWords.ClockText);
        game.Picture($"level/clock-waits-{(lesson ? "lesson" : "words")}-{width}x{height}", settleSeconds: 1);
        Assert.False(clock.HasStarted, "The clock went while its words showed.");
        if (lesson)
        {
            game.FollowTutorial();
            game.Wait(1.5);
            Assert.False(game.ShowsText(FirstSightWords.ClockText), "The clock was told of again after its lesson.");
        }

        game.StashSome();
        game.Wait(1.5);
        Assert.True(clock.HasStarted, "The first move left the clock waiting.");
        Assert.True(clock.Countdown < clock.TimeLimit, "The clock does not run after the first move.");
    }

    // A first move made as soon as the board takes moves, before the clock's words have come, sets the clock going: the
    // words were then never said on its first level, and came on the next timed level instead, over its shelf. They come
    // on this level, saying that the clock runs, and not again.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void AQuickFirstMoveStillHearsOfTheClockOnItsFirstLevel(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(13) with { ScreenSize = new(width, height) });
        game.Finish(game.Play(13));
        game.Until(() => game.Board.BoardController is { IsActive: true, InputLocked: false }, "the board to take moves");
        var clock = game.Get<GameTimeManager>();
        game.ClickCell(game.Board.Model.GetOpenCells().First(cell => !cell.IsEmpty()).Position);
        Assert.True(clock.HasStarted, "The first move left the clock waiting.");
        Assert.False(game.ShowsText(FirstSightWords.ClockText), "The clock's words came before the first move.");

        game.SeesText(FirstSightWords.RunningClockText);
        game.SeesText("At 0:00 time's up");
        game.Picture($"level/clock-running-{width}x{height}", settleSeconds: 1);
        game.Wait(2);
        var left = TimeText.Format((long)Math.Max(0, clock.Countdown), TimeFormat.timer_mm_ss, ":");
        Assert.True(game.ShowsText(FirstSightWords.RunningClockText) && game.ShowsText(left), $"The words stopped counting with the clock, at {left}.");

        // They go at the next touch of the board: over play they held the place of a word answering a move.
        game.ClickCell(game.Board.Model.GetOpenCells().First(cell => !cell.IsEmpty()).Position);
        game.Until(() => !game.ShowsText(FirstSightWords.RunningClockText), "the clock's words to go at the next touch", 3);

        game.EnterLevel(21);
        game.UntilBoardIsReady();
        game.Wait(2);
        Assert.False(game.ShowsText(FirstSightWords.ClockText) || game.ShowsText(FirstSightWords.RunningClockText), "The clock was told of again.");
    }

    // A player who saved their profile on Home and went straight to the gallery's tile met level 13 with no word of its
    // clock: the "Saved!" notice still stood as the level came, and the clock's words, coming while another was up,
    // were dropped and counted as told. And a word that a level says as its board starts holds its turn the same way.
    [Theory]
    [InlineData(false, 540, 960)]
    [InlineData(true, 540, 960)]
    [InlineData(true, 900, 700)]
    public void TheClocksWordsWaitForANoticeAlreadyUp(bool onTheLevel, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(13) with { ScreenSize = new(width, height) });
        var notices = game.Get<Core.UI.NoticeController>();
        if (!onTheLevel)
            _ = notices.ShowNext(new Core.UI.TextNoticeModel("profile.alert.data.saved"));
        game.Finish(game.Play(13));
        if (onTheLevel)
        {
            game.Until(() => game.Board.BoardController is { IsActive: true }, "the board to start");
            _ = notices.ShowNext(new Core.UI.TextNoticeModel("profile.alert.data.saved") { RestSeconds = 4 });
        }

        game.UntilBoardIsReady();
        game.Until(() => game.ShowsText(FirstSightWords.ClockText), "the clock's words", 12);
        game.SeesText("At 0:00 time's up");
        Assert.False(game.Get<GameTimeManager>().HasStarted);
    }

    // A lesson about something else on the clock's first level, such as the stars' for a player who meets them only
    // here, took the clock's words with it: they come once it has gone, before the first move.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    public void TheClocksWordsComeAfterALessonAboutSomethingElse(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(13).WithTutorial<Game.Tutorials.StarProgressTutorial>() with { ScreenSize = new(width, height) });
        game.Finish(game.Play(13));
        game.UntilBoardIsReady();
        game.Until(() => game.ShowsTutorial, "the stars lesson");
        Assert.False(game.ShowsText(FirstSightWords.ClockText), "The clock's words came over the lesson.");
        game.FollowTutorial();

        game.SeesText(FirstSightWords.ClockText);
        game.Picture($"level/clock-after-lesson-{width}x{height}", settleSeconds: 1);
        Assert.False(game.Get<GameTimeManager>().HasStarted);
    }

    // A player who came past level 18, and so past the golden frame's lesson, met level 33's frame with no word of
    // what it is or of what its 0:00 does. The level says so the first time a frame shows, once, and the 0:00 itself
    // says that the frame has gone without its prize; the lesson's own words say it too, and a player who had the
    // lesson is not told again.
    [Theory]
    [InlineData(false, 540, 960)]
    [InlineData(false, 900, 700)]
    [InlineData(false, 400, 700)]
    [InlineData(true, 540, 960)]
    public void AGoldenFramesFirstSightSaysWhatItsZeroDoes(bool lesson, int width, int height)
    {
        // No ad break comes over the frame's end.
        var player = Player.AtLevel(lesson ? 18 : 33).WithTutorial<Game.Tutorials.SelectedLevelAreaTutorial>().BeforeLaunch(launch => launch.Ads.FailsLoads = true);
        using var game = Journey.Launch(player with { ScreenSize = new(width, height) });
        if (lesson)
        {
            game.Finish(game.Play(18));
            game.UntilBoardIsReady();
            game.Until(() => game.ShowsTutorial, "the frame's lesson");
            game.SeesText("tutorial.mechanic3");
            game.SeesText("At 0:00 the frame goes");
            game.FollowTutorial();
            game.Wait(3);
            Assert.False(game.ShowsText(FirstSightWords.AreaText), "The frame was told of after its lesson.");
            game.OpenLevel(33);
        }
        else
        {
            game.Finish(game.Play(33));
            game.UntilBoardIsReady();
        }

        var frame = game.Board.Model.Mechanics.OfType<Game.CoreKernel.Gemlace.Mechanics.SelectedAreaMechanicModel>().Single();
        if (lesson)
        {
            game.Wait(3);
            Assert.False(game.ShowsText(FirstSightWords.AreaText), "The frame was told of after its lesson.");
            return;
        }

        game.SeesText(FirstSightWords.AreaText);
        game.SeesText("At 0:00 the frame goes with no prize, and the level plays on.");
        game.SeesText(TimeText.Format((long)Math.Ceiling(frame.TimeLeft), TimeFormat.timer_mm_ss, ":") + " to fill it");
        game.Picture($"level/first-frame-{width}x{height}", settleSeconds: 2);
        var notice = game.Sees<Core.UI.TextNotice>(shown => shown.HasModel);
        var (plate, board) = (Journey.RectOf(notice._group.Node), game.BoardOnScreen());
        Assert.False(plate.Intersect(board) is { Width: > 2, Height: > 2 }, $"The words {plate} lie over the board {board}.");

        // Its 0:00 comes, and says so.
        game.StashSome();
        frame.SetTimeLeft(1);
        game.Until(() => !game.Shows<Game.CoreKernel.Gemlace.View.SelectedAreaMechanicView>(), "the frame's time to run out");
        game.SeesText(Game.CoreKernel.Gemlace.View.SelectedAreaMechanicView.TimeoutText);
        Assert.True(game.Board.BoardController.IsActive, "The level stopped with its frame.");

        game.Relaunch();
        game.Finish(game.Play(33));
        game.UntilBoardIsReady();
        game.Wait(3);
        Assert.False(game.ShowsText(FirstSightWords.AreaText), "The frame was told of twice.");
    }

    [Fact]
    public void TheClockStopsUnderTheSettingsAndWhileATrickIsAimed()
    {
        using var game = Journey.Launch(Player.AtLevel(TimedLevel));
        var clock = StartTheClock(game);

        game.Click("Settings");
        HoldsFor(game, clock, () => game.Sees<CoreSettingsWindow>());
        game.Back();
        game.SeesNo<CoreSettingsWindow>();

        game.Press(CommonItems.ColourLens);
        HoldsFor(game, clock, () => game.Sees<ColorLensTrickPicker>());
        game.Press(CommonItems.ColourLens);
        game.SeesNo<ColorLensTrickPicker>();

        var running = clock.Countdown;
        game.Wait(2);
        Assert.True(clock.Countdown < running - 1);
    }

    [Fact]
    public void TheClockStopsUnderTheDevelopersPanel()
    {
        using var game = Journey.Launch(Player.AtLevel(TimedLevel).AsDeveloper());
        var clock = StartTheClock(game);

        game.Click("Developer");
        var console = game.Sees<Core.Cheats.DebugConsole>();
        HoldsFor(game, clock, () => game.Until(() => console.IsOpen, "the panel to open"));
        game.Back();
        game.Until(() => !console.IsOpen, "the panel to close");

        var running = clock.Countdown;
        game.Wait(2);
        Assert.True(clock.Countdown < running - 1);
    }

    [Fact]
    public void AKeptRunComesBackWithTheTimeItHadLeftOnTheClockAndTheClockGoesOnFromThere()
    {
        using var game = Journey.Launch(Player.AtLevel(TimedLevel));
        game.Finish(game.Play(TimedLevel));
        game.UntilBoardIsReady();
        game.StashSome();
        game.Wait(8);
        var left = game.Get<GameTimeManager>().Countdown;
        Assert.InRange(left, 1, game.Get<GameTimeManager>().TimeLimit - 7);

        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Finish(game.Play(TimedLevel));
        game.UntilBoardIsReady();
        game.Wait(1);

        var clock = game.Get<GameTimeManager>();
        Assert.True(game.Board.Model.HasRestoredRunState);
        Assert.InRange(clock.Countdown, left - 1, left + 1);
        game.SeesText(TimeText.Format((long)Math.Max(0, clock.Countdown), TimeFormat.timer_mm_ss, ":"));

        // Waiting without a move leaves it where it was, and the next move sets it going again.
        game.Wait(3);
        Assert.InRange(clock.Countdown, left - 1, left + 1);
        game.StashSome();
        game.Wait(3);
        Assert.True(clock.Countdown < left - 2);
    }

    // A trick used as the first move set nothing going: the Colour Lens filled a whole colour on level 21 while its
    // 4:00 stood still, until the first ordinary pick. Any trick's first use starts the clock, by whatever road it
    // comes: aimed from its picker, dragged from its button, bought at once from an empty count, or the first move of
    // a kept run brought back. Its aim, while the picker is open, still holds it, and a Shelf Cleaner refused on the
    // empty shelf uses nothing and so starts nothing.
    [Theory]
    [InlineData("lens")]
    [InlineData("lens dragged")]
    [InlineData("wand")]
    [InlineData("magnet")]
    [InlineData("magnet bought")]
    [InlineData("magnet in a kept run")]
    [InlineData("cleaner on the empty shelf")]
    public void AFirstMoveThatIsATrickStartsTheClock(string trick)
    {
        // Without a video to offer, an empty Magnet sells for coins at once.
        using var game = Journey.Launch(Player.AtLevel(21).BeforeLaunch(launch => launch.Ads.FailsLoads = trick == "magnet bought"));
        game.OpenLevel(21);
        var clock = game.Get<GameTimeManager>();
        Assert.True(clock.TimeLimit > 0, "Level 21 has no clock.");
        if (trick == "magnet in a kept run")
        {
            game.StashSome();
            game.Wait(3);
            game.Relaunch();
            game.UntilGalleryIsReady();
            game.OpenLevel(21);
            clock = game.Get<GameTimeManager>();
            Assert.True(game.Board.Model.HasRestoredRunState, "The run was not kept.");
            Assert.False(clock.HasStarted);
        }

        var model = game.Board.Model;
        var before = clock.Countdown;
        game.Wait(1);
        var target = model.GetOpenCells().Where(cell => !cell.IsEmpty() && !cell.IsUnknown).ToList()[^10];
        switch (trick)
        {
            case "lens" or "wand":
                game.Press(trick == "lens" ? CommonItems.ColourLens : CommonItems.Wand);
                var pointer = trick == "lens" ? game.Sees<ColorLensTrickPicker>()._pointer : game.Sees<WandTrickPicker>()._wandTrickPointer;
                game.Carry(pointer, game.PointOf(target.Position));
                var aiming = clock.Countdown;
                game.Wait(2);
                Assert.Equal(aiming, clock.Countdown);
                game.Release();
                break;
            case "lens dragged":
                // Pressed, and then flung from its button rather than taken from where it waits.
                game.Press(CommonItems.ColourLens);
                game.Sees<ColorLensTrickPicker>();
                game.Wait(0.6);
                var from = Journey.PointOf(game.ButtonOf(CommonItems.ColourLens)._button.Node);
                game.PressAt(from);
                var to = game.PointOf(target.Position);
                for (var frame = 1; frame <= 20; frame++)
                {
                    Input.MovePointer(Vector2.Lerp(from, to, frame / 20f));
                    game.Step();
                }

                game.Release();
                break;
            case "magnet bought":
                game.SetBalance(CommonItems.Magnet, 0);
                game.SetBalance(CommonItems.Coin, 1000);
                game.Press(CommonItems.Magnet);
                game.Until(() => game.Get<TricksManager>().TricksUsedCount["magnet"] == 1, "the bought Magnet's use");
                break;
            case "cleaner on the empty shelf":
                Assert.Empty(model.Stash.Blocks);
                game.Press(CommonItems.ShelfCleaner);
                game.Wait(2);
                Assert.False(clock.HasStarted, "A Shelf Cleaner that cleaned nothing started the clock.");
                Assert.Equal(before, clock.Countdown);
                game.StashSome();
                break;
            default:
                game.Press(CommonItems.Magnet);
                break;
        }

        game.UntilTrickEnds();
        Assert.True(clock.HasStarted, $"The {trick} as the first move left the clock waiting.");
        var left = clock.Countdown;
        game.Wait(2);
        Assert.True(clock.Countdown < left - 1, $"The clock stood at {left:0.0} s left after the {trick}.");
        game.SeesText(TimeText.Format((long)Math.Max(0, clock.Countdown), TimeFormat.timer_mm_ss, ":"));
    }

    // The timed level, its clock set going by a first move.
    // A Lava Quest level's clock ran from 0:48 to 0:34 while the player bought Magnets from the window that says they
    // have run out: the window, and the reward that a ticket pays with, hold the clock until the Magnet is used. The
    // Magnet's own flight counts as a move does.
    [Theory]
    [InlineData("360")]
    [InlineData("Ticket")]
    public void TheClockWaitsWhileThePlayerBuysATrickTheyHaveRunOutOf(string pay)
    {
        using var game = Journey.Launch(Player.AtLevel(TimedLevel) with { ScreenSize = new(900, 700) });
        game.SetBalance(CommonItems.Magnet, 0);
        game.SetBalance(CommonItems.Coin, 360);
        var clock = StartTheClock(game);
        var tricks = game.Get<TricksManager>();
        var before = clock.Countdown;

        game.Press(CommonItems.Magnet);
        HoldsFor(game, clock, () => game.Sees<TrickRestoreWindow>());
        game.Click(pay, game.Sees<TrickRestoreWindow>().Node);
        if (pay == "Ticket")
        {
            game.SeesText("Your reward!");
            game.Wait(3);
            Assert.True(clock.Countdown >= before - 0.1f, $"The clock ran from {before:F1} to {clock.Countdown:F1} s left under the reward.");
            game.Click("Collect");
        }

        game.Until(() => tricks.TricksUsedCount["magnet"] == 1, "the use");
        Assert.True(clock.Countdown >= before - 0.1f, $"The clock ran from {before:F1} to {clock.Countdown:F1} s left while the Magnet was bought.");
        game.UntilTrickEnds();
        game.Wait(2);
        Assert.True(clock.Countdown < before - 1, "The clock did not go on once the board was back.");
    }

    // On level 33 the golden frame's clock ran from 1:41 to 1:04 while the player watched the shelf's ad that they had
    // chosen, and the offer to skip the wait that came between the film and its reward: no move could be made all that
    // time. Both clocks, the level's and a frame's, hold while a full-screen ad is up and while the offer after it
    // stands, and go on once the board is back.
    [Theory]
    [InlineData(33, 900, 700)]
    [InlineData(TimedLevel, 540, 960)]
    public void TheClocksHoldWhileTheShelfsAdAndTheOfferAfterItAreUp(int level, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level).WithOffers("SkipAds") with { ScreenSize = new(width, height) });
        game.OpenLevel(level);
        game.DropAdTokens();
        var clock = game.Get<GameTimeManager>();
        var frame = game.Board.Model.Mechanics.OfType<SelectedAreaMechanicModel>().FirstOrDefault();
        Assert.True(clock.TimeLimit > 0 || frame is not null, $"Level {level} has no clock.");
        game.StashSome();
        game.Wait(2);
        var (level0, frame0) = Left();
        Assert.True(level0 < clock.TimeLimit - 1 || frame0 < frame!.Duration - 1, "No clock runs after the first move.");

        game.Sees<Core.Advert.AdvertPlacementView>(view => view.IsReady && view.Node.ActiveInHierarchy);
        game.Click("Shelf ad");
        var ad = game.Sees<HouseAdScreen>();
        game.Until(() => ad.IsFinished, "the ad to end");
        Holds("the ad");
        game.CloseAd();
        game.Opened<ContextOfferWindow>();
        game.Wait(5);
        game.Picture($"level/clocks-under-the-offer-after-an-ad-{width}x{height}", settleSeconds: 0);
        game.Back();
        game.SeesNo<ContextOfferWindow>();
        Holds("the offer after the ad");
        game.Until(() => game.Board.BoardController is { IsActive: true, InputLocked: false }, "the board to be back");

        game.Wait(3);
        var (level1, frame1) = Left();
        Assert.True(level1 < level0 - 2 || frame1 < frame0 - 2, "No clock went on once the board was back.");

        (float Level, float Frame) Left() => (clock.Countdown, frame is { IsAlive: true } ? frame.TimeLeft : 0);

        void Holds(string what)
        {
            var (levelNow, frameNow) = Left();
            Assert.True(levelNow >= level0 - 0.1f, $"The level's clock ran from {level0:F1} to {levelNow:F1} s left under {what}.");
            Assert.True(frameNow >= frame0 - 0.1f, $"The frame's clock ran from {frame0:F1} to {frameNow:F1} s left under {what}.");
        }
    }

    private static GameTimeManager StartTheClock(Journey game)
    {
        game.Finish(game.Play(TimedLevel));
        game.UntilBoardIsReady();
        var clock = game.Get<GameTimeManager>();
        game.StashSome();
        game.Wait(2);
        Assert.True(clock.Countdown < clock.TimeLimit - 1);
        return clock;
    }

    private static void HoldsFor(Journey game, GameTimeManager clock, Action whileShown)
    {
        whileShown();
        var left = clock.Countdown;
        game.Wait(5);
        whileShown();
        Assert.Equal(left, clock.Countdown);
    }

    // Level 30's clock ran from 4:59 to 4:56 while the player bought the end of ads from the banner: the offer's window,
    // the question of how to pay, the store's own sheet and the reward screen all stand between the player and the
    // board, and the clock waits for them all.
    [Fact]
    public void TheClockWaitsWhileThePlayerBuysFromTheBanner()
    {
        using var game = OfferSteps.Meet("NoAds", 30, player => player.WithWebCheckout());
        game.OpenLevel(30);
        var board = game.UntilBoardIsReady();
        var clock = game.Get<GameTimeManager>();
        Assert.True(clock.TimeLimit > 0, "Level 30 has no clock.");
        game.ClickCell(board.Model.AllCells.First(cell => cell is { IsActive: true } && cell.IsOccupied() && !cell.IsComplete()).Position);
        game.Until(() => clock.HasStarted, "the clock to start");
        game.Wait(1);
        var before = clock.Countdown;

        game.Click(game.Sees<Core.Advert.BannerOfferView>().Node.GetInChildren<Button>()!.Node);
        var window = game.Opened<Game.Offers.OfferWindow>();
        game.Wait(2);
        Assert.True(clock.Countdown >= before - 0.1f, $"The clock ran from {before:F1} to {clock.Countdown:F1} s left under the offer.");
        game.Click("Buy", window.Node);
        game.Sees<Game.Purchasing.PaymentVariantsWindow>();
        game.Wait(2);
        Assert.True(clock.Countdown >= before - 0.1f, $"The clock ran from {before:F1} to {clock.Countdown:F1} s left under the question of how to pay.");
        game.Click("Close");
        game.Until(() => game.Billing.Sheet is not null, "the store's sheet");
        game.Wait(2);
        game.Picture("level/clock-under-the-store", settleSeconds: 0);
        Assert.True(clock.Countdown >= before - 0.1f, $"The clock ran from {before:F1} to {clock.Countdown:F1} s left under the store's sheet.");
        game.ConfirmPurchase();
        game.Wait(2);
        game.Sees<Core.Rewards.RewardScreen>();
        game.Picture("level/clock-after-the-store", settleSeconds: 0);
        Assert.True(clock.Countdown >= before - 0.1f, $"The clock ran from {before:F1} to {clock.Countdown:F1} s left as the purchase was paid.");
    }
}
