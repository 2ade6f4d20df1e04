/*
 * Follows dress-up events to their end: by the last type won, by time running out, or by a
 * developer's cheat, and checks the reward, the finish window and what survives a relaunch. The
 * journeys enter through OpenSummer, or through the ball's own steps for the paid event, and
 * receive the controller, which holds the progress, or the main window, which shows it. OpenSummer
 * can win types beforehand, so a journey plays only the level that matters to it. A last journey
 * switches a worn item back to an earlier one.
 */
using Game.ExportedContent;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.Services;
using Game.DressUp;
using Gemlace.Server;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.DressUp;

public sealed class DressUpEndJourneys
{
    /// <summary>Into the summer event's figure, past its start pop-up, with the first item of some types already won and seen.</summary>
    internal static (DressUpEventController Controller, DressUpEventMainWindow Main) OpenSummer(Journey game, params int[] itemTypes)
    {
        // The event is picked by being unpaid and in progress, not by name, so the same steps also
        // open the winter event when that is the one running.
        game.UntilGalleryIsReady();
        var manager = game.Get<DressUpEventManager>();
        game.Until(() => manager.Controllers.Any(controller => !controller.IsPaid && controller.Status == EventStatus.InProgress), "the summer event");
        var controller = manager.Controllers.First(controller => !controller.IsPaid);
        foreach (var itemType in itemTypes)
        {
            // The first entry of a type's levels serves as both the level won and the item worn.
            var index = controller.Config.Entries.ItemTypes[itemType].Levels[0];
            // The win changes the record without a board being played. The two calls after it mark
            // the item as already worn and unlocked on screen, so the figure has no new piece left
            // to present when the window opens.
            controller.LevelWin(index, 1);
            controller.SyncVisualUsedItem(itemType, index);
            controller.SyncVisualUnlockedItem(index, true);
        }

        var start = game.Sees<DressUpEventStartWindow>();
        game.Finish(start.Model.ShowCompletion);
        game.Click("dressup.start.play", start.Node);
        var main = game.Sees<DressUpEventMainWindow>();
        // The figure has to be ready before a caller clicks one of its bubbles.
        game.Until(() => main.IsReady, "the figure to settle");
        return (controller, main);
    }

    /// <summary>Plays the first level of a type from its bubble and wins it.</summary>
    internal static void PlayAndWin(Journey game, DressUpEventMainWindow main, int itemType)
    {
        // The bubble opens the choice of items for that type, and the first entry there starts its
        // level.
        game.Click($"dressup_play_{itemType}", main.Node);
        var select = game.Sees<DressUpEventSelectWindow>();
        game.Finish(select.Model.ShowCompletion);
        game.Click("dressup_entry_play", select.Entries[0].Node);
        game.UntilBoardIsReady();
        // The level's title is the event's name.
        game.SeesText("Summer Stroll");
        game.WinByClicks();
    }

    [Fact]
    public void TheLastTypeWornCompletesTheEventAndItsRewardIsPaidOnceAcrossAKill()
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype));
        // Four of the five types are won beforehand, so the single level played below is the one
        // that completes the event.
        var (controller, main) = OpenSummer(game, 1, 2, 3, 4);
        // The balance is read before the win, so that the later comparison covers the whole
        // reward.
        var magnets = game.Balance(CommonItems.Magnet);

        PlayAndWin(game, main, 5);
        Assert.Equal(EventStatus.Completed, controller.Status);
        var telmark = game.Server.Get<TelmarkCollector>();
        Assert.Single(telmark.Events("dress_up_complete"));

        main = game.Sees<DressUpEventMainWindow>();
        game.Sees<RewardScreen>();
        game.Picture("dressup/final-reward");
        Assert.True(game.ShowsText("5/5", main.View.Node), "The figure's bar does not count every piece.");
        // The record counts the reward as applied while its screen still waits for the click. The
        // kill below falls in that gap, where a reward could be lost or paid twice.
        Assert.True(controller.Record.RewardApplied);
        game.Until(() => telmark.Events("dress_up_reward").Count == 1, "the reward to be told");

        // The start is not awaited, because the reward screen is expected to come up during it.
        game.KillAndRelaunch(awaitStart: false);
        game.Sees<RewardScreen>(limitSeconds: 60);
        game.Click("Collect");
        game.SeesNo<RewardScreen>();
        // The pause gives a second payment time to arrive before the balance is compared: two
        // magnets more, not four.
        game.Wait(3);
        Assert.Equal(magnets + 2, game.Balance(CommonItems.Magnet));
        // The analytics queue may send again what a kill left unconfirmed, under the same id.
        Assert.Single(telmark.Events("dress_up_reward").Select(entry => (string?)entry["payload"]).Distinct());
        Assert.Single(telmark.Events("dress_up_complete").Select(entry => (string?)entry["telmark_a_id"]).Distinct());

        // Looked at again, the finished figure takes her bow and gives nothing more.
        var hub = game.OpenHub();
        // The hub fills its rows after it opens, so the row is awaited before it is clicked.
        game.Until(() => hub.Views.OfType<DressUpEventWidget>().Any(), "the summer row");
        game.Click("DressUp row", hub.Views.OfType<DressUpEventWidget>().Single().Node);
        main = game.Sees<DressUpEventMainWindow>();
        game.Until(() => main.IsReady, "the figure to settle");
        Assert.Equal(DressUpEventView.COMPLETED, main.View._completionAnimator!.CurrentState().Name);
        game.SeesNo<RewardScreen>();
        Assert.Equal(magnets + 2, game.Balance(CommonItems.Magnet));
    }

    [Fact]
    public void AnEventWhoseTimeRunsOutShowsItsFinishWindowOnceAndLeavesTheHub()
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype));
        // Three of the five types leave the event unfinished, so only the clock can end it.
        var (controller, main) = OpenSummer(game, 1, 2, 3);
        game.Click("Close", main.Node);
        game.SeesNo<DressUpEventMainWindow>();
        var hub = game.Sees<EventsHubWindow>();
        game.Picture("dressup/row");
        // The row's figure wears the three pieces won, not the showcase that a new event shows.
        var row = hub.Views.OfType<DressUpEventWidget>().Single(view => view.Controller == controller);
        // Both sides are sorted, since the order of the pieces on the figure need not be the order
        // of the types in the record.
        var wearing = row._figure!._pieces.Where(piece => piece.Picture.ActiveSelf).Select(piece => piece.ItemIndex).Order();
        Assert.Equal(controller.Record.UsedItemIndices.Values.Order(), wearing);
        game.Back();
        game.UntilGalleryIsReady();

        // Five seconds beyond the countdown put the clock clearly past the end.
        game.Skip(TimeSpan.FromSeconds(controller.Countdown + 5));
        game.Until(() => controller.Record.IsFulfill, "the event to end");
        Assert.True(game.Log.Contains("[DressUpEvent] Fulfill Status: Timeout"));
        // A timeout also leads to Completed, so this status alone does not mean that the types
        // were all won.
        Assert.Equal(EventStatus.Completed, controller.Status);
        var finish = game.Sees<DressUpEventFinishWindow>();
        game.Finish(finish.Model.ShowCompletion);
        game.Picture("dressup/finish");
        // The goodbye names the event that ended, as its start window did.
        game.SeesText("Summer Stroll");
        game.Click("continue", finish.Node);
        game.SeesNo<DressUpEventFinishWindow>();

        // A fresh start must remember that the goodbye was shown; the wait gives a repeated window
        // time to appear.
        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Wait(3);
        game.SeesNo<DressUpEventFinishWindow>();
        Assert.DoesNotContain(game.Get<EventsHubManager>().Items, item => item is DressUpEventController { IsPaid: false, Status: EventStatus.Completed, CanBeListed: true });
    }

    [Fact]
    public void TheLastTypeWonInTheEventsLastMinutesStillPaysItsRewardToAPlayerWhoComesBackAfterItsEnd()
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype));
        var (controller, main) = OpenSummer(game, 1, 2, 3, 4);
        var magnets = game.Balance(CommonItems.Magnet);
        // Leaves five minutes of the event: a countdown of 1000 seconds, for instance, is skipped
        // by 700.
        game.Skip(TimeSpan.FromSeconds(controller.Countdown - 300));

        // The last type's level is won, and the player leaves on its win screen.
        game.Click("dressup_play_5", main.Node);
        var select = game.Sees<DressUpEventSelectWindow>();
        game.Finish(select.Model.ShowCompletion);
        game.Click("dressup_entry_play", select.Entries[0].Node);
        game.UntilBoardIsReady();
        game.SolveBoard();
        // The event completes with the win itself, before the win screen is left, and at that
        // point the reward is still owed.
        game.Until(() => controller.Status == EventStatus.Completed, "the last type to be won");
        Assert.True(controller.ShouldGiveReward);
        // The relaunch builds its controllers anew, so the id is kept to find the same event
        // afterwards.
        var id = controller.Id;

        // An hour away outlasts the five minutes left, so the player returns after the event's
        // end.
        game.Relaunch(TimeSpan.FromHours(1));
        game.Sees<RewardScreen>(limitSeconds: 60);
        game.Click("Collect");
        game.SeesNo<RewardScreen>();
        game.Until(() => game.Balance(CommonItems.Magnet) == magnets + 2, "the event's reward");
        Assert.True(game.Get<DressUpEventManager>().Controllers.Single(each => each.Id == id).Record.RewardApplied);
    }

    [Theory]
    [InlineData("summer_stroll", "Summer Stroll")]
    [InlineData("royal_ball", "Royal Ball")]
    public void AnEventThatRunsOutWhileTheGameIsLeftOnTheGalleryShowsItsFinishWindowWhenItIsBack(string campaign, string name)
    {
        var paid = campaign == "royal_ball";
        using var game = Journey.Launch(paid ? PaidDressUpJourneys.AtTheBall() : Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype));
        var main = paid ? PaidDressUpJourneys.OpenTheBall(game) : OpenSummer(game).Main;
        game.Click("Close", main.Node);
        game.SeesNo<DressUpEventMainWindow>();
        // Windows that open unasked would cover the gallery and keep it from becoming ready.
        Faults.Drill.CloseWhatOpensByItself(game);
        game.UntilGalleryIsReady();
        // The controller is taken before the clock jumps, while the campaign has not yet moved on
        // to its next run.
        var controller = game.Get<DressUpEventManager>().Controllers.First(each => each.Id.StartsWith(campaign, StringComparison.Ordinal));

        // The clock jumps an hour past the end, and the game asks the server again at once.
        game.Skip(TimeSpan.FromSeconds(controller.Countdown) + TimeSpan.FromHours(1));
        var finish = game.Sees<DressUpEventFinishWindow>();
        game.Finish(finish.Model.ShowCompletion);
        // Each event's goodbye is its own template, under its own name.
        Assert.Equal(name, finish.Node.GetInChildren<DialogFrame>()!.Title.Target.PlainText);
        // The ball's next week has begun as this one ended, and its goodbye sends the player on to it.
        if (paid)
        {
            // The next run shares the prefix but has another id, which tells it from the one that
            // just ended. It must have arrived before the goodbye's text is checked, because that
            // text depends on it.
            game.AwaitCampaign<IContentModel>(model => model.ID.StartsWith(campaign + "_", StringComparison.Ordinal) && model.ID != controller.Id);
            game.SeesText("dressup.royal.finish.text");
        }
        else
            game.SeesText("dressup.finish.text");
        game.Picture($"dressup/finish-{campaign}");
        // Only a goodbye that the player has closed is done with.
        Assert.False(controller.Record.FinishPopupShown);
        game.Click("continue", finish.Node);
        game.SeesNo<DressUpEventFinishWindow>();
        Assert.True(controller.Record.FinishPopupShown);
        Assert.Equal(EventStatus.Completed, controller.Status);
    }

    [Fact]
    public void TheLastingWinterEventEndedFromTheDevelopersPanelSaysGoodbyeUnderItsOwnName()
    {
        using var game = Journey.Launch(Player.AtLevel(42).WithEvents(ExtendedDressUpEventConfig.Supertype));
        // No type is won beforehand, so the cheat alone ends the event.
        var (controller, main) = OpenSummer(game);
        Assert.StartsWith("cosy_winter", controller.Id, StringComparison.Ordinal);
        game.Click("Close", main.Node);
        game.SeesNo<DressUpEventMainWindow>();
        Faults.Drill.CloseWhatOpensByItself(game);
        game.UntilGalleryIsReady();

        CheatItems.Of("DressUp").Press("Fulfill now");
        var finish = game.Sees<DressUpEventFinishWindow>();
        game.Finish(finish.Model.ShowCompletion);
        Assert.Equal("Cosy Winter", finish.Node.GetInChildren<DialogFrame>()!.Title.Target.PlainText);
        game.Picture("dressup/finish-cosy_winter");
        game.Click("continue", finish.Node);
        game.SeesNo<DressUpEventFinishWindow>();
    }

    [Fact]
    public void TheSwitchShowsTheWornTypesAndAnEarlierItemIsWornAgainWithoutALevel()
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype));
        var (controller, main) = OpenSummer(game, 1);
        // Item 2 is a second item of type 1 and replaces item 1, won on the way in, as the one
        // worn. That leaves an earlier item to switch back to.
        controller.LevelWin(2, 1);
        controller.SyncVisualUsedItem(1, 2);
        controller.SyncVisualUnlockedItem(2, true);
        Assert.Equal(2, controller.Record.UsedItemIndices[1]);

        var telmark = game.Server.Get<TelmarkCollector>();
        game.Click(DressUpEventCheckboxView.AnchorId, main.Node);
        game.Wait(1);
        // With the switch on, the worn type shows its bubble again, and the background views take
        // the place of the foreground ones.
        Assert.True(main.View.Map.GetItem(1)!.Tooltip.Node.ActiveSelf);
        Assert.True(main._backgroundViews[0].ActiveSelf);
        Assert.False(main._foregroundViews[0].ActiveSelf);
        game.Picture("dressup/main-switch");
        // The bubble stands for the kind, whichever piece she wears: its picture is not that of one of the kind's pieces.
        var figure = DressUpFigures.SummerStroll;
        foreach (var type in controller.Config.Entries.ItemTypes.Values)
        {
            // The pieces' pictures are compared by file name alone, because the bubble's icon is
            // known by its name and not by a path.
            var pieces = type.Levels.Select(index => Path.GetFileName(figure.Icon(figure.Items.Single(item => item.ItemIndex == index).Name)));
            Assert.DoesNotContain(controller.Config.Entries.GetTooltipIcon(type.ItemType)?.Name, pieces);
        }

        game.Click("dressup_play_1", main.Node);
        // The window is matched by its selection state as well, since the same window type also
        // serves for starting a level.
        var select = game.Sees<DressUpEventSelectWindow>(window => window.Model.SelectionState);
        game.Finish(select.Model.ShowCompletion);
        game.Picture("dressup/select-switch");
        game.Click("dressup_entry_play", select.Entries[0].Node);
        game.SeesNo<DressUpEventSelectWindow>();
        game.Wait(2);
        // The first entry is item 1, so the record goes back from 2 to 1. No level start is
        // reported, which shows that the item was put on without playing.
        Assert.Equal(1, controller.Record.UsedItemIndices[1]);
        Assert.False(main.View.Map.GetItem(1)!.Tooltip.Node.ActiveSelf);
        Assert.Empty(telmark.Events("dress_up_level_start"));
        // Back in the normal display, with the switch off and the figure ready for the player again.
        Assert.False(main.View.CheckboxView!.State);
        Assert.False(main._backgroundViews[0].ActiveSelf);
        Assert.True(main._foregroundViews[0].ActiveSelf);
        game.Until(() => main.IsReady, "the figure to be ready again");

        // The choice has to be saved and not merely displayed, so it is read again from a new
        // controller after a relaunch.
        game.Relaunch();
        game.UntilGalleryIsReady();
        var again = game.Get<DressUpEventManager>().Controllers.First(each => !each.IsPaid);
        Assert.Equal(1, again.Record.UsedItemIndices[1]);
    }
}
