using Core.Items;
using Gemlace.Journeys.Tricks;
using Game.LavaQuest;
using Game.CoreKernel.Gemlace.UI;
using Game.CoreKernel.Gemlace.View;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Results;
using Gemlace.Platform;
using Gemlace.Journeys.Tutorials;
using Gemlace.Server;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.LavaQuest;

public sealed class LavaQuestJourneys
{
    private const string Campaign = "lava_quest";

    [Fact]
    public void AWonRaceMovesTheRacersLevelByLevelAndItsFinishersPrizeIsPaidOnce()
    {
        using var game = Launch(Player.AtLevel(34).WithTutorial<LavaQuestTutorial>());
        var start = game.Sees<LavaQuestStartWindow>();
        var model = start.Model.EventModel;
        Assert.True(start.Model.FromQueue);
        game.Finish(start.Model.ShowCompletion);
        Assert.Equal("lavaquest.start.desc", start._descriptionText!.Key);
        // The card tells the story the level tells: each level is a race against its clock.
        game.SeesText("Win 3 levels in a row, each before its clock runs out, and share the prize with the racers who reach the flag!");
        game.Picture("lavaquest/start");

        // Closed, it leaves the row waiting with its badge; the row opens it again, and Start opens the race.
        game.Back();
        game.SeesNo<LavaQuestStartWindow>();
        Assert.False(model.Started);
        var widget = RaceRow(game);
        Assert.Equal(LavaQuestWidget.ActiveState, widget._stateViewContainer.State);
        Assert.True(widget._notification!.ActiveSelf);
        // Before a race its pill holds words, not a time, and wears no clock; once the race runs it counts down beside it.
        Assert.Equal("Ready to race!", widget._timer!.Target!.Text);
        Assert.False(widget._timer.Node.Find("Clock")!.ActiveSelf);
        game.Picture("lavaquest/row-active");
        game.Click("LavaQuest row");
        start = game.Sees<LavaQuestStartWindow>();
        Assert.False(start.Model.FromQueue);
        game.Click("Start");
        var main = game.Sees<LavaQuestMainWindow>();
        game.Finish(main.Model.ShowCompletion);
        Assert.True(model.Started);
        Assert.True(widget._timer.Node.Find("Clock")!.ActiveSelf);
        // The round plays a pack of three levels, the first of them now; earlier runs of the campaign moved the pack on.
        var first = model.MaxLevels * model.PackIndex + 1;
        Assert.Equal(first, main.Model.CurrentLevelIndex);
        Assert.Equal([.. model.GetLevelConfig(first)!.PlayCost.Select(pack => pack.Reference)],
            main._costs.ActiveInstances<PackView>().Select(view => view.Model.Reference));
        Assert.Equal(21, model.BotAvatars.Count);
        // The amounts beside Play read as its price: they are what a level takes from the counters.
        game.SeesText("Play costs");
        // A win gives the level's coins back and more, more from level to level while the cost stays, and the note says
        // so: a first level that paid its 10 coins back and nothing more was a race with nothing in it but the prize.
        SeesWhatTheLevelPays(game, model, first);
        // A race is run within the event's time: one still on at its end is over, with no prize.
        game.SeesText("Win 3 levels in a row, each before its clock runs out. Lose one or leave it, even by closing the game, and you fall into the lava!");
        game.Picture("lavaquest/main-start");

        game.Click("Info");
        var info = game.Sees<LavaQuestInfoWindow>();
        game.Finish(info.Model.ShowCompletion);
        // The count takes in the player, as the main window's "Racers: 20/20" does, and the cost under Play is explained.
        game.SeesText("20 racers, you among them, cross the lava: one platform for every level you win.");
        // Infinite energy pays a level's energy, which the price beside Play still lists: the note says so.
        game.SeesText("Each level has a clock and costs the energy and coins shown beside Play, though infinite energy pays the energy; a win gives the coins back and more, more on each level than on the one before. Lose a level or leave it, even by closing the game, and you fall in.");
        game.SeesText("Everyone who reaches the flag shares the prize. A race still on when the event ends pays nothing.");
        game.Picture("lavaquest/info");
        game.Click("Got it");
        game.SeesNo<LavaQuestInfoWindow>();

        // A started race plans its reminder for the run's last hour.
        var reminder = new LavaQuestNotificationProducer(game.Get<LCManager>()).ProduceNotification(LavaQuestNotificationProducer.NOTIFICATION_LAVA_QUEST_END);
        Assert.Equal(model.Distribution.MainTill - 3600, Assert.Single(reminder).Schedule.From);

        // The level is timed, and its one-step lesson lights the clock until a tap.
        var energy = game.Balance(CommonItems.Energy);
        game.Click("Play");
        game.UntilBoardIsReady();
        Assert.Equal(energy - 1, game.Balance(CommonItems.Energy));
        game.Until(() => game.ShowsTutorial, "the lesson on the clock");
        game.Picture("lavaquest/tutorial");
        Assert.True(ProfileSettings.PreventSave);
        game.ClickAt(new Vector2(10, Screen.Height / 2f)); // beside the board, clear of the banner along the foot
        game.Until(() => !game.ShowsTutorial, "the lesson to end");
        Assert.False(ProfileSettings.PreventSave);

        WinAndGoHome(game);
        main = game.Sees<LavaQuestMainWindow>();
        // From its first frames, while the track still stands where the player saw it last, the race says it is about
        // to move rather than offer Play beside a count that has not caught up.
        game.Step(2);
        Assert.False(main._play!.Interactable);
        Assert.True(game.ShowsText("lavaquest.main.moving"), "Play is offered before the racers have caught up.");
        game.Until(() => LastDisplaySource(game) == "auto", "the race screen to open by itself");
        // While the racers step, Play is greyed, for a tap on it would do nothing; it comes back when they have landed.
        game.Until(() => main.IsInAnimation, "the racers to step");
        game.Step();
        Assert.False(game.CanClick("Play"));
        Assert.False(main._play!.Interactable);
        // The jumps take some seconds, and the greyed button says what it waits for.
        Assert.True(game.ShowsText("lavaquest.main.moving"), "Play is greyed with no word while the racers jump.");
        game.Picture("lavaquest/main-stepping");
        // The figures follow the racers as they land, before the platform they left has sunk.
        UntilThePlatformLeftSinks(game, main, 0);
        Assert.True(game.ShowsText($"Racers: {model.CurrentState.ParticipantsNumber}/20"), "The count of racers lags behind the racers who landed.");
        Assert.True(game.ShowsText("Level 1/3"), "The level count lags behind the racers who landed.");
        game.Until(() => !main.IsInAnimation && model.LastViewedState.PlayerScore == 1, "one step along the track");
        game.Step();
        Assert.True(main._play!.Interactable);
        game.SeesText("lavaquest.main.play");
        game.Picture("lavaquest/main-step", settleSeconds: 1);
        Assert.Equal(1, model.CurrentState.PlayerScore);
        Assert.InRange(model.CurrentState.ParticipantsNumber, 10, 14);

        for (var level = 2; level <= 3; level++)
        {
            var shown = main;
            game.Until(() => !shown.IsInAnimation && model.LastViewedState.PlayerScore == level - 1, "the step before");
            Assert.Equal(first + level - 1, main.Model.CurrentLevelIndex);
            SeesWhatTheLevelPays(game, model, first + level - 1);
            game.Click("Play");
            game.UntilBoardIsReady();
            WinAndGoHome(game);
            main = game.Sees<LavaQuestMainWindow>();
        }

        // While the finale plays, the window says the race is won rather than over.
        game.Until(() => main.IsInAnimation, "the finale to start");
        game.SeesText("lavaquest.main.finished");
        Assert.False(game.ShowsText("lavaquest.main.completed"));
        game.Picture("lavaquest/main-finale");
        // At the flag the map counts the finishers who share the prize, and the last level won, from the moment they land.
        UntilThePlatformLeftSinks(game, main, 2);
        Assert.True(game.ShowsText($"Racers: {model.CurrentState.ParticipantsNumber}/20"), "At the flag the map still counts the racers of the level before.");
        Assert.True(game.ShowsText("Level 3/3"), "At the flag the map still reads the level before.");
        game.Picture("lavaquest/main-at-the-flag");

        // The finale, then the finishers' share through the race's own screen, paid once.
        var coins = game.Coins();
        var reward = game.Sees<RewardScreen>(limitSeconds: 30);
        game.SeesText("You crossed the lava!");
        game.Sees<LavaQuestGrandPrizeInjection>();
        game.Sees<LavaQuestLabelInjection>();
        // The prize is shared among the racers the map counted at the flag, and split as the race's rules split it.
        game.SeesText($"Shared with {model.CurrentState.ParticipantsNumber - 1} other racers");
        game.Picture("lavaquest/reward");
        game.Click("Collect");
        game.SeesNo<RewardScreen>();
        game.SeesNo<LavaQuestMainWindow>();
        game.Sees<EventsHubWindow>();
        Assert.Equal(coins + 334, game.Coins());
        Assert.Equal(3, model.CurrentState.LastParticipantsNumber);
        Assert.Single(game.Server.Get<TelmarkCollector>().Events("lava_quest_win"));

        // The row rests between rounds, and a tap only says for how long.
        widget = game.Sees<LavaQuestWidget>();
        game.Until(() => widget._stateViewContainer.State == LavaQuestWidget.CooldownState, "the pause between rounds");
        game.Picture("lavaquest/row-cooldown");
        game.Click("LavaQuest row");
        game.Sees<Tooltip>();
        game.Picture("lavaquest/row-tooltip");
        game.Wait(3.5);
        game.SeesNo<Tooltip>();
        Assert.False(game.Shows<LavaQuestMainWindow>());

        game.Relaunch();
        model = game.AwaitCampaign<LoadableLavaQuestModel>();
        game.Wait(2);
        Assert.True(model.IsOnCooldown);
        Assert.False(game.Shows<RewardScreen>());
        Assert.Equal(coins + 334, game.Coins());

        // Past the pause the race invites the player again, to the next pack of levels.
        game.Skip(TimeSpan.FromSeconds(model.CountdownCooldown + 5));
        game.Sees<LavaQuestStartWindow>();
        game.Click("Start");
        main = game.Sees<LavaQuestMainWindow>();
        var next = (first + model.MaxLevels - 1) % model.Config.LevelsCount + 1;
        Assert.Equal(next, main.Model.CurrentLevelIndex);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void TheRaceScreensSmallPrintIsNoSmallerThanTheTypeAllows(int width, int height)
    {
        using var game = Launch(Player.AtLevel(34) with { ScreenSize = new(width, height) });
        var start = game.Sees<LavaQuestStartWindow>();
        game.Finish(start.Model.ShowCompletion);
        game.Click("Start");
        var main = game.Sees<LavaQuestMainWindow>();
        game.Finish(main.Model.ShowCompletion);
        game.Wait(0.5);
        game.Picture($"lavaquest/main-{width}x{height}");
        var note = main._levelRewardText!.Target;
        var canvas = main.Node.GetInParent<Canvas>()!.Root.Node;
        var units = note.FittedFontSize * Journey.RectOf(note.Node).Height / note.Node.Height * canvas.Width / Journey.RectOf(canvas).Width;
        Assert.True(units >= Kit.SmallestType - 0.5f, $"\"{note.PlainText}\" is drawn at {units:0.0} units.");

        // The small print's last line keeps clear of the panel's foot rather than sitting on its edge.
        var panel = Journey.RectOf(main.Node.GetInParent<WindowShell>()!.Content);
        var print = Journey.RectOf(note.Node);
        var room = Math.Min(print.Y - panel.Y, panel.YMax - print.YMax) * canvas.Width / Journey.RectOf(canvas).Width;
        Assert.True(room >= 12, $"\"{note.PlainText}\" at {print} stands {room:0} units from the panel's edge {panel}.");
    }

    // The rules open over the race, whose counters stay above them: "How to race" stood half hidden behind the energy
    // counter's pill in a tall window. The rules' title and close button stay in sight under the counters.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheRulesTitleStandsInSightUnderTheCounters(int width, int height)
    {
        using var game = LaunchStarted(Player.AtLevel(34) with { ScreenSize = new(width, height) });
        var main = game.Sees<LavaQuestMainWindow>();
        game.Finish(main.Model.ShowCompletion);
        game.Click("Info");
        var info = game.Sees<LavaQuestInfoWindow>();
        game.Finish(info.Model.ShowCompletion);
        game.Wait(0.5);
        game.Picture($"lavaquest/info-{width}x{height}");
        var frame = info.Node.GetInChildren<DialogFrame>()!.Node;
        var counters = Scene.FindAll<ItemWidget>().Where(widget => widget.Node.ActiveInHierarchy && widget.State != WidgetState.Hidden)
            .Select(widget => Journey.RectOf(widget.Node)).Where(rect => rect is { Width: > 0, Height: > 0 }).ToList();
        Assert.NotEmpty(counters);
        foreach (var part in new[] { "Title", "Close" })
        {
            var rect = Journey.RectOf(frame.SelfAndDescendants().First(node => node.Name == part));
            Assert.True(rect.Y >= 0 && rect.YMax <= height, $"The rules' {part} {rect} runs out of the window.");
            foreach (var counter in counters)
                Assert.False(rect.Intersect(counter) is { Width: > 1, Height: > 1 }, $"A counter {counter} lies over the rules' {part} {rect}.");
        }
    }

    [Fact]
    public void BeforeItsLevelTheRowCountsDownTheLastFiveLevelsAndOpensNothing()
    {
        // Seven levels short, the race has no row yet.
        using (var early = Launch(Player.AtLevel(27)))
        {
            early.UntilGalleryIsReady();
            early.OpenHub();
            early.Wait(1);
            Assert.False(early.Shows<LavaQuestWidget>());
            Assert.False(early.Shows<LavaQuestStartWindow>());
            // A race with no row to show marks nothing on the Events tab.
            Assert.False(early.Sees<EventsHubSwitchButton>().HasNews, "The Events tab is marked for a race that has no row.");
        }

        using var game = Launch(Player.AtLevel(30));
        var widget = RaceRow(game);
        Assert.Equal(LavaQuestWidget.LockedState, widget._stateViewContainer.State);
        game.SeesText("4 more gallery wins to join the race");
        Assert.False(widget._notification!.ActiveSelf);
        // Nor does a locked row: the tab asks for nothing that the row does not.
        Assert.True(widget.Item is { ShowBadge: false, IsVisited: true }, "The locked race still asks the Events tab for its mark.");
        game.Picture("lavaquest/row-locked");
        game.Click("LavaQuest row");
        game.Sees<Tooltip>();
        game.Wait(1);
        Assert.False(game.Shows<LavaQuestStartWindow>());
        Assert.False(widget.Model!.Started);

        // Every gallery win counts down, on the row and in its bubble. Escape closes the page, and the bubble with it.
        game.Back();
        game.Until(() => !game.Shows<Tooltip>(), "the bubble to go");
        game.SeesNo<EventsHubWindow>();
        game.WinTheNextLevel();
        RaceRow(game);
        game.SeesText("3 more gallery wins to join the race");
        game.Click("LavaQuest row");
        Assert.Contains("3 more gallery wins to join the race", game.Sees<Tooltip>().Node.GetAllInChildren<Label>().Select(label => label.PlainText));
    }

    [Fact]
    public void TheDevelopersCheatsWinALevelOnTheRaceScreenAndSkipThePause()
    {
        using var game = LaunchStarted(Player.AtLevel(34).AsDeveloper());
        var model = game.AwaitCampaign<LoadableLavaQuestModel>();
        var main = game.Sees<LavaQuestMainWindow>();
        game.Finish(main.Model.ShowCompletion);
        var cheats = Assert.Single(game.Get<LavaQuestCheatProvider>().Cheats, list => list.Header == "LavaQuest").Cheats;
        Assert.Contains(cheats, cheat => cheat is CheatItem.Text { Value: var text } && text == $"Current Level Index: {model.GetLevelIndex()}");

        // A test win plays its step on the open race screen.
        Button(cheats, "Test Win").Execute(null);
        game.Until(() => model.LastViewedState.PlayerScore == 1 && !main.IsInAnimation, "the cheated step");
        Assert.Equal(1, model.CurrentState.PlayerScore);

        // A loss ends the round, and the race is open again past the skipped pause.
        game.Back();
        game.SeesNo<LavaQuestMainWindow>();
        Button(cheats, "Lose").Execute(null);
        game.Until(() => model.IsOnCooldown, "the pause after the lost round");
        var lost = game.Sees<LavaQuestMainWindow>();
        game.Until(() => !lost.IsInAnimation && model.LastViewedState.PlayerScore == 2, "the fall");
        game.Click("Close", lost.Node);
        game.SeesNo<LavaQuestMainWindow>();
        game.Sees<EventsHubWindow>();
        game.Back();
        game.SeesNo<EventsHubWindow>();
        Assert.Equal(CheatAction.Hide, Button(cheats, "Skip cooldown").Execute(null));
        game.Until(() => !model.IsOnCooldown, "the end of the pause");
        Assert.True(model.IsUnlocked);
        Assert.False(model.Started);

        // The level stepper enters any level of the race and takes nothing for it.
        var (coins, energy) = (game.Coins(), game.Balance(CommonItems.Energy));
        Stepper(cheats, "Play").Execute(2);
        game.UntilBoardIsReady();
        Assert.Equal((coins, energy), (game.Coins(), game.Balance(CommonItems.Energy)));
        Assert.Equal(2, model.GlobalLevelID);
    }

    private static CheatItem.Button Button(IReadOnlyList<CheatItem> cheats, string label) =>
        cheats.OfType<CheatItem.Button>().Single(button => button.Label == label);

    private static CheatItem.IncrementInt Stepper(IReadOnlyList<CheatItem> cheats, string title) =>
        cheats.OfType<CheatItem.GroupH>().SelectMany(group => group.Cheats).OfType<CheatItem.IncrementInt>().Single(stepper => stepper.Title == title);

    [Fact]
    public void ALevelLeftByAKillLosesTheRoundAndOfflineTheRowOnlySaysSo()
    {
        using var game = LaunchStarted(Player.AtLevel(34));
        var model = game.AwaitCampaign<LoadableLavaQuestModel>();
        var main = game.Sees<LavaQuestMainWindow>();
        game.Click("Play");
        game.UntilBoardIsReady();
        WinAndGoHome(game);
        main = game.Sees<LavaQuestMainWindow>();
        game.Until(() => !main.IsInAnimation && model.LastViewedState.PlayerScore == 1, "the first step");
        var pack = model.PackIndexCounter;

        game.Click("Play");
        game.UntilBoardIsReady();
        Assert.True(model.SavedRecord.MatchStarted);
        game.KillAndRelaunch();

        // The unfinished level lost the round: the player's portrait falls, and the next pack waits behind the pause.
        main = game.Sees<LavaQuestMainWindow>();
        model = main.Model.EventModel;
        Assert.True(main.Model.LostLastMatch);
        Assert.Equal(LavaQuestMainWindow.CompletedState, main._stateViewContainer!.State);
        game.Until(() => model.LastViewedState.PlayerScore == 2 && !main.IsInAnimation, "the fall");
        var player = main._avatarGroup.Views[0];
        Assert.True(player.IsPlayer);
        game.Until(() => !player.Node.ActiveSelf, "the player's portrait to sink");
        game.Picture("lavaquest/main-lost");
        // The race's count names the level the player fell on, not one more level cleared.
        game.SeesText("Fell on level 2/3");
        Assert.True(model.IsOnCooldown);
        Assert.False(model.Started);
        Assert.Equal(pack + 1, model.PackIndexCounter);
        Assert.Single(game.Server.Get<TelmarkCollector>().Events("lava_quest_stage_reset"));
        // One story: the window's clock is the event's end, and its words give the pause that the row's clock counts.
        game.SeesText("Ends in");
        var pause = Timer.Short(model.CountdownCooldown);
        game.SeesText($"You fell into the lava, so this race is over. The next one starts in {pause}.");
        // Inside a second the fallen window's frames write nothing, so that the screen at rest makes no garbage; the
        // words count down with the next second.
        var now = game.Clock.UtcNow;
        game.Clock.Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond - now.Ticks % TimeSpan.TicksPerSecond));
        main.UpdatePause();
        var left = model.CountdownCooldown;
        var frame = TimeSpan.FromSeconds(1.0 / Loop.FramesPerSecond);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < Loop.FramesPerSecond / 2; step++)
        {
            game.Clock.Advance(frame);
            main.UpdatePause();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(left, model.CountdownCooldown);
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        main.UpdatePause();
        Assert.Equal(left - 1, model.CountdownCooldown);
        game.SeesText($"You fell into the lava, so this race is over. The next one starts in {Timer.Short(left - 1)}.");
        game.Back();
        game.SeesNo<LavaQuestMainWindow>();
        game.Sees<EventsHubWindow>();
        var resting = RaceRow(game);
        Assert.Equal(LavaQuestWidget.CooldownState, resting._stateViewContainer.State);
        Assert.Equal(Timer.Short(model.CountdownCooldown), resting._timer!.Target!.Text);
        game.SeesText("The next race starts in");
        game.Picture("lavaquest/row-after-a-fall");
        game.Back();
        game.SeesNo<EventsHubWindow>();

        // Once the pause is over and the invitation closed, offline, the row says so and a tap brings only the alert.
        game.Skip(TimeSpan.FromSeconds(model.CountdownCooldown + 5));
        game.Sees<LavaQuestStartWindow>();
        game.Back();
        game.SeesNo<LavaQuestStartWindow>();
        var device = PlatformServices.Get<DeviceStandIn>();
        device.IsNetworkReachable = false;
        var widget = RaceRow(game);
        game.Until(() => widget._stateViewContainer.State == LavaQuestWidget.NoInternetState, "the offline row");
        game.Picture("lavaquest/row-offline");
        game.Click("LavaQuest row");
        game.SeesText("nointernet.header");
        Assert.False(game.Shows<LavaQuestMainWindow>());
        Assert.False(game.Shows<LavaQuestStartWindow>());
        device.IsNetworkReachable = true;
    }

    [Fact]
    public void ALevelLostOnTheClockEndsTheRoundAndItsRetryGoesBackToTheRace()
    {
        using var game = LaunchStarted(Player.AtLevel(34));
        var model = game.AwaitCampaign<LoadableLavaQuestModel>();
        game.Sees<LavaQuestMainWindow>();
        game.Click("Play");
        game.UntilBoardIsReady();
        var lose = game.RunOutOfTime();
        Assert.NotNull(lose.Model.RevivePrice);
        Assert.True(model.SavedRecord.MatchStarted);
        Assert.Equal(0, model.CurrentState.PlayerScore);
        // A lost level of the race has no second try: the retry leads to the race screen, where the player falls, and
        // says so rather than "Try again".
        game.SeesText("Back to the race");
        Assert.False(game.ShowsText("Try again"), "The race's lost level offers a second try that it does not have.");
        game.Picture("lavaquest/lose");
        game.Click(LoseScreen.RaceRetryKey);
        var main = game.Sees<LavaQuestMainWindow>(limitSeconds: 30);
        Assert.False(game.Shows<BoardView>());
        Assert.True(main.Model.LostLastMatch);
        game.Until(() => !main._avatarGroup.Views[0].Node.ActiveSelf, "the player's portrait to sink");
        Assert.True(model.IsOnCooldown);

        // The first level lost still thins the field that moves on: it is drawn from the second stage's 4 to 7.
        Assert.InRange(model.CurrentState.ParticipantsNumber, 4, 7);
    }

    // A won level of the race is a won level: an ad may stand between it and its win screen, as after any win, and its
    // notice says that the win is kept. The ads between levels keep their distance all the same: the next level won
    // within three minutes goes straight to its win screen, and the retry after a lost one within five has none.
    [Fact]
    public void TheAdsBetweenTheRacesLevelsKeepTheirDistance()
    {
        using var game = LaunchStarted(Player.AtLevel(34));
        game.DropAdTokens();
        game.Skip(TimeSpan.FromSeconds(60));
        game.Sees<LavaQuestMainWindow>();
        game.Click("Play");
        game.UntilBoardIsReady();
        game.SolveBoard();
        game.Sees<Core.Advert.InterstitialScreen>();
        game.SeesText("Your win is kept: a short ad first, then your rewards.");
        GoHome(game);
        Assert.Equal(1, Watched("inter_level_win"));

        game.Skip(TimeSpan.FromMinutes(2));
        game.Finish(game.Sees<LavaQuestMainWindow>().Model.ShowCompletion);
        game.Until(() => game.CanClick("Play"), "Play");
        game.Click("Play");
        game.UntilBoardIsReady();
        game.SolveBoard();
        game.Sees<WinScreen>();
        Assert.False(game.Shows<Core.Advert.InterstitialScreen>() || game.ShowsAd, "A win two minutes after an ad came through another.");
        game.Click("win.home");

        game.Finish(game.Sees<LavaQuestMainWindow>().Model.ShowCompletion);
        game.Until(() => game.CanClick("Play"), "Play");
        game.Click("Play");
        game.UntilBoardIsReady();
        game.RunOutOfTime();
        game.Click(LoseScreen.RaceRetryKey);
        game.Sees<LavaQuestMainWindow>(limitSeconds: 30);
        Assert.Equal((1, 0), (Watched("inter_level_win"), Watched("inter_level_retry")));

        int Watched(string placement) =>
            game.Get<AdvertJournalKeeper>().Entries.Count(entry => entry.Placement == placement && entry.Action == AdvertAction.Watch);
    }

    [Fact]
    public void ALevelGivenUpOnTheClockShowsTheFallBeforeTheGallery()
    {
        using var game = LaunchStarted(Player.AtLevel(34));
        var model = game.AwaitCampaign<LoadableLavaQuestModel>();
        game.Sees<LavaQuestMainWindow>();
        game.Click("Play");
        game.UntilBoardIsReady();
        var lose = game.RunOutOfTime();
        game.Click("Close", lose.Node);

        // The race screen comes up by itself to show the player falling in.
        var main = game.Sees<LavaQuestMainWindow>(limitSeconds: 30);
        Assert.True(main.Model.LostLastMatch);
        game.Until(() => !main._avatarGroup.Views[0].Node.ActiveSelf, "the player's portrait to sink");
        game.SeesText("Fell on level 1/3");
        Assert.True(model.IsOnCooldown);
    }

    // A race level's clock ran from 0:48 to 0:34 while the player bought Magnets from the window that says they have run
    // out; it waits for the window as on any other level.
    [Fact]
    public void ARaceLevelsClockWaitsUnderTheWindowThatSellsATrickRunOut()
    {
        using var game = LaunchStarted(Player.AtLevel(34) with { ScreenSize = new(900, 700) });
        game.Sees<LavaQuestMainWindow>();
        game.Click("Play");
        game.UntilBoardIsReady();
        game.SetBalance(CommonItems.Magnet, 0);
        game.SetBalance(CommonItems.Coin, 360);
        var clock = game.Get<GameTimeManager>();
        game.StashSome();
        game.Until(() => clock.HasStarted, "the clock to start");
        game.Wait(1);
        var before = clock.Countdown;

        game.Press(CommonItems.Magnet);
        var window = game.Sees<Game.Tricks.TrickRestoreWindow>();
        game.Wait(5);
        Assert.True(clock.Countdown >= before - 0.1f, $"The clock ran from {before:F1} to {clock.Countdown:F1} s left under the window.");
        game.Click("360", window.Node);
        game.Until(() => game.Get<Game.Tricks.TricksManager>().TricksUsedCount["magnet"] == 1, "the use");
        Assert.True(clock.Countdown >= before - 0.1f, $"The clock ran from {before:F1} to {clock.Countdown:F1} s left while the Magnet was bought.");
    }

    // Leaving a race's level loses the race: its settings say so beside Leave, where they spoke only of the board not
    // being saved, and Leave then shows the fall.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void ALevelsSettingsSayThatLeavingLosesTheRaceAsLeaveThenDoes(int width, int height)
    {
        using var game = LaunchStarted(Player.AtLevel(34));
        game.Resize(width, height);
        var model = game.AwaitCampaign<LoadableLavaQuestModel>();
        game.Sees<LavaQuestMainWindow>();
        game.Click("Play");
        game.UntilBoardIsReady();
        game.Click("Settings");
        var settings = game.Sees<CoreSettingsWindow>();
        game.Finish(settings.Model.ShowCompletion);
        Assert.True(game.ShowsText(LavaQuestGameParams.LeaveNoticeKey, settings.Node), "The level's settings do not say that Leave loses the race.");
        Assert.False(game.ShowsText("level.settings.fresh", settings.Node) || game.ShowsText("level.settings.unsaved", settings.Node),
            "The level's settings speak of playing the board again, which a lost race does not allow.");
        game.Picture($"lavaquest/settings-leave-{width}x{height}");

        game.Click("level.settings.exit", settings.Node);
        var main = game.Sees<LavaQuestMainWindow>(limitSeconds: 30);
        Assert.True(main.Model.LostLastMatch);
        game.SeesText("Fell on level 1/3");
        Assert.True(model.IsOnCooldown);
    }

    // The lesson holds its own changes back from the file; the level it opens on has begun, with its energy spent and
    // the race's match started, and a kill during the lesson keeps that, so the unfinished level loses the round.
    [Fact]
    public void WhatWasDoneBeforeTheClockLessonStaysDoneWhenTheGameEndsInTheMiddleOfIt()
    {
        using var game = LaunchStarted(Player.AtLevel(34).WithTutorial<LavaQuestTutorial>());
        game.Sees<LavaQuestMainWindow>();
        var energy = game.Balance(CommonItems.Energy);
        game.Click("Play");
        game.Until(() => game.ShowsTutorial, "the lesson on the clock");
        Assert.True(ProfileSettings.PreventSave);
        game.KillAndRelaunch();

        Assert.Equal(energy - 1, game.Balance(CommonItems.Energy));
        Assert.True(game.Sees<LavaQuestMainWindow>().Model.LostLastMatch, "The level begun before the lesson was not kept.");
        Assert.False(game.HasCompleted<LavaQuestTutorial>());
    }

    [Fact]
    public void TheClockLessonWaitsForAWindowThatGreetsTheLevel()
    {
        using var game = LaunchStarted(Player.AtLevel(34).WithTutorial<LavaQuestTutorial>());
        game.Sees<LavaQuestMainWindow>();
        game.Click("Play");

        // Another event greets the player as the level opens; the lesson stays back until its window has closed.
        game.Until(() => game.Shows<BoardView>(), "the board");
        game.Get<WindowManager>().ShowImmediate(new AlertWindowModel("alert.locked", "alert.locked"));
        game.Sees<AlertWindow>();
        game.Wait(2);
        Assert.False(game.ShowsTutorial);
        game.Click("Close", game.Sees<AlertWindow>().Node);
        game.SeesNo<AlertWindow>();
        game.Until(() => game.ShowsTutorial, "the lesson on the clock");
        game.SeesText("Click to go on.");
        // The clock runs while the words are read, so they leave the board in sight and the clock too.
        game.Wait(0.6);
        var words = game.Sees<Game.Tutorials.TutorialNotice>().CardRect();
        var board = game.Sees<BoardView>().ShownInHud()!.Value;
        Assert.False(words.Overlaps(board), $"The words {words} lie over the board {board}.");
        game.Picture("lavaquest/clock-lesson");
        game.FollowTutorialStep();
        game.Until(() => !game.ShowsTutorial, "the lesson to end");
        Assert.False(ProfileSettings.PreventSave);
    }

    [Fact]
    public void ALevelWhoseBoardIsMissingTakesNothingAndLosesNothing()
    {
        using var game = LaunchStarted(Player.AtLevel(34));
        var model = game.AwaitCampaign<LoadableLavaQuestModel>();
        var main = game.Sees<LavaQuestMainWindow>();
        game.Finish(main.Model.ShowCompletion);
        model.GetLevelConfig(main.Model.CurrentLevelIndex)!.SetLevel(new LevelConfigReference("levels/lavaquest/Missing"));
        var (coins, energy) = (game.Coins(), game.Balance(CommonItems.Energy));

        using (game.Expecting("of the race does not exist"))
        {
            game.Click("Play");
            game.Wait(2);
        }

        // Nothing was taken, the race screen stays, and the round still runs.
        Assert.Equal((coins, energy), (game.Coins(), game.Balance(CommonItems.Energy)));
        Assert.False(model.SavedRecord.MatchStarted);
        Assert.True(game.Shows<LavaQuestMainWindow>());
        game.Back();
        game.SeesNo<LavaQuestMainWindow>();
        game.Relaunch();
        model = game.AwaitCampaign<LoadableLavaQuestModel>();
        game.Wait(2);
        Assert.True(model.Started);
        Assert.False(model.IsOnCooldown);
    }

    // The price beside Play is the level's whole price, its energy too; while energy is infinite, a level takes its
    // coins and leaves the energy as it was.
    [Fact]
    public void WithInfiniteEnergyTheLevelsPriceStandsWholeAndALevelTakesItsCoinsAlone()
    {
        using var game = Launch(Player.AtLevel(34).AsDeveloper() with { ScreenSize = new(900, 700) });
        game.Credit(new UnlimitedPack(CommonItems.Energy, 3600));
        game.Sees<LavaQuestStartWindow>();
        game.Click("Start");
        var model = game.AwaitCampaign<LoadableLavaQuestModel>();
        var main = game.Sees<LavaQuestMainWindow>();
        game.Finish(main.Model.ShowCompletion);
        var cost = model.GetLevelConfig(main.Model.CurrentLevelIndex)!.PlayCost;
        Assert.Contains(cost, pack => pack.Reference == CommonItems.Energy);
        var price = cost.Single(pack => pack.Reference == CommonItems.Coin).Amount;
        var shown = main._costs.ActiveInstances<PackView>().Select(view => view.Model.Reference).ToList();
        Assert.True(shown.Count == cost.Count && shown.Contains(CommonItems.Energy), $"The price beside Play shows {string.Join(", ", shown)}.");
        game.Picture("lavaquest/main-infinite-energy", settleSeconds: 1);

        var (coins, energy) = (game.Coins(), game.Balance(CommonItems.Energy));
        game.Click("Play");
        game.UntilBoardIsReady();
        Assert.Equal((coins - price, energy), (game.Coins(), game.Balance(CommonItems.Energy)));
    }

    // A race won with its second win never shown jumps from the first platform straight to the flag. The counts start
    // from what the player saw last and, once at the flag, name the last level and the finishers who share the prize,
    // where they stopped at "Level 2/3"; and the racers who fall on the way keep their whole faces in the lava, where
    // one hung out over its left edge.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void AFinishWithAWinUnseenNamesTheFlagAndItsFinishersAndKeepsTheFallenInTheLava(int width, int height)
    {
        using var game = LaunchStarted(Player.AtLevel(34) with { ScreenSize = new(width, height) });
        var model = game.AwaitCampaign<LoadableLavaQuestModel>();
        game.Sees<LavaQuestMainWindow>();
        game.Click("Play");
        game.UntilBoardIsReady();
        WinAndGoHome(game);
        var main = game.Sees<LavaQuestMainWindow>();
        game.Until(() => !main.IsInAnimation && model.LastViewedState.PlayerScore == 1, "the first step");
        var seen = model.LastViewedState.ParticipantsNumber;

        for (var level = 2; level <= 3; level++)
        {
            game.Click("Play");
            game.UntilBoardIsReady();
            game.SolveBoard();
            // The second win is left unseen, as when its race screen did not come before the last level was won.
            model.LastViewedState.PlayerScore = 1;
            model.LastViewedState.ParticipantsNumber = seen;
            GoHome(game);
            main = game.Sees<LavaQuestMainWindow>();
            if (level == 2)
                game.Until(() => !main.IsInAnimation && model.LastViewedState.PlayerScore == 2, "the second step");
        }

        game.Until(() => main.IsInAnimation, "the finale to start");
        var finishers = model.CurrentState.LastParticipantsNumber;
        game.SeesText("lavaquest.main.finished");
        Assert.True(game.ShowsText("Level 1/3"), "The finale does not start from the level the player saw last.");
        Assert.True(game.ShowsText($"Racers: {seen}/20"), "The finale does not start from the racers the player saw last.");

        // Wherever a racer falls, round any platform and keeping its place in the formation, its whole face lies inside
        // the picture of the lava.
        var lava = main._checkpoints[0].Node.Parent!.WorldRect;
        foreach (var spot in main._checkpoints.SelectMany(checkpoint => checkpoint.OutsideAvatarsContainers))
        {
            foreach (var view in main._avatarGroup.Views)
            {
                var face = Rect.FromCenter(spot.TransformPoint(spot.Rect.Center + view.Node.AnchoredPosition), view.Node.WorldRect.Size);
                Assert.True(lava.Contains(face.Min) && lava.Contains(face.Max - new Vector2(0.01f, 0.01f)),
                    $"A racer fallen at {spot.Name} of {spot.Parent?.Name} shows its face at {face}, out of the lava at {lava}.");
            }
        }

        UntilThePlatformLeftSinks(game, main, 1);
        game.Picture($"lavaquest/finale-from-the-first-platform-{width}x{height}");
        Assert.True(game.ShowsText("Level 3/3"), "At the flag the count reads a level short of it.");
        Assert.True(game.ShowsText($"Racers: {finishers}/20"), "At the flag the race counts other racers than those who share the prize.");
        Assert.Equal(3, model.LastViewedState.PlayerScore);
        game.Sees<RewardScreen>(limitSeconds: 30);
        game.SeesText($"Shared with {finishers - 1} other racers");
    }

    [Fact]
    public void ARaceWonAsTheCampaignEndsIsPaidOnceAndItsRowGoesAfterwards()
    {
        using var game = LaunchStarted(Player.AtLevel(34), endsIn: TimeSpan.FromMinutes(40));
        var model = game.AwaitCampaign<LoadableLavaQuestModel>();
        game.Sees<LavaQuestMainWindow>();


        for (var level = 1; level <= 2; level++)
        {
            game.Click("Play");
            game.UntilBoardIsReady();
            WinAndGoHome(game);
            var main = game.Sees<LavaQuestMainWindow>();
            game.Until(() => !main.IsInAnimation && model.LastViewedState.PlayerScore == level, "the step");
        }

        // The last level is won, and the campaign ends before the player is back in the gallery.
        game.Click("Play");
        game.UntilBoardIsReady();
        game.SolveBoard();
        game.Until(() => model.SavedRecord.TargetReached, "the race to be won");
        game.Skip(TimeSpan.FromSeconds(model.Countdown + 10));
        GoHome(game);
        game.Sees<RewardScreen>(limitSeconds: 30);
        game.Sees<LavaQuestGrandPrizeInjection>();
        game.Picture("lavaquest/reward-at-end");
        var coins = game.Coins();
        game.Click("Collect");
        game.SeesNo<RewardScreen>();
        game.Until(() => model.IsCompleted, "the campaign's end");
        Assert.Equal(coins + 334, game.Coins());
        Assert.Single(game.Server.Get<TelmarkCollector>().Events("lava_quest_win"));

        // The next run invites the player; the ended one has no row any more. The run's end is noticed once a second: when
        // that comes only after the level has let the run go, the race screen shows the last step and opens the hub, and
        // the invitation waits behind the hub until it closes.
        game.SeesNo<LavaQuestMainWindow>();
        game.Until(() => game.Shows<LavaQuestStartWindow>() || (game.Shows<EventsHubWindow>() && EventSystem.Current.Enabled),
            "the next run's invitation, or the hub");
        if (!game.Shows<LavaQuestStartWindow>())
            game.Back();
        game.Sees<LavaQuestStartWindow>();
        game.Back();
        game.SeesNo<LavaQuestStartWindow>();
        var row = RaceRow(game);
        Assert.NotSame(model, row.Model);
        game.Wait(1);
        Assert.Null(game.Find<LavaQuestWidget>(widget => widget.Model == model));
        game.Relaunch();
        game.Wait(2);
        Assert.False(game.Shows<RewardScreen>());
        Assert.Equal(coins + 334, game.Coins());
    }

    [Fact]
    public void ARaceWithdrawnWhileTheRacersStepClosesItsScreenQuietly()
    {
        using var game = LaunchStarted(Player.AtLevel(34), endsIn: TimeSpan.FromMinutes(40));
        var model = game.AwaitCampaign<LoadableLavaQuestModel>();
        game.Sees<LavaQuestMainWindow>();
        game.Click("Play");
        game.UntilBoardIsReady();
        WinAndGoHome(game);

        // The server takes the race away while the racers are still on their way to the next platform.
        var main = game.Sees<LavaQuestMainWindow>();
        game.Until(() => main.IsInAnimation, "the racers' step");
        game.Server.Schedule.Loadable.Remove("lava_quest");
        game.RefreshManifest();
        game.SeesNo<LavaQuestMainWindow>();
        game.Wait(3);
        Assert.True(model.IsDispose);
    }

    // The racers have landed on the next platform once the one they left begins to sink.
    private static void UntilThePlatformLeftSinks(Journey game, LavaQuestMainWindow main, int platform)
    {
        var animator = main._checkpoints[platform].Node.Require<Animator>();
        game.Until(() => animator.CurrentState().IsName(LavaQuestCheckpointView.Hide), $"platform {platform} to sink");
    }

    private static void SeesWhatTheLevelPays(Journey game, LoadableLavaQuestModel model, int level)
    {
        var config = model.GetLevelConfig(level)!;
        var pays = config.Reward!.Entries.Sum(entry => ((ConsumablePack)entry.Pack).Amount);
        var costs = config.PlayCost.Single(pack => pack.Reference == CommonItems.Coin).Amount;
        Assert.True(pays > costs, $"Level {level} pays {pays} coins for the {costs} it costs.");
        Assert.True(game.ShowsText($"A win pays {pays} coins: your {costs} back and {pays - costs} more. Each level pays more."),
            $"Level {level}'s note does not say what a win pays back and on top.");
    }

    // The race's row in the hub, which is opened unless it already is.
    private static LavaQuestWidget RaceRow(Journey game)
    {
        if (!game.Shows<EventsHubWindow>())
        {
            game.UntilGalleryIsReady();
            game.OpenHub();
        }

        return game.Sees<LavaQuestWidget>();
    }

    private static string? LastDisplaySource(Journey game) =>
        game.Server.Get<TelmarkCollector>().Events("lava_quest_display").LastOrDefault()?["source"];

    private static void WinAndGoHome(Journey game)
    {
        game.SolveBoard();
        GoHome(game);
    }

    // Past the win screen, and the ad before it with what the ad pays.
    private static void GoHome(Journey game)
    {
        game.Until(() =>
        {
            if (game.ShowsAd)
                game.WatchAd();
            else if (game.Shows<RewardScreen>() && game.CanClick("Collect") && !game.Shows<LavaQuestMainWindow>())
                game.Click("Collect");

            return game.CanClick("win.home");
        }, "the win screen's button");
        game.Click("win.home");
    }

    /// <param name="endsIn">How long the run lasts from the launch; by default it began an hour ago.</param>
    private static Journey Launch(Player player, TimeSpan? endsIn = null)
    {
        var start = endsIn is { } left ? player.StartUtc.AddDays(-7) + left : player.StartUtc.AddHours(-1);
        var game = Journey.Launch(player.WithEvents("LoadableLavaQuest")
            .BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit(Campaign, campaign => campaign with { Start = start })));
        game.AwaitCampaign<LoadableLavaQuestModel>();
        return game;
    }

    private static Journey LaunchStarted(Player player, TimeSpan? endsIn = null)
    {
        var game = Launch(player, endsIn);
        game.Sees<LavaQuestStartWindow>();
        game.Click("Start");
        game.SeesNo<LavaQuestStartWindow>();
        return game;
    }
}
