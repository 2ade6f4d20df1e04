/*
 * Plays the unpaid summer dress-up event as a level 40 player, from its start window or hub row to
 * the figure, the entry list, the board and back. The journeys check that the start window is not
 * shown again, that energy is taken once, and that a won piece survives however the run ends. They
 * follow item 7, which is worn under key 4 of the used items. Controllers, managers and windows
 * belong to one run of the game, so after a relaunch they must be fetched again before anything is
 * asserted on them.
 */
using Game.DressUp;
using Game.EventEnergy;
using Game.EventLocations;
using Gemlace.Server;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.DressUp;

public sealed class FreeDressUpJourneys
{
    private static Player AtDressUp() => Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype);

    /// <summary>
    /// Waits until an unpaid event is in progress, because First would throw on a list that is
    /// still empty after a launch. Call it again after a relaunch, as the controller from before
    /// belongs to the run that ended.
    /// </summary>
    private static DressUpEventController Summer(Journey game)
    {
        var manager = game.Get<DressUpEventManager>();
        game.Until(() => manager.Controllers.Any(controller => !controller.IsPaid && controller.Status == EventStatus.InProgress), "the summer event");
        return manager.Controllers.First(controller => !controller.IsPaid);
    }

    [Fact]
    public void AnEventEnteredFromTheHubBeforeItsStartPopUpShowsAnnouncesItselfNoMore()
    {
        using var game = Journey.Launch(AtDressUp());
        game.UntilGalleryIsReady();
        var controller = Summer(game);
        // Without this the journey would prove nothing: the flag must still be unset when the
        // player goes in by the hub.
        Assert.False(controller.Record.StartPopupShown);

        // The player is quicker than the pop-up, which waits for the screen to be free.
        game.Click(Journey.HubTab);
        var hub = game.Sees<Module.Game.EventsHub.EventsHubWindow>();
        game.Click("DressUp row", hub.Node);
        var main = game.Sees<DressUpEventMainWindow>();
        game.Until(() => main.IsReady, "the figure to settle");
        Assert.True(controller.Record.StartPopupShown);
        game.Back();
        game.SeesNo<DressUpEventMainWindow>();
        // An absence can only be checked after the pop-up has had time to come, hence the wait
        // before each such check.
        game.Wait(3);
        Assert.False(game.Shows<DressUpEventStartWindow>());
        game.Back();
        game.SeesNo<Module.Game.EventsHub.EventsHubWindow>();

        // Winning a level and coming home gives the pop-up another occasion to show.
        game.ClickTile(game.Level);
        game.WinByClicks();
        game.UntilGalleryIsReady();
        game.Wait(3);
        Assert.False(game.Shows<DressUpEventStartWindow>());
    }

    [Fact]
    public void TheStartPopUpLeadsToTheFigureAndAWonLevelPutsItsItemOnOnce()
    {
        using var game = Journey.Launch(AtDressUp());
        game.UntilGalleryIsReady();
        var controller = Summer(game);
        var start = game.Sees<DressUpEventStartWindow>();
        game.Finish(start.Model.ShowCompletion);
        game.Picture("dressup/start");

        game.Click("dressup.start.play", start.Node);
        var main = game.Sees<DressUpEventMainWindow>();
        game.Until(() => main.IsReady, "the figure to settle");
        game.Picture("dressup/main");
        // An item with no Outline node gives null here, which is not true, so it is left out of
        // the count.
        var outlined = main.View.Map.VisualItems.Count(item => item.Node.Find("Outline")?.ActiveSelf == true);
        Assert.Equal(3, outlined);

        game.Click("dressup_play_4", main.Node);
        var select = game.Sees<DressUpEventSelectWindow>();
        game.Finish(select.Model.ShowCompletion);
        game.Picture("dressup/select");
        var first = select.Entries[0];
        Assert.Equal(DressUpEventEntryView.ENERGY_COST_STATE, first.CostState);

        var energy = game.Get<EventEnergyManager>();
        // Taken before the level starts, since the energy is spent on entering the board and not
        // on winning.
        var before = energy.CurrentEventEnergy;
        game.Click("dressup_entry_play", first.Node);
        var board = game.UntilBoardIsReady();
        Assert.Equal(before - 1, energy.CurrentEventEnergy);
        // The sandals are drawn alone, with no striped ground round them, so their cells are no smaller than the ball's.
        game.Wait(1);
        game.Picture("dressup/board-sandals");
        var pitch = Vector2.Distance(game.PointOf(Vector2Int.Zero), game.PointOf(Vector2Int.Right));
        Assert.True(pitch >= 21, $"The sandals' cells are {pitch:F1} px.");
        var telmark = game.Server.Get<TelmarkCollector>();
        game.Until(() => telmark.Events("dress_up_level_start").Count == 1, "the start to be told");
        var told = telmark.Events("dress_up_level_start").Single();
        Assert.Equal("event_energy", told["level_type"]);
        var keys = told.Pairs.Keys.ToList();
        // The keys must come in this order, though others may lie between them. A missing key gets
        // -1, so that is ruled out first: -1, 2, 5 would pass as sorted.
        var positions = new[] { "campaign", "location_id", "timer", "event_energy_balance", "progress", "object_name", "object_number", "level_type", "payload" }
            .Select(key => keys.IndexOf(key)).ToList();
        Assert.DoesNotContain(-1, positions);
        Assert.Equal(positions.Order(), positions);
        Assert.Equal(Game.Levels.LevelGroup.DressUp, controller.GetLevelConfig(7)!.LevelGroup);
        // The won sandals pop in on the figure from the first frame they show: they never stand whole a frame before.
        var firstLooks = new List<float>();
        // Runs at the end of each frame and notes the opacity of item 7 when it is first active.
        // The list must be empty for a value to be taken, so later frames can't replace the first
        // look. An item with no CanvasGroup counts as 1, fully opaque, and so fails the check
        // below.
        void WatchTheSandals()
        {
            if (game.Find<DressUpEventMainWindow>()?.View?.Map is not { } map)
                return;
            firstLooks.AddRange(map.GetVisualItems(7).Where(item => item._activeObject.ActiveInHierarchy && firstLooks.Count == 0)
                .Select(item => item._activeObject.Get<CanvasGroup>()?.Alpha ?? 1));
        }

        // Subscribed before the win, or the first frame on the figure could pass unseen.
        game.FrameEnded += WatchTheSandals;
        game.WinByClicks();

        main = game.Sees<DressUpEventMainWindow>();
        game.Until(() => main.IsReady, "the new item to go on");
        game.FrameEnded -= WatchTheSandals;
        // A watcher that saw nothing must fail here, before the first element is read.
        Assert.NotEmpty(firstLooks);
        Assert.True(firstLooks[0] < 0.5f, $"The sandals stood at {firstLooks[0]:0.00} of their opacity in their first frame on the figure.");
        Assert.True(game.ShowsText("1/5", main.View.Node), "The figure's bar does not count the won piece.");
        game.Picture("dressup/main-one-item");

        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Wait(3);
        game.SeesNo<DressUpEventStartWindow>();
        controller = Summer(game);
        // Both records must have kept the piece over the relaunch: the player's progress, and what
        // the figure has already shown.
        Assert.Equal(7, controller.Record.UsedItemIndices[4]);
        Assert.Equal(7, controller.VisualRecord.UsedItemIndices[4]);
    }

    [Fact]
    public void ALevelLeftByAKillIsOfferedAgainForFreeAndItsEnergyIsTakenOnce()
    {
        using var game = Journey.Launch(AtDressUp());
        var (controller, main) = DressUpEndJourneys.OpenSummer(game);
        game.Click("dressup_play_4", main.Node);
        var select = game.Sees<DressUpEventSelectWindow>();
        game.Finish(select.Model.ShowCompletion);
        var energy = game.Get<EventEnergyManager>();
        var before = energy.CurrentEventEnergy;
        game.Click("dressup_entry_play", select.Entries[0].Node);
        game.UntilBoardIsReady();

        game.KillAndRelaunch(awaitStart: false);
        // No click leads here: after the kill the game itself brings back the hub with the
        // figure's window.
        var hub = game.Sees<EventsHubWindow>(limitSeconds: 60);
        main = game.Sees<DressUpEventMainWindow>();
        game.Until(() => main.IsReady, "the figure again");
        controller = game.Get<DressUpEventManager>().Controllers.First(each => !each.IsPaid);
        Assert.Equal(EventLocationLevelStatus.NotCompleted, controller.GetLevelRecord(7)!.Status);
        game.Click("dressup_play_4", main.Node);
        select = game.Sees<DressUpEventSelectWindow>();
        game.Finish(select.Model.ShowCompletion);
        Assert.Equal(DressUpEventEntryView.FREE_COST_STATE, select.Entries[0].CostState);

        game.Click("dressup_entry_play", select.Entries[0].Node);
        game.UntilBoardIsReady();
        var telmark = game.Server.Get<TelmarkCollector>();
        // The start paid with energy may have been told as well, so the replay is picked out by
        // its type and not by a count.
        game.Until(() => telmark.Events("dress_up_level_start").Any(start => (string?)start["level_type"] == "free"), "the free replay to be told");
        Assert.DoesNotContain("payload", telmark.Events("dress_up_level_start").Single(start => (string?)start["level_type"] == "free").Pairs.Keys);
        game.WinByClicks();
        game.Sees<DressUpEventMainWindow>();
        Assert.Equal(7, controller.Record.UsedItemIndices[4]);
        // Two starts cost one energy: from 5 before the first, the balance must be 4 after the
        // replay is won.
        Assert.Equal(before - 1, game.Get<EventEnergyManager>().CurrentEventEnergy);
    }

    /// <summary>
    /// The moment at which the run after a win ends: killed on the win screen, killed 0.3 seconds
    /// after the figure's window is seen, or relaunched a day later once the piece is on.
    /// </summary>
    public enum WinLeft
    {
        AtTheWinScreen,
        AsItGoesOn,
        ForADay,
    }

    // A won piece stays won however the run after the win ends: the game lost on the win screen, lost while the piece
    // pops onto the figure, or closed for a day. Opened again, the figure wears it whole, with no outline for it.
    [Theory]
    [InlineData(WinLeft.AtTheWinScreen)]
    [InlineData(WinLeft.AsItGoesOn)]
    [InlineData(WinLeft.ForADay)]
    public void AWonPieceStaysOnTheFigureHoweverTheRunAfterTheWinEnds(WinLeft left)
    {
        using var game = Journey.Launch(AtDressUp());
        var (controller, main) = DressUpEndJourneys.OpenSummer(game);
        game.Click("dressup_play_4", main.Node);
        var select = game.Sees<DressUpEventSelectWindow>();
        game.Finish(select.Model.ShowCompletion);
        game.Click("dressup_entry_play", select.Entries[0].Node);
        game.UntilBoardIsReady();
        switch (left)
        {
            case WinLeft.AtTheWinScreen:
                game.UntilTheWayHome();
                game.KillAndRelaunch(awaitStart: false);
                break;
            case WinLeft.AsItGoesOn:
                game.WinByClicks();
                main = game.Sees<DressUpEventMainWindow>();
                game.Wait(0.3);
                // Guards the case itself: had the figure already settled, the kill would come too
                // late to interrupt the piece going on.
                Assert.False(main.IsReady, "The piece went on before the run could be lost.");
                game.KillAndRelaunch(awaitStart: false);
                break;
            case WinLeft.ForADay:
                game.WinByClicks();
                main = game.Sees<DressUpEventMainWindow>();
                game.Until(() => main.IsReady, "the piece to go on");
                game.Relaunch(TimeSpan.FromDays(1), awaitStart: false);
                break;
        }

        // The run after a kill opens where it left off, in the event's window or the hub; from the hub the row leads back.
        game.Until(() => game.Shows<DressUpEventMainWindow>() || game.Shows<Module.Game.MetaGallery.Runtime.UI.BoardView>(), "the game again", limitSeconds: 60);
        game.Wait(3);
        controller = Summer(game);
        // The win is checked before the figure is opened, so it can't owe anything to that window.
        // The visual record is checked only after the figure has settled.
        Assert.Equal(7, controller.Record.UsedItemIndices[4]);
        if (!game.Shows<DressUpEventMainWindow>())
        {
            // Three places are possible here: the figure needs nothing, the hub needs a click on
            // the row, and the gallery must first be cleared of its windows so that the hub can be
            // opened.
            if (!game.Shows<EventsHubWindow>())
            {
                game.CloseWhatTheGalleryBrings();
                game.OpenHub();
            }
            game.Click("DressUp row", game.Sees<EventsHubWindow>().Node);
        }

        main = game.Sees<DressUpEventMainWindow>();
        game.Until(() => main.IsReady, "the figure again");
        game.Wait(2.5);
        game.Picture($"dressup/won-piece-after-{left}");
        Assert.Equal(7, controller.VisualRecord.UsedItemIndices[4]);
        var worn = main.View.Map.GetVisualItems(7).ToList();
        // Assert.All passes on an empty list, so a piece with no visual items has to be caught
        // here.
        Assert.NotEmpty(worn);
        Assert.All(worn, item =>
        {
            Assert.True(item._activeObject.ActiveInHierarchy, "The won piece is not drawn on the figure.");
            Assert.False(item._outlineObject.ActiveInHierarchy, "The won piece is drawn as an outline still to win.");
            // A missing CanvasGroup means nothing dims the piece, so it counts as 1.
            Assert.True((item._activeObject.Get<CanvasGroup>()?.Alpha ?? 1) > 0.95f, "The won piece is drawn see-through, as a preview.");
        });
    }
}
