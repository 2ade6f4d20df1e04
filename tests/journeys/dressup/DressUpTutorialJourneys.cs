using Gemlace.Journeys.LavaQuest;
using Game.DressUp;
using Game.Tutorials;
using Game.EventLocation;
using Module.Game.EventsHub;
using Gemlace.Journeys.Content;

namespace Gemlace.Journeys.DressUp;

public sealed class DressUpTutorialJourneys
{
    private static DressUpEventMainWindow OpenSummer(Journey game)
    {
        game.UntilGalleryIsReady();
        var manager = game.Get<DressUpEventManager>();
        game.Until(() => manager.Controllers.Any(controller => !controller.IsPaid && controller.Status == EventStatus.InProgress), "the summer event");
        var start = game.Sees<DressUpEventStartWindow>();
        game.Finish(start.Model.ShowCompletion);
        game.Click("dressup.start.play", start.Node);
        return game.Sees<DressUpEventMainWindow>();
    }

    private static bool ShowsVeilOver(Journey game, string lit) =>
        game.Find<TutorialVeil>() is { } veil && veil.Node.ActiveInHierarchy && veil.Model.Exclude.Contains(lit);

    [Fact]
    public void TheMainLessonWalksFromTheFigureToAStartedLevelAndACutOffLessonStartsOver()
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype).WithTutorial<DressUpTutorial>());
        var main = OpenSummer(game);
        game.Until(() => ShowsVeilOver(game, "dressup_person"), "the lesson on the figure");
        game.Picture("dressup/tutorial-figure", 1);
        Assert.True(ProfileSettings.PreventSave);
        // The steps that any tap ends, also one meant for the close, say so; those that wait for a button do not.
        game.SeesText("Click to go on.");

        game.FollowTutorialStep();
        var (_, itemType, _) = main.View.TryGetFirstDisplayedLockedItem();
        game.Until(() => ShowsVeilOver(game, $"dressup_item_{itemType}"), "the lesson on a type to win");
        game.Picture("dressup/tutorial-type");
        Assert.False(game.ShowsText("Click to go on."));
        game.FollowTutorialStep();
        var select = game.Sees<DressUpEventSelectWindow>();
        game.Until(() => ShowsVeilOver(game, "dressup_level_header") && !ShowsVeilOver(game, "event_energy_widget"), "the lesson on the list");
        game.SeesText("Click to go on.");
        game.Picture("dressup/tutorial-list");

        // Cut off here, the lesson comes back from its first step, and nothing of the first run was kept.
        game.KillAndRelaunch(awaitStart: false);
        Assert.False(ProfileSettings.PreventSave);
        game.UntilGalleryIsReady();
        game.Click("Events");
        var hub = game.Sees<EventsHubWindow>();
        game.Click("DressUp row", hub.Node);
        main = game.Sees<DressUpEventMainWindow>();
        game.Until(() => ShowsVeilOver(game, "dressup_person"), "the lesson again from the figure");
        game.FollowTutorialStep();
        game.FollowTutorialStep();
        select = game.Sees<DressUpEventSelectWindow>();
        game.FollowTutorialStep();

        game.Until(() => ShowsVeilOver(game, Game.EventLocations.EventEnergyWidget.InEnergyPlaceId) && game.Find<HandAdvisor>(hand => hand.HasModel) is not null, "the lesson on the levels");
        var tutorial = game.Get<TutorialManager>();
        var hand = game.Find<HandAdvisor>()!;
        var first = hand.Node.Position;
        game.Wait(0.6);
        Assert.NotEqual(first, hand.Node.Position);
        game.Picture("dressup/tutorial-levels");
        Assert.False(tutorial.IsCompleted<DressUpTutorial>());

        game.Click("dressup_entry_play", select.Entries[0].Node);
        game.UntilBoardIsReady();
        Assert.True(tutorial.IsCompleted<DressUpTutorial>());
        Assert.False(ProfileSettings.PreventSave);
    }

    // Escape during the lesson leaves the event open. On a page that waits for a button it says what the gallery says to
    // a refused press; on a page that any tap ends, it is that tap.
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(900, 700, false)]
    [InlineData(900, 700, true)]
    public void EscapeDuringTheLessonKeepsTheEventOpenAndSaysToFollowTheLesson(int width, int height, bool winter)
    {
        var events = winter ? Player.AtLevel(42).WithEvents(ExtendedDressUpEventConfig.Supertype) : Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype);
        using var game = Journey.Launch(events.WithTutorial<DressUpTutorial>() with { ScreenSize = new Vector2Int(width, height) });
        var main = OpenSummer(game);
        game.Until(() => ShowsVeilOver(game, "dressup_person"), "the lesson on the figure");
        var (_, itemType, _) = main.View.TryGetFirstDisplayedLockedItem();
        (string Lit, bool AnyTap)[] pages =
            [("dressup_person", false), ($"dressup_item_{itemType}", false), ("dressup_level_header", true), (Game.EventLocations.EventEnergyWidget.InEnergyPlaceId, false)];
        for (var page = 0; page < pages.Length; page++)
        {
            var (lit, anyTap) = pages[page];
            game.Until(() => ShowsVeilOver(game, lit) && game.Get<UITutorialLocker>().Locked, $"the lesson's page {page + 1}");
            game.Wait(0.8);
            game.Back();
            game.Wait(0.5);
            Assert.True(main.HasModel && main.Node.ActiveInHierarchy, $"Escape on page {page + 1} closed the event.");
            if (anyTap)
                continue;

            game.SeesText("Do what the tutorial shows first!");
            if (page == 1)
                game.Picture($"dressup/tutorial-escape-{(winter ? "winter-" : "")}{width}x{height}");
            Assert.True(ShowsVeilOver(game, lit), $"Escape on page {page + 1} ended the page.");
            game.Until(() => !game.ShowsText("Do what the tutorial shows first!"), "the word to go");
            if (page < pages.Length - 1)
                game.FollowTutorialStep();
        }

        Assert.False(game.Get<TutorialManager>().IsCompleted<DressUpTutorial>());
    }

    private static string[] Steps(Journey game, string part) =>
        [.. game.Server.Get<Gemlace.Server.TelmarkCollector>().Events("tutorial").Select(step => (string?)step["step"] ?? "")
            .Where(step => step.Contains(part, StringComparison.Ordinal))];

    [Fact]
    public void TheStartLessonPointsAtTheRowInTheHubUntilTheEventIsOpened()
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype)
            .WithTutorial<DressUpStartTutorial>().WithTutorial<DressUpTutorial>());
        game.UntilGalleryIsReady();
        // The pop-up's play would count the lesson as learnt: the player closes it and finds the event in the hub.
        var start = game.Sees<DressUpEventStartWindow>();
        game.Finish(start.Model.ShowCompletion);
        game.Click("Close", start.Node);
        game.SeesNo<DressUpEventStartWindow>();
        var hub = game.OpenHub();
        game.Until(() => ShowsVeilOver(game, DressUpEventWidget.FREE_WIDGET_ANCHOR_ID), "the lesson on the row");
        Assert.NotNull(game.Find<HandAdvisor>());
        Assert.False(ProfileSettings.PreventSave);
        game.Wait(1);
        game.Picture("dressup/tutorial-start");
        // The hand points at the figure, and leaves the row's texts, countdown and progress to be read.
        var point = game.Sees<HandAdvisor>().Node.Position;
        var row = hub.Node.GetInChildren<DressUpEventWidget>()!;
        Assert.All(row.Node.GetAllInChildren<Label>().Where(static label => label.Node.ActiveInHierarchy && label.PlainText.Length > 1),
            label => Assert.True(point.X < label.Node.WorldRect.X, $"The hand reaches into \"{label.PlainText}\"."));

        game.Click("DressUp row", hub.Node);
        game.Sees<DressUpEventMainWindow>();
        var tutorials = game.Get<TutorialManager>();
        game.Until(() => tutorials.IsCompleted<DressUpStartTutorial>(), "the start lesson to be done");
        // The game sends what it tells in batches, every few seconds.
        game.Until(() => Steps(game, "dressup_00").Length > 0, "the lesson's step to be told");
        Assert.Equal(["soft_dressup_00_01"], Steps(game, "dressup_00"));
    }

    // "Click it" stands beside the row it speaks of, never over another row a whole row away from it.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void TheStartLessonsWordsStandBesideTheRowTheySpeakOf(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype)
            .WithTutorial<DressUpStartTutorial>().WithTutorial<DressUpTutorial>() with { ScreenSize = new Vector2Int(width, height) });
        game.UntilGalleryIsReady();
        var start = game.Sees<DressUpEventStartWindow>();
        game.Finish(start.Model.ShowCompletion);
        game.Click("Close", start.Node);
        game.SeesNo<DressUpEventStartWindow>();
        game.CloseWhatTheGalleryBrings();
        var hub = game.OpenHub();
        game.Until(() => ShowsVeilOver(game, DressUpEventWidget.FREE_WIDGET_ANCHOR_ID), "the lesson on the row");
        game.Wait(1.2);
        game.Picture($"dressup/tutorial-start-{width}x{height}");

        var card = game.Sees<TutorialNotice>().CardRect();
        var row = hub.Node.GetAllInChildren<DressUpEventWidget>().Single(widget => widget._tutorialAnchor?.Id == DressUpEventWidget.FREE_WIDGET_ANCHOR_ID).Node.WorldRect;
        var apart = Math.Max(row.Y - card.YMax, card.Y - row.YMax);
        var room = TutorialNoticeModel.HandRoom * hub.Node.LossyScale.Y;
        Assert.True(apart >= 0, $"The words {card} lie over the row {row}.");
        Assert.True(apart <= room * 1.2f, $"The words {card} stand {apart / row.Height:0.00} rows from the row {row} they speak of.");
    }

    // With every event open the dress-up row stands last, under another row: the words above it leave that row's name,
    // in its upper half, readable. They stood over the middle of it, name and all.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    public void AmongManyRowsTheStartLessonsWordsLeaveTheNameOfTheRowAboveReadable(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents()
            .WithTutorial<DressUpStartTutorial>().WithTutorial<DressUpTutorial>() with { ScreenSize = new Vector2Int(width, height) });
        game.Wait(3);
        game.CloseWhatTheGalleryBrings(80);
        var hub = game.OpenHub();
        game.Until(() => ShowsVeilOver(game, DressUpEventWidget.FREE_WIDGET_ANCHOR_ID), "the lesson on the row");
        game.Wait(1.2);
        game.Picture($"dressup/tutorial-start-many-rows-{width}x{height}");

        var card = game.Sees<TutorialNotice>().CardRect();
        var lit = hub.Node.GetAllInChildren<DressUpEventWidget>().Single(widget => widget._tutorialAnchor?.Id == DressUpEventWidget.FREE_WIDGET_ANCHOR_ID).Node.WorldRect;
        Assert.True(card.Y >= lit.YMax, $"The words {card} lie over the row {lit}.");
        var above = game.Get<EventsHubManager>().Items.Select(hub.GetView).OfType<Component>().Select(view => view.Node.WorldRect)
            .Where(row => row.Y > lit.YMax && row.Overlaps(card)).ToList();
        Assert.All(above, row => Assert.True(card.YMax <= row.Center.Y, $"The words {card} reach the upper half, the name, of the row {row}."));
    }

    [Fact]
    public void TheStartLessonStaysAwayWhileTheRaceScreenStandsOverTheHub()
    {
        var player = Player.AtLevel(40);
        using var game = Journey.Launch(player.WithEvents(LoadableDressUpEventConfig.Supertype, "LoadableLavaQuest")
            .WithTutorial<DressUpStartTutorial>().WithTutorial<DressUpTutorial>().WithRaceUnderWay());
        game.AwaitCampaign<Game.LavaQuest.LoadableLavaQuestModel>();
        // The race starts from its pop-up, without the hub; back home its screen opens over the hub by itself, and the
        // lesson on the hub's row waits for it to close.
        game.WinTheRacesFirstLevelAndGoHome();
        game.Wait(2);
        Assert.False(ShowsVeilOver(game, DressUpEventWidget.FREE_WIDGET_ANCHOR_ID));
        Assert.Null(game.Find<HandAdvisor>());
        game.Picture("dressup/tutorial-start-under-race");
    }

    // "Your dress-up event is here!": with a begun event and a new one in the hub, the hand is on the new one, and only it is lit.
    [Fact]
    public void TheStartLessonPointsAtTheEventNotYetBegun()
    {
        using var game = Journey.Launch(Player.AtLevel(42).WithEvents(LoadableDressUpEventConfig.Supertype, ExtendedDressUpEventConfig.Supertype)
            .WithTutorial<DressUpStartTutorial>().WithTutorial<DressUpTutorial>());
        game.UntilNotLoading();
        var manager = game.Get<DressUpEventManager>();
        game.Until(() => manager.Controllers.Count(controller => controller is { IsPaid: false, Status: EventStatus.InProgress }) == 2, "both free events");
        var begun = manager.Controllers.First(controller => controller.Config.Id.Contains("summer", StringComparison.OrdinalIgnoreCase));
        var fresh = manager.Controllers.First(controller => !ReferenceEquals(controller, begun) && !controller.IsPaid);
        begun.Record.UnlockedItemIndices.Add(0);
        // The pop-ups' play would count the lesson as learnt: the player closes them and finds the events in the hub.
        game.Until(() => game.Shows<DressUpEventStartWindow>(), "the first start pop-up");
        while (game.Find<DressUpEventStartWindow>() is { } start)
        {
            game.Finish(start.Model.ShowCompletion);
            game.Click("Close", start.Node);
            game.Wait(1);
        }
        game.UntilGalleryIsReady();
        var hub = game.OpenHub();
        game.Until(() => ShowsVeilOver(game, DressUpEventWidget.FREE_WIDGET_ANCHOR_ID), "the lesson on the row");
        game.Wait(1);
        game.Picture("dressup/tutorial-start-new-event");
        var point = game.Sees<HandAdvisor>().Node.Position;
        var row = hub.GetView(fresh) as DressUpEventWidget;
        Assert.NotNull(row);
        Assert.True(row.Node.WorldRect.Contains(point), $"The hand points at {point}, off the new event's row {row.Node.WorldRect}.");
        // Only the row that the hand and the words speak of is lit: the begun one stays under the veil.
        Assert.NotNull(row._tutorialAnchor?.LitNode);
        Assert.Null((hub.GetView(begun) as DressUpEventWidget)?._tutorialAnchor?.LitNode);
    }

    [Fact]
    public void ThePaidLessonOnABallOpenedFromTheShopShowsItsPurchaseThenItsTrial()
    {
        using var game = Journey.Launch(Player.AtLevel(50).WithEvents(LoadableDressUpEventConfig.Supertype).WithTutorial<DressUpPaidTutorial>());
        game.UntilGalleryIsReady();
        if (game.Shows<DressUpEventStartWindow>())
            game.Click("Close", game.Sees<DressUpEventStartWindow>().Node);
        game.SeesNo<DressUpEventStartWindow>();
        game.Click(Journey.HubTab);
        game.Click("Premium shop");
        var shop = game.Sees<Game.PremiumEventsShop.PremiumEventsShopWindow>();
        game.Until(() => shop.Node.GetInChildren<DressUpPremiumEventsShopItem>() is { Controller: not null }, "the ball's card");
        game.Click("DressUp card", shop.Node);
        var main = game.Sees<DressUpEventMainWindow>();
        Assert.False(main.Controller!.CanPlayForRv);

        game.Until(() => ShowsVeilOver(game, "dressup_paid_view"), "the lesson on the purchase");
        Assert.True(ProfileSettings.PreventSave);
        game.Wait(1);
        game.Picture("dressup/tutorial-paid-purchase");
        // A click on the lit price only ends these words, which say so; the next words' click plays what it presses.
        game.SeesText("Click to go on.");
        Assert.Equal(1, main.View._purchaseButtonHighlight!.Alpha);
        game.FollowTutorialStep();
        game.Until(() => main.View._purchaseButtonHighlight.Alpha == 0, "the purchase button to be put back");
        // "Or try a level first": the hand is on the play mark of the first picture still to win, which stands lit,
        // and not on the price.
        var (found, itemType, _) = main.View.TryGetFirstDisplayedLockedItem();
        Assert.True(found);
        var picture = string.Format(System.Globalization.CultureInfo.InvariantCulture, DressUpEventMap.ItemElementFormat, itemType);
        game.Until(() => ShowsVeilOver(game, picture), "the lesson on the trial");
        game.Wait(1);
        game.Picture("dressup/tutorial-paid-trial");
        game.SeesText("tutorial.paidevent2");
        Assert.False(game.ShowsText("Click to go on."));
        Assert.Contains(main.Node.GetAllInChildren<TutorialVeilDisplayElement>(),
            lit => lit.Id == picture && lit.Node.ActiveInHierarchy && lit.Node.Get<Canvas>() is { OverrideSorting: true });
        var point = game.Sees<HandAdvisor>().Node.Position;
        var play = main.Node.SelfAndDescendants().First(node => node.Name == string.Format(System.Globalization.CultureInfo.InvariantCulture, DressUpEventMap.PlayAnchorFormat, itemType) && node.ActiveInHierarchy);
        Assert.True(play.WorldRect.Contains(point), $"The hand points at {point}, off the picture's play {play.WorldRect}.");
        var price = main.Node.SelfAndDescendants().First(node => node.Name == DressUpPaidTutorial.PaidPlayTarget);
        Assert.False(price.WorldRect.Contains(point), "The hand points at the price.");
        game.FollowTutorialStep();

        var tutorials = game.Get<TutorialManager>();
        game.Until(() => tutorials.IsCompleted<DressUpPaidTutorial>(), "the paid lesson to be done");
        Assert.False(ProfileSettings.PreventSave);
        game.Until(() => Steps(game, "dressup_0").Length == 4, "the last step to be told");
        Assert.Equal(["soft_paid_dressup_01_01", "soft_paid_dressup_01_02", "soft_dressup_02_01", "soft_dressup_02_02"], Steps(game, "dressup_0"));
    }

    [Fact]
    public void AfterAPlayedLevelTheSwitchLessonPointsAtTheSwitchThenAtTheWornItems()
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype).WithTutorial<DressUpSwitchTutorial>());
        var main = OpenSummer(game);
        game.Until(() => main.IsReady, "the figure to settle");
        game.Wait(1);
        Assert.False(ShowsVeilOver(game, DressUpEventCheckboxView.AnchorId));

        game.PlayTheFourthPiecesFirstLevel(main);
        game.WinByClicks();

        main = game.Sees<DressUpEventMainWindow>();
        game.Until(() => ShowsVeilOver(game, DressUpEventCheckboxView.AnchorId), "the lesson on the switch");
        Assert.NotNull(game.Find<HandAdvisor>());
        game.Wait(1);
        game.Picture("dressup/tutorial-switch");
        game.Click(DressUpEventCheckboxView.AnchorId, main.Node);
        game.Until(() => ShowsVeilOver(game, DressUpSwitchTutorial.TooltipElement), "the lesson on the worn items");
        // The words say what the switch shows, and how to go back to the pieces still to win.
        game.SeesText("Turn the switch off to see the pieces still to win.");
        game.Wait(1);
        game.Picture("dressup/tutorial-switch-items");
        game.FollowTutorialStep();

        var tutorials = game.Get<TutorialManager>();
        game.Until(() => tutorials.IsCompleted<DressUpSwitchTutorial>(), "the switch lesson to be done");
        game.Until(() => Steps(game, "dressup_0").Length == 2, "the steps to be told");
        Assert.Equal(["soft_dressup_05_01", "soft_dressup_06_01"], Steps(game, "dressup_0"));
    }

    // A level played and left unwon gives the switch nothing to show: its lesson waits for the first piece won, where it
    // came at once, over a figure with no piece to put on.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void TheSwitchLessonWaitsForAPieceWonAfterALevelLeftUnwon(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype).WithTutorial<DressUpSwitchTutorial>()
            with { ScreenSize = new(width, height) });
        var main = OpenSummer(game);
        var record = main.Model.Controller.Record;
        game.PlayTheFourthPiecesFirstLevel(main);
        game.Press(Key.Escape);
        game.Click("level.settings.exit");
        main = game.Sees<DressUpEventMainWindow>(limitSeconds: 20);
        game.Until(() => main.IsReady, "the figure to settle");
        game.Wait(2);
        game.Picture($"dressup/tutorial-switch-none-won-{width}x{height}");
        Assert.True(record.PlayedLevelOnce);
        Assert.Empty(record.UnlockedItemIndices);
        Assert.False(ShowsVeilOver(game, DressUpEventCheckboxView.AnchorId), "the switch lesson came with no piece won");

        game.PlayTheFourthPiecesFirstLevel(game.Sees<DressUpEventMainWindow>());
        game.WinByClicks();
        game.Sees<DressUpEventMainWindow>();
        game.Until(() => ShowsVeilOver(game, DressUpEventCheckboxView.AnchorId), "the lesson on the switch once a piece is won");
    }
}
