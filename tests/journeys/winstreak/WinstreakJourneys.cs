/*
 * Takes the win streak campaign from its welcome window through climbs, falls and rewards to its
 * end, and checks the widget, the ladder, the payments, the events sent and the reminders. Wins
 * and losses are given straight to the model, which moves the record's current stop and streak;
 * the ladder catches up when it is opened, moving the last shown ones and paying what was reached.
 * Launch brings up the campaign, LaunchStarted also gets past the welcome, and Open makes one full
 * visit to the ladder. The stops lie 3, 5 and 7 wins apart, 15 in all. A relaunch or a new
 * campaign version calls for fetching the model again.
 */
using Game.Energy;
using Game.Trophies;
using Game.Winstreak;
using Gemlace.Journeys.Content;
using Game.Notifications;
using Gemlace.Journeys.UI;
using Gemlace.Server;
using Game;

namespace Gemlace.Journeys.Winstreak;

public sealed class WinstreakJourneys
{
    private const string Campaign = "winstreak";
    private const string Widget = "Win streak widget";

    /// <summary>
    /// Covers the first visit in order: the welcome, its list of rewards, the ladder's opening
    /// scroll and the widget left behind. The relaunch at the end shows that the welcome does not
    /// come twice and that opening by hand is reported differently from opening by itself.
    /// </summary>
    [Fact]
    public void TheWelcomeStartsTheStreakAndTheLadderScrollsDownFromItsFinish()
    {
        using var game = Launch(Player.AtLevel(29));
        var welcome = game.Sees<WinstreakWelcomeWindow>();
        var model = welcome.Model.WinstreakModel;
        Assert.True(model.Record.Introduced);
        game.Wait(0.5);
        game.Picture("winstreak/welcome");

        // Every item of the ladder once, its amounts summed; the trophy, which the order leaves out, comes first.
        var packs = welcome.CampaignRewards();
        Assert.True(game.Get<TrophiesManager>().IsTrophyReward(packs[0].Reference), $"{packs[0].Reference}");
        Assert.Equal(CommonItems.Coin, packs[1].Reference);
        Assert.Equal(600, ((ConsumablePack)packs[1]).Amount);
        // As many different references as packs means that no item is listed twice. The 600 coins
        // are a sum over the stops, of which the first pays 100 and the second 200.
        Assert.Equal(packs.Count, packs.Select(pack => pack.Reference).Distinct().Count());
        game.Click("winstreak.welcome.rewards");
        game.Sees<WinstreakTooltipContent>();
        game.Picture("winstreak/welcome-rewards");
        game.CloseBubble();

        game.Click("winstreak.welcome.start");
        var ladder = game.Sees<WinstreakMainScreen>();
        game.Wait(0.3);
        game.Picture("winstreak/ladder-first-opening");
        // Being shown is not enough, as the scroll goes on after the window has opened; the
        // position below is right only once both conditions hold.
        game.Until(() => ladder.IsShown && !ladder.InAnimation, "the first opening's scroll");
        Assert.True(model.Record.MainOpened && model.Started);
        // Zero is the bottom of the scroll, where the first win's place lies, compared to three
        // decimals.
        Assert.Equal(0, ladder._scrollRect.VerticalNormalizedPosition, 3);
        // The play button keeps a clear band between itself and the next-reward panel above it.
        var (panel, play) = (ladder._currentCheckpointInfo.Node.WorldRect, ladder.Node.SelfAndDescendants().First(node => node.Name == WinstreakMainScreen.PlayButton).WorldRect);
        // Only one of the two differences can be positive, whichever of the two stands higher, so
        // the larger one is the gap. A button 80 units tall needs 20 between them.
        Assert.True(Math.Max(panel.Y - play.YMax, play.Y - panel.YMax) >= 0.25f * play.Height, $"panel {panel}, play {play}");
        // Every win of the ladder is counted beside the bar, from the top of the ladder down to the first win.
        var wins = ladder._progressContainer.SelfAndDescendants().Where(node => node.Name == WinstreakMainScreen.WinsLabel).Select(node => node.Require<Label>().Text).ToList();
        // The position of the last stop is the number of wins to the finish: 3 + 5 + 7 = 15, so
        // the labels must read 15, 14 and so on down to 1.
        var total = model.CalculateCheckpointPosition(model.Checkpoints!.Count);
        Assert.Equal(Enumerable.Range(1, total).Reverse().Select(win => win.ToString(System.Globalization.CultureInfo.InvariantCulture)), wins);
        game.Picture("winstreak/ladder-start");
        game.Click("Close", ladder.Node);
        game.SeesNo<WinstreakMainScreen>();
        Assert.Equal(WinstreakWidget.STARTED_STATE, game.Sees<WinstreakWidget>()._stateViewContainer.State);
        game.Picture("winstreak/widget-started");

        // Events reach the server's collector some time after they are raised, so they are counted
        // only after this wait.
        game.Wait(2.5);
        var telmark = game.Server.Get<TelmarkCollector>();
        var initiate = Assert.Single(telmark.Events("winstreak_initiate"));
        var display = Assert.Single(telmark.Events("winstreak_display"));
        Assert.Equal("auto", display["source"]);
        // Entries without a value are left out, not sent empty.
        Assert.DoesNotContain("payload", initiate.Pairs.Keys);
        Assert.DoesNotContain("source", initiate.Pairs.Keys);
        Assert.DoesNotContain("payload", display.Pairs.Keys);

        game.Relaunch();
        game.Wait(2);
        Assert.False(game.Shows<WinstreakWelcomeWindow>());
        game.Click(Widget);
        ladder = game.Sees<WinstreakMainScreen>();
        game.Until(() => ladder.IsShown && !ladder.InAnimation, "the ladder to settle");
        game.Wait(2.5);
        // The collector still holds the first display, whose source is "auto", so this looks for
        // one line among several instead of a single one.
        Assert.Contains(game.Server.Get<TelmarkCollector>().Events("winstreak_display"), line => line["source"] == "user");
    }

    /// <summary>
    /// Follows one stop through its life: reached unseen, counted on the widget, paid on the
    /// ladder, then kept through a loss. The coins are read before the first win and compared again
    /// after the claim and after a relaunch, so a second payment would show.
    /// </summary>
    [Fact]
    public void ThreeWinsClimbToTheFirstStopWhichPaysOnceAndALossCrumblesTheStonesAboveIt()
    {
        using var game = LaunchStarted(Player.AtLevel(29));
        var model = Model(game);
        var coins = game.Get<ItemManager>().Get<ConsumablePack>(CommonItems.Coin).Amount;
        Win(model, 3);
        Win(model, 2);
        // The streak counts from the last stop, not from the start: three wins reach stop 1 and
        // bring it back to 0, and two more make it 2.
        Assert.Equal((1, 2), (model.Record.CurrentCheckpoint, model.Record.CurrentStreak));

        // Back in the gallery the widget's fill runs up and its badge counts the stop not yet seen.
        game.Relaunch();
        // The relaunch leaves the old model behind, so it is fetched again before its record is
        // read.
        model = Model(game);
        var widget = game.Sees<WinstreakWidget>();
        game.Until(() => widget._notification.ActiveSelf && widget._notificationText.Text == "1", "the badge to count the stop");
        Assert.True(widget._rewardWaits.ActiveInHierarchy && !widget._stopNumber.ActiveInHierarchy,
            "The widget shows the next stop's number where a gift should say that the stop's reward waits.");
        game.Picture("winstreak/widget-count");

        game.Click(Widget);
        var ladder = game.Sees<WinstreakMainScreen>();
        game.Until(() => ladder.Cells.Count >= 2, "the stones to appear");
        game.Picture("winstreak/ladder-climbing", settleSeconds: 0.2);
        var screen = game.Sees<RewardScreen>();
        game.Picture("winstreak/ladder-reward");
        // The climb is held open while the reward screen stands over it, so the ladder still
        // counts as moving until the reward is collected.
        Assert.True(ladder.InAnimation);
        game.Click("Collect");
        game.SeesNo<RewardScreen>();
        game.Until(() => ladder.IsShown && !ladder.InAnimation, "the climb to end");
        Assert.True(ladder.CheckpointViews[0].IsReached);
        // Three stones up to the stop, one cell for the stop itself and two stones above it: six
        // cells.
        Assert.Equal(3 + 1 + 2, ladder.Cells.Count);
        // The last shown values have caught up with the current ones, and one stop is marked as
        // collected. This is what keeps the next visit from climbing or paying again.
        Assert.Equal((1, 2, 1), (model.Record.LastCheckpoint, model.Record.LastStreak, model.Record.CollectedCheckpoints));
        Assert.Equal(coins + 100, game.Get<ItemManager>().Get<ConsumablePack>(CommonItems.Coin).Amount);
        Assert.False(widget._notification.ActiveSelf);
        AssertStonesStandOnTheirPlaces(ladder);
        game.Picture("winstreak/ladder-after-reward");
        // Wide, tall or narrow, every count stays beside its own stone.
        foreach (var (width, height) in new[] { (900, 700), (540, 960), (400, 700) })
        {
            // The ladder stays open through the resizes, so stones already laid must move along
            // with their places.
            game.Resize(width, height);
            game.Wait(0.3);
            AssertStonesStandOnTheirPlaces(ladder);
            AssertLadderClearOfThePanel(ladder);
            game.Picture($"winstreak/ladder-after-reward-{width}x{height}");
        }

        // A loss keeps the stop; the two stones above it crumble.
        game.Click("Close", ladder.Node);
        game.SeesNo<WinstreakMainScreen>();
        model.OnLose();
        Assert.Equal((1, 0), (model.Record.CurrentCheckpoint, model.Record.CurrentStreak));
        game.Click(Widget);
        ladder = game.Sees<WinstreakMainScreen>();
        // Fewer than six cells means that the fall has begun, so the picture catches it on the
        // way; the count of four is checked only once it has ended.
        game.Until(() => ladder.Cells.Count < 6, "the stones to crumble");
        game.Picture("winstreak/ladder-fall", settleSeconds: 0.2);
        game.Until(() => ladder.IsShown && !ladder.InAnimation, "the fall to end");
        Assert.Equal(4, ladder.Cells.Count);
        Assert.False(game.Shows<RewardScreen>());
        // The stop paid shows its tick, with no empty glow where its reward stood.
        Assert.True(ladder.CheckpointViews[0].IsReached);
        Assert.False(ladder.CheckpointViews[0].ShowsReward);

        game.Relaunch();
        // The same sum as before the loss: neither the fall nor the new start has paid the stop
        // again or taken its coins back.
        Assert.Equal(100 + coins, game.Get<ItemManager>().Get<ConsumablePack>(CommonItems.Coin).Amount);
        Assert.Equal((1, 0), (Model(game).Record.LastCheckpoint, Model(game).Record.LastStreak));
    }

    /// <summary>
    /// With SaveOnCheckpoints off, a loss takes the stop as well as the streak. The record goes
    /// back to nothing, but the stop already paid must not turn into a new claim when it is climbed
    /// again.
    /// </summary>
    [Fact]
    public void WithoutSavedCheckpointsALossFirstShowsTheRunThenDropsEveryStone()
    {
        using var game = LaunchStarted(Player.AtLevel(29));
        var model = Model(game);
        model.SaveOnCheckpoints = false;
        Win(model, 3);
        // This visit claims the first stop before the loss; without it the later check for an
        // unclaimed reward would rightly find one.
        Open(game, model, collect: true);
        Win(model, 2);
        model.OnLose();
        Assert.Equal((0, 0), (model.Record.CurrentCheckpoint, model.Record.CurrentStreak));

        var ladder = Open(game, model, collect: false);
        Assert.Empty(ladder.Cells);
        Assert.False(game.Shows<RewardScreen>());
        Assert.Equal((0, 0, 0, 0), (model.Record.LastCheckpoint, model.Record.MaxCheckpoint, model.Record.MaxStreak, model.Record.LastStreak));

        // Climbing past the paid stop again pays nothing twice, not even at the end.
        Win(model, 5);
        var coins = game.Get<ItemManager>().Get<ConsumablePack>(CommonItems.Coin).Amount;
        Assert.Null(model.CalculateUnclaimedReward());
        Assert.Equal(coins, game.Get<ItemManager>().Get<ConsumablePack>(CommonItems.Coin).Amount);
    }

    /// <summary>
    /// The ladder is not opened after the wins, so two stops are still unpaid when the campaign
    /// runs out. The end must gather them into one reward screen and must not offer them again
    /// after a relaunch.
    /// </summary>
    [Fact]
    public void TheEndPaysTheStopsThatTheLadderNeverShowedInOneScreen()
    {
        using var game = LaunchStarted(Player.AtLevel(29));
        var model = Model(game);
        Win(model, 3 + 5);
        Assert.Equal(2, model.Record.CurrentCheckpoint);
        var till = DateTimeOffset.FromUnixTimeSeconds(model.Distribution.MainTill);
        // Skips the time left until the campaign's main end plus one minute, so the clock lands
        // past the end and not right on it.
        game.Skip(till - game.Clock.UtcNow + TimeSpan.FromMinutes(1));

        var screen = game.Sees<RewardScreen>(limitSeconds: 60);
        game.SeesText("rewardScreen.tournament.header");
        game.SeesText("rewardScreen.winstreak.desc");
        game.Picture("winstreak/end-reward");
        game.Click("Collect");
        game.SeesNo<RewardScreen>();
        game.Wait(3);
        // One screen, but one event for each stop paid.
        Assert.Equal(2, game.Server.Get<TelmarkCollector>().Events("winstreak_milestone_reward").Count);
        Assert.False(game.Shows<WinstreakWidget>());
        // The best result counts the whole run, 3 + 5 = 8 wins, although the streak starts again
        // at each stop.
        Assert.Equal(8, game.Get<IProfileManager>().Get<Game.ExportedContent.LCProfile>().Get<WinstreakProfile>()!.BestResult);

        game.Relaunch();
        game.Wait(2);
        Assert.False(game.Shows<RewardScreen>());
    }

    [Fact]
    public void AStreakRestoredWhileTheGalleryIsUpTakesItsPlaceOnTheShelfWithoutAnotherLevel()
    {
        using var game = LaunchStarted(Player.AtLevel(30));
        var model = Model(game);
        Win(model, 2);

        // The run comes back while the player looks at the gallery, as it does when the campaign's list is slow at a
        // start, here as a newer version of the campaign: its shelf's widget is the restored run's, with its wins.
        game.Server.Schedule.Loadable.Edit(Campaign, campaign => campaign with { Version = campaign.Version + 1 });
        game.RefreshManifest();
        // The old model may still be found for a while after the refresh, so the wait asks for a
        // different instance, not just for any.
        game.Until(() => game.FindCampaign<WinstreakModel>() is { } newer && newer != model, "the newer version");
        var restored = Model(game);
        // The widget is matched by its model, because the old run's widget would satisfy a search
        // by type alone.
        game.Until(() => game.Find<WinstreakWidget>() is { } widget && widget.Model == restored, "the restored run's widget", limitSeconds: 10);
        Assert.Equal(2, restored.Record.CurrentStreak);
        game.Click(Widget);
        var ladder = game.Sees<WinstreakMainScreen>();
        Assert.Same(restored, ladder.Model.WinstreakModel);
    }

    /// <summary>
    /// The two cases put the unlock at level 29: from 27 two wins are missing, from 28 one, which
    /// also takes the singular form. A tap must only show the hint, without opening the welcome.
    /// </summary>
    [Theory]
    [InlineData(27, "Win 2 more levels in the gallery to join")]
    [InlineData(28, "Win 1 more level in the gallery to join")]
    public void ALockedWidgetCountsTheLevelsLeft(int level, string hint)
    {
        using var game = Launch(Player.AtLevel(level));
        var widget = game.Sees<WinstreakWidget>();
        Assert.Equal(WinstreakWidget.LOCKED_STATE, widget._stateViewContainer.State);
        Assert.False(widget._notification.ActiveSelf);
        game.Picture($"winstreak/widget-locked-{level}");
        game.Click(Widget);
        game.SeesText(hint);
        Assert.False(game.Shows<WinstreakWelcomeWindow>());
    }

    /// <summary>
    /// Starts from the welcome and not from LaunchStarted, because the ladder must be the one that
    /// the welcome opened for the hold on the queue to be tested.
    /// </summary>
    [Fact]
    public void TheLaddersPlayButtonStartsTheNextLevel()
    {
        // Level 30 costs energy, which the ladder's start pays as the tile's tap would.
        using var game = Launch(Player.AtLevel(30));
        game.Sees<WinstreakWelcomeWindow>();
        game.Click("winstreak.welcome.start");
        var ladder = game.Sees<WinstreakMainScreen>();
        game.Until(() => ladder.IsShown && !ladder.InAnimation, "the ladder to settle");
        // Read just before the press, so the difference of 5 below is the price of this one start.
        var energy = game.Balance(CommonItems.Energy);
        game.Click(WinstreakMainScreen.PlayButton);
        game.UntilBoardIsReady();
        Assert.Equal(30, game.Level);
        Assert.Equal(energy - 5, game.Balance(CommonItems.Energy));

        // The level's start ends the welcome's hold on the queue, so the campaign can time out and be disposed.
        game.Wait(1);
        Assert.False(game.Shows<WinstreakMainScreen>());
        Assert.False(Model(game).Mutex.HasFlag(ContentMutex.UI));
    }

    /// <summary>
    /// The replay tab is chosen first, so that a start which took its level or its mode from the
    /// tab on view would show up as a wrong level or a mode left in the record.
    /// </summary>
    [Fact]
    public void FromAReplayModesTabTheLaddersPlayButtonStartsTheNextLevelOfThePlayersOwnGallery()
    {
        using var game = LaunchStarted(Player.AtLevel(40));
        game.UntilGalleryIsReady();
        game.Click("main.hud.tab.completed");
        game.Click("main.hud.tab.completed.mode1");
        game.Wait(1);
        game.Click(Widget);
        var ladder = game.Sees<WinstreakMainScreen>();
        game.Until(() => ladder.IsShown && !ladder.InAnimation, "the ladder to settle");
        game.Click(WinstreakMainScreen.PlayButton);
        game.UntilBoardIsReady();
        Assert.Equal(40, game.Level);
        // Won, it counts for the player's own gallery, to which the board comes back.
        Assert.Null(game.Get<IProfileManager>().Get<Game.Gallery.GalleryBoardViewRecord>().LastPlayedMode);
    }

    /// <summary>
    /// Energy is set to 0 only after the start is out of the way. Refusing the restore window must
    /// leave no trace: the ladder gone, no board, no energy spent and the widget still there.
    /// </summary>
    [Fact]
    public void WithoutEnergyTheLaddersPlayButtonClosesTheLadderAndStartsNothing()
    {
        // Level 29 is a free bonus level; level 30 costs energy.
        using var game = LaunchStarted(Player.AtLevel(30));
        game.SetBalance(CommonItems.Energy, 0);
        game.Click(Widget);
        var ladder = game.Sees<WinstreakMainScreen>();
        game.Until(() => ladder.IsShown && !ladder.InAnimation, "the ladder to settle");
        // Kept before the ladder closes, so that PlayClicked is read from this visit's model and
        // not from whatever the view holds afterwards.
        var screen = ladder.Model;

        game.Click(WinstreakMainScreen.PlayButton);
        game.Sees<EnergyRestoreWindow>();
        game.Back();
        game.SeesNo<EnergyRestoreWindow>();
        game.SeesNo<WinstreakMainScreen>();
        Assert.False(screen.PlayClicked);
        game.Wait(1);
        Assert.False(game.Shows<Game.CoreKernel.Gemlace.View.BoardView>());
        Assert.Equal(0, game.Balance(CommonItems.Energy));
        Assert.True(game.Shows<WinstreakWidget>());
    }

    /// <summary>
    /// Wins the whole ladder before opening it, so a single climb passes three stops and ends at
    /// the trophy. The tutorial is put on the player because the room's opening by itself is a part
    /// of it.
    /// </summary>
    [Fact]
    public void TheFirstTrophyComesFromTheTopOfTheLadderAndOpensTheRoomByItself()
    {
        using var game = LaunchStarted(Player.AtLevel(29).WithTutorial<FirstTrophyTutorial>());
        var model = Model(game);
        Win(model, 3 + 5 + 7);
        game.Click(Widget);
        game.Sees<WinstreakMainScreen>();

        // The reward screens of the three stops; the last one pays the trophy, and its room opens by itself.
        game.Until(() =>
        {
            // The wait acts as well as looks: whenever a reward screen can be collected it presses
            // the button, so it needs no count of the screens on the way.
            if (game.Shows<RewardScreen>() && game.CanClick("Collect"))
                game.Click("Collect");
            return game.Shows<TrophyRoomWindow>() && game.ShowsTutorial;
        }, "the trophy room and its tutorial");
        Assert.True(model.IsFinished);
        Assert.Equal("tutorial", game.Sees<TrophyRoomWindow>().Model.Source);
        game.Picture("trophies/first-trophy-from-the-streak", settleSeconds: 1);
        game.FollowTutorialStep();
        game.Until(() => game.Log.Contains("FirstTrophyTutorial step completed: Step1"), "the tutorial to end");
        Assert.False(game.Get<UITutorialLocker>().Locked);
        game.Click("Close", game.Find<TrophyRoomWindow>()!.Node);
        var ladder = game.Sees<WinstreakMainScreen>();
        game.Until(() => ladder.IsShown && !ladder.InAnimation, "the ladder to settle at the finish");
        game.Picture("winstreak/ladder-finish", settleSeconds: 0.5);
        game.Click("Close", ladder.Node);
        game.SeesNo<WinstreakMainScreen>();
        game.Wait(1);
        // A finished ladder leaves no widget once it is closed.
        Assert.False(game.Shows<WinstreakWidget>());
    }

    [Fact]
    public void AClaimWhoseRewardScreenNeverShowsLeavesTheLadderFreeToClose()
    {
        using var game = LaunchStarted(Player.AtLevel(29));
        var model = Model(game);
        Win(model, 3);
        game.Click(Widget);
        var ladder = game.Sees<WinstreakMainScreen>();
        // Destroying the model stands for a screen that goes away without Collect. The ladder
        // waits for that screen, so it must also take this ending as an end, or its touch zone
        // would go on blocking the close button.
        game.Sees<RewardScreen>().Model.Destroy();
        game.Until(() => ladder.IsShown && !ladder.InAnimation, "the ladder to let go");
        Assert.True(ladder._touchZone.RaycastTarget);
        game.Click("Close", ladder.Node);
        game.SeesNo<WinstreakMainScreen>();
        // The stop counts as collected all the same, so it is not offered again.
        Assert.Equal(1, model.Record.CollectedCheckpoints);
    }

    /// <summary>
    /// A stop is marked as collected before its reward screen is closed. The test kills the game
    /// between the two, where a reward could be lost or, if the ladder paid it again, doubled.
    /// </summary>
    [Fact]
    public void AKillWhileAStopsRewardScreenIsOpenPaysThatStopOnceAfterTheRelaunch()
    {
        using var game = LaunchStarted(Player.AtLevel(29));
        var model = Model(game);
        var coins = Coins(game);
        Win(model, 3 + 5);
        game.Click(Widget);
        game.Sees<WinstreakMainScreen>();
        game.Sees<RewardScreen>();
        game.Until(() => game.CanClick("Collect"), "the first stop's reward screen");
        game.Click("Collect");
        // Both conditions are needed: the first stop's screen may still be on its way out, and
        // only the count of 2 says that the second claim has been made.
        game.Until(() => model.Record.CollectedCheckpoints == 2 && game.Shows<RewardScreen>(), "the second stop's reward screen");
        Assert.Equal(2, model.Record.LastCheckpoint);

        // The second stop's screen was open when the game died: the gallery shows it once more, and only it.
        game.KillAndRelaunch();
        model = Model(game);
        Assert.Equal((2, 2), (model.Record.LastCheckpoint, model.Record.CollectedCheckpoints));
        game.Sees<RewardScreen>(limitSeconds: 30);
        game.Until(() => game.CanClick("Collect"), "the restored reward screen");
        game.Click("Collect");
        game.SeesNo<RewardScreen>();
        game.Wait(2);
        Assert.False(game.Shows<RewardScreen>());
        // Both stops are paid once: 100 from before the kill and 200 from the restored screen.
        Assert.Equal(coins + 100 + 200, Coins(game));

        // The ladder has nothing left to pay.
        game.Click(Widget);
        var ladder = game.Sees<WinstreakMainScreen>();
        game.Until(() =>
        {
            // Checked at each poll and not only at the end, so a reward screen that came up during
            // the ladder's opening would fail the test too.
            Assert.False(game.Shows<RewardScreen>());
            return ladder.IsShown && !ladder.InAnimation;
        }, "the ladder to settle");
        game.Wait(1);
        Assert.False(game.Shows<RewardScreen>());
        Assert.Equal(coins + 100 + 200, Coins(game));
        Assert.Equal(2, model.Record.CollectedCheckpoints);
    }

    /// <summary>
    /// The record is set straight to the third stop, reached, shown and collected, which is all
    /// that finishing needs. A new version must take that over, or the finished campaign would
    /// return with a widget and rewards to claim again.
    /// </summary>
    [Fact]
    public void ANewVersionOfAFinishedCampaignKeepsItsProgress()
    {
        using var game = LaunchStarted(Player.AtLevel(29));
        var model = Model(game);
        (model.Record.CurrentCheckpoint, model.Record.LastCheckpoint, model.Record.CollectedCheckpoints) = (3, 3, 3);
        Assert.True(model.IsFinished);
        game.Server.Schedule.Loadable.Edit(Campaign, campaign => campaign with { Version = campaign.Version + 1 });
        game.RefreshManifest();
        game.Until(() => game.FindCampaign<WinstreakModel>() is { } newer && newer != model, "the newer version");

        var newer = Model(game);
        Assert.True(newer.Started && newer.Record.Introduced);
        Assert.Equal(3, newer.Record.CollectedCheckpoints);
        Assert.Null(newer.GetWidget());
    }

    /// <summary>
    /// Asks the notification producer directly. Before any stop is reached it gives the first two
    /// reminders; three hours and three wins later the first has dropped out and the third, the end
    /// warning, has joined. The IDs are sorted because their order does not matter.
    /// </summary>
    [Fact]
    public void TheRemindersComeEarlyAtTheMiddleAndNearTheEndOnceAStopIsReached()
    {
        using var game = LaunchStarted(Player.AtLevel(29));
        var model = Model(game);
        var producer = DiContext.Instance.Container!.ResolveAll<INotificationProducer>().OfType<WinstreakNotificationProducer>().Single();
        var reminders = producer.ProduceNotification().ToDictionary(reminder => reminder.ID);
        Assert.Equal(["winstreak_1", "winstreak_2"], reminders.Keys.Order());
        Assert.Equal((150, "winstreak.notif1.header"), (reminders["winstreak_1"].Priority, reminders["winstreak_1"].Title));
        Assert.Equal(TimeMachine.NowUnixSeconds() + WinstreakNotificationProducer.START_COOLDOWN, model.Record.StartNotificationTime);

        // Once its moment has passed the start reminder is not made again; a reached stop brings the end warning.
        game.Skip(TimeSpan.FromHours(3));
        Win(model, 3);
        Assert.Equal(["winstreak_2", "winstreak_3"], producer.ProduceNotification().Select(reminder => reminder.ID).Order());
        Assert.Equal(170, producer.ProduceNotification("notification.winstreak.finish02").Single().Priority);
    }

    /// <summary>
    /// Level 27 is two short of the unlock. The campaign runs all the same, so its model and its
    /// producer exist, but the list must not hold "winstreak_3".
    /// </summary>
    [Fact]
    public void APlayerBelowTheUnlockLevelIsRemindedOfTheRunningStreakButNotWarnedOfItsEnd()
    {
        using var game = Launch(Player.AtLevel(27));
        Assert.False(Model(game).IsUnlocked);
        var producer = DiContext.Instance.Container!.ResolveAll<INotificationProducer>().OfType<WinstreakNotificationProducer>().Single();
        Assert.Equal(["winstreak_1", "winstreak_2"], producer.ProduceNotification().Select(reminder => reminder.ID).Order());
    }

    /// <summary>
    /// Three windows on two screen sizes make six cases. The member must be public and static for
    /// MemberData to find it.
    /// </summary>
    public static readonly TheoryData<string, int, int> SpanishWindows = SpanishSizes.Each("welcome", "ladder", "reward");

    /// <summary>
    /// The windows lie one behind another, so each case goes only as far as its own and leaves its
    /// node in root. Only the texts under that node are measured, not the gallery behind it.
    /// </summary>
    [Theory]
    [MemberData(nameof(SpanishWindows))]
    public void TheWinStreakInSpanishKeepsItsTextsInTheirBoxes(string window, int width, int height)
    {
        using var game = Launch(Player.AtLevel(29) with { Language = "es", ScreenSize = new(width, height) });
        var welcome = game.Sees<WinstreakWelcomeWindow>();
        Node root = welcome.Node;
        if (window != "welcome")
        {
            game.Click("winstreak.welcome.start");
            var ladder = game.Sees<WinstreakMainScreen>();
            game.Until(() => ladder.IsShown && !ladder.InAnimation, "the first opening");
            root = ladder.Node;
            if (window == "reward")
            {
                game.Click("Close", ladder.Node);
                game.SeesNo<WinstreakMainScreen>();
                // Three wins reach the first stop, the fewest that make the ladder open a reward
                // screen.
                Win(Model(game), 3);
                game.Click(Widget);
                root = game.Sees<RewardScreen>().Node;
            }
        }

        game.Picture($"spanish/winstreak/{window}-{width}x{height}", settleSeconds: 1);
        SpanishSizes.NoneSpilt(Journey.SpiltTexts(root));
    }

    /// <summary>
    /// Moves the campaign's start to an hour before the player's clock, so that it is already
    /// running at launch. The edit has to be made before the launch, as the game reads the schedule
    /// while starting. It returns only when the campaign and the trophies are loaded, which the
    /// tests then take for granted.
    /// </summary>
    private static Journey Launch(Player player)
    {
        var start = player.StartUtc.AddHours(-1);
        var game = Journey.Launch(player.WithEvents("Winstreak", "ExtendedTrophies")
            .BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit(Campaign, campaign => campaign with { Start = start })));
        game.AwaitCampaign<WinstreakModel>();
        game.Until(() => game.Get<TrophiesManager>().IsLoaded, "the trophies");
        return game;
    }

    // A player who has pressed Start already, with the welcome out of the way.
    private static Journey LaunchStarted(Player player)
    {
        // The first opening has to be seen to its end here, so that later visits start from a
        // settled ladder and not from the long first scroll.
        var game = Launch(player);
        game.Sees<WinstreakWelcomeWindow>();
        game.Click("winstreak.welcome.start");
        var ladder = game.Sees<WinstreakMainScreen>();
        game.Until(() => ladder.IsShown && !ladder.InAnimation, "the first opening");
        game.Click("Close", ladder.Node);
        game.SeesNo<WinstreakMainScreen>();
        return game;
    }

    /// <summary>
    /// Asks the game for the amount anew at each call, so it also holds after a relaunch.
    /// </summary>
    private static int Coins(Journey game) => game.Get<ItemManager>().Get<ConsumablePack>(CommonItems.Coin).Amount;

    /// <summary>
    /// Waits for the campaign and gives the model it has now. Call it again after a relaunch or a
    /// change of version; a model held from before no longer follows the game.
    /// </summary>
    private static WinstreakModel Model(Journey game) => game.AwaitCampaign<WinstreakModel>();

    /// <summary>
    /// No board is played: the record moves at once, while the ladder shows nothing of it until it
    /// is next opened.
    /// </summary>
    private static void Win(WinstreakModel model, int levels)
    {
        for (var i = 0; i < levels; i++)
            model.OnWin();
    }

    // Opens the ladder from the widget, takes the reward screens that its climb opens, and closes it once it has settled.
    private static WinstreakMainScreen Open(Journey game, WinstreakModel model, bool collect)
    {
        // Pass collect as true when a stop is due, or the climb waits on its reward screen and the
        // wait here runs out. The returned ladder is already closed; its cells can still be
        // counted.
        game.Click(Widget);
        var ladder = game.Sees<WinstreakMainScreen>();
        var record = model.Record;
        game.Until(() =>
        {
            if (collect && game.Shows<RewardScreen>() && game.CanClick("Collect"))
                game.Click("Collect");
            return Settled(ladder, record);
        }, "the ladder to catch up");
        game.Click("Close", ladder.Node);
        game.SeesNo<WinstreakMainScreen>();
        return ladder;
    }

    /// <summary>
    /// A ladder that has just opened may stand still for a moment before it climbs, so quiet alone
    /// does not mean done. The last shown stop and streak must also match the current ones: (1, 0)
    /// against (1, 2) is still a climb to come.
    /// </summary>
    private static bool Settled(WinstreakMainScreen ladder, WinstreakRecord record) =>
        ladder.IsShown && !ladder.InAnimation && (record.LastCheckpoint, record.LastStreak) == (record.CurrentCheckpoint, record.CurrentStreak);

    // Every stone stands at the height of its win's place and covers the place's pale drawing, where there is one.
    private static void AssertStonesStandOnTheirPlaces(WinstreakMainScreen ladder)
    {
        var places = ladder._progressContainer.Children.Where(slot => slot.Name is "Slot" or "Empty slot").ToList();
        var stones = ladder.Cells.Where(cell => cell.Name is "Stone" or "Cell").Select(cell => Journey.RectOf(cell.Children[0])).ToList();
        Assert.NotEmpty(stones);
        foreach (var stone in stones)
        {
            // Stones and places are paired by nearest height, not by index, as the places run on
            // above the highest stone.
            var place = places.MinBy(place => Math.Abs(Journey.RectOf(place).Center.Y - stone.Center.Y))!;
            // A place with nothing but its count has no drawing; its own rect then gives the
            // height, and the check of the sides is passed over.
            var rung = place.Children.FirstOrDefault(child => child.Name != WinstreakMainScreen.WinsLabel);
            var drawing = Journey.RectOf(rung ?? place);
            Assert.True(Math.Abs(drawing.Center.Y - stone.Center.Y) < 2, $"A stone at {stone} stands off the height of its place at {drawing}.");
            Assert.True(rung is null || (drawing.X >= stone.X - 1 && drawing.XMax <= stone.XMax + 1),
                $"A stone at {stone} stands beside its place at {drawing}.");
            // The count beside the bar reads level with the stone it counts.
            var count = Journey.RectOf(place.Children.First(child => child.Name == WinstreakMainScreen.WinsLabel));
            Assert.True(Math.Abs(count.Center.Y - stone.Center.Y) < 2, $"The count at {count} stands off its stone at {stone}.");
        }
    }

    // What the ladder shows of its stones and stop plates stands above the "Next reward" panel, never under it.
    private static void AssertLadderClearOfThePanel(WinstreakMainScreen ladder)
    {
        var view = Journey.RectOf(ladder._scrollRect.Viewport);
        var panel = Journey.RectOf(ladder._currentCheckpointInfo.Node);
        // Each plate, tick and stone is cut to the scroll's viewport first, because what is
        // scrolled out of sight may well lie behind the panel. What has no area left is dropped.
        var drawn = ladder.CheckpointViews.SelectMany(stop => new[] { stop.Node.Children[0], stop._tick })
            .Concat(ladder.Cells.Select(cell => cell.Children[0]))
            .Where(node => node.ActiveInHierarchy)
            .Select(node => Journey.RectOf(node).Intersect(view))
            .Where(shown => shown.Width > 0 && shown.Height > 0)
            .ToList();
        // Without this the loop would pass on an empty list and prove nothing.
        Assert.NotEmpty(drawn);
        foreach (var shown in drawn)
            Assert.False(shown.Overlaps(panel), $"The ladder shows {shown} under the panel at {panel}.");
    }
}
