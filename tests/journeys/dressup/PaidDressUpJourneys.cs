using Game.DressUp;
using Gemlace.Server;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.DressUp;

public sealed class PaidDressUpJourneys
{
    private const string Event = "royal_ball";

    private static Player AtTheBall() => Player.AtLevel(50).WithEvents(LoadableDressUpEventConfig.Supertype).WithOffers("PaidDressUpOffer");

    [Fact]
    public void TheOfferAnnouncesTheBallItsLevelsArePlayedForVideosAndTheUnlockBuysItOnce()
    {
        using var game = Journey.Launch(AtTheBall());
        game.UntilNotLoading();
        var start = game.Sees<DressUpEventStartWindow>(window => window.Model.OfferModel is not null, limitSeconds: 40);
        game.Finish(start.Model.ShowCompletion);
        game.Picture("dressup/paid-start");
        var controller = start.Model.Controller;
        Assert.Equal(Event, controller.Config.Id);
        Assert.Equal(300, controller.Priority);
        Assert.True(controller.IsDiscounted);

        game.Click("dressup.start.play", start.Node);
        var hub = game.Sees<EventsHubWindow>();
        var main = game.Sees<DressUpEventMainWindow>();
        game.Until(() => main.IsReady, "the ball to settle");
        game.Picture("dressup/paid-main");
        Assert.Equal(DressUpEventView.REWARDED_VIDEO, main.View._paidStateViewContainer!.State);
        // Open to videos, the row shows the sale but no unlock, and answers to the paid location's tutorial.
        var row = hub.Views.OfType<DressUpEventWidget>().Single(view => view.Item == controller);
        Assert.True(row._badgeWrapper!.ActiveSelf);
        Assert.Equal("-50%", row._badgeText!.Target.PlainText);
        Assert.True(row._paidFrame!.ActiveSelf);
        Assert.False(row._purchaseWrapper!.ActiveSelf);
        Assert.True(row._progressWrapper!.ActiveSelf);
        Assert.Equal("paid_location_" + controller.Id, row._tutorialHandAnchor!._id);
        Assert.True(main.View._advertButton!.Node.ActiveInHierarchy);

        game.Click("dressup_play_4", main.Node);
        var select = game.Sees<DressUpEventSelectWindow>();
        game.Finish(select.Model.ShowCompletion);
        Assert.Equal(DressUpEventEntryView.ADS_COST_STATE, select.Entries[0].CostState);
        game.Click("dressup_entry_play", select.Entries[0].Node);
        game.UntilBoardIsReady();
        var telmark = game.Server.Get<TelmarkCollector>();
        game.Until(() => telmark.Events("dress_up_level_start").Count == 1, "the start to be told");
        Assert.Equal("ads", (string?)telmark.Events("dress_up_level_start").Single()["level_type"]);
        FreeDressUpJourneys.Win(game);
        main = game.Sees<DressUpEventMainWindow>();
        game.Until(() => main.IsReady, "the slippers to go on");
        game.SeesNo<DressUpEventStartWindow>();

        var coins = game.Coins();
        game.Click("dressup_paid_play", main.Node);
        game.ConfirmPurchase();
        game.Until(() => controller.IsPurchased, "the purchase");
        game.Wait(2);
        Assert.Equal(DressUpEventView.UNLOCKED, main.View._paidStateViewContainer!.State);
        Assert.Equal(DressUpEventView.UNLOCKED, main.View._purchaseAnimator!.CurrentState().Name);
        Assert.DoesNotContain(controller, game.Get<EventsHubManager>().Items.Where(item => item.CanBeListed));
        Assert.Equal(coins + 1200, game.Coins());
        // A purchase made outside a play hands the screen back to the player.
        Assert.Equal(0, EventSystemContainer.Instance!.Counter);

        game.Relaunch();
        game.UntilNotLoading();
        game.Wait(2);
        Assert.Equal(coins + 1200, game.Coins());
        var again = game.Get<DressUpEventManager>().Controllers.Single(each => each.Config.Id == Event);
        Assert.True(again.IsPurchased);
    }

    [Fact]
    public void TheBallsRowInTheHubCountsDownItsSaleAndOpensTheBall()
    {
        using var game = Journey.Launch(AtTheBall());
        game.UntilNotLoading();
        var start = game.Sees<DressUpEventStartWindow>(window => window.Model.OfferModel is not null, limitSeconds: 40);
        var controller = start.Model.Controller;
        game.Click("Close", start.Node);
        game.SeesNo<DressUpEventStartWindow>();
        game.Click("main.hud.tab.events");
        var hub = game.Sees<EventsHubWindow>();
        game.Until(() => hub.Views.OfType<DressUpEventWidget>().Any(view => view.Item == controller), "the ball's row");
        var row = hub.Views.OfType<DressUpEventWidget>().Single(view => view.Item == controller);
        Assert.True(row._timerWrapper!.ActiveSelf);
        Assert.Equal(nameof(EventStatus.InProgress), controller.VisualRecord.Status.ToString());
        game.Wait(1);
        game.Picture("dressup/row-paid");

        game.Click("DressUp row", row.Node);
        game.Sees<DressUpEventMainWindow>();
    }

    [Fact]
    public void TheBallsTrophyStandsOnItsRowAndItsTapOpensTheTrophyRoomAtIt()
    {
        using var game = Journey.Launch(Player.AtLevel(50).WithEvents(LoadableDressUpEventConfig.Supertype, "ExtendedTrophies").WithOffers("PaidDressUpOffer"));
        game.UntilNotLoading();
        var trophies = game.Get<Game.Trophies.TrophiesManager>();
        game.Until(() => trophies.IsLoaded, "the trophies campaign");
        var start = game.Sees<DressUpEventStartWindow>(window => window.Model.OfferModel is not null, limitSeconds: 40);
        game.Click("Close", start.Node);
        game.SeesNo<DressUpEventStartWindow>();
        game.Click("main.hud.tab.events");
        var hub = game.Sees<EventsHubWindow>();
        game.Until(() => hub.Views.OfType<DressUpEventWidget>().Any(view => view.Controller is { IsPaid: true }), "the ball's row");
        var row = hub.Views.OfType<DressUpEventWidget>().Single(view => view.Controller is { IsPaid: true });
        game.Until(() => row._trophyImage!.Node.Parent!.ActiveSelf, "the trophy on the row");
        game.Wait(1);
        game.Picture("dressup/row-trophy");

        game.Click(row._trophyImage!.Node.Parent!);
        game.Sees<Game.Trophies.TrophyRoomWindow>();
    }
}
