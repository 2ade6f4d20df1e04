using Game.EventLocations;
using Game.PremiumEventsShop;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Store;

public sealed class PremiumEventsShopJourneys
{
    private const string Location = "royal_treasures";

    private static Journey LaunchAtTheShop()
    {
        var game = Journey.Launch(Player.AtLevel(48).WithEvents(Location).WithOffers("RoyalTreasuresOffer"));
        game.UntilNotLoading();
        var popup = game.Sees<EventLocationStartPopup>();
        game.Click("eventlocation.start.play", popup.Node);
        return game;
    }

    [Fact]
    public void LeavingThePaidLocationOpensTheShopOverTheHubAndItsWidgetOpensItOnceTheShopIsOpen()
    {
        using var game = LaunchAtTheShop();
        var location = game.Sees<EventLocationWindow>();
        var hub = game.Sees<EventsHubWindow>();
        game.Until(() => location.ActiveItemView is not null, "the vault");
        var manager = game.Get<PremiumEventsShopManager>();
        Assert.False(manager.IsUnlocked);

        // Leaving a paid location shows the shop even before it is open for the player.
        game.Click("Close", location.Node);
        var shop = game.Sees<PremiumEventsShopWindow>();
        game.Until(() => shop.Views.Count == 1, "the paid location's card");
        game.Wait(1);
        Assert.False(hub.Canvas.Enabled);
        Assert.Equal(PremiumEventsShopItem.REWARDED_ACCESS, shop.Views.Single()._stateViewContainer.State);
        game.Picture("store/premium-shop");
        game.Click("Close", shop.Node);
        game.SeesNo<PremiumEventsShopWindow>();
        game.Until(() => hub.Canvas.Enabled, "the hub to be drawn again");
        Assert.False(game.Shows<PremiumEventsShopWidget>());

        // The shop opens on the next change of scene.
        game.Click("main.hud.tab.home");
        game.ClickTile(48);
        game.UntilBoardIsReady();
        game.SolveBoard();
        game.WatchAd();
        game.CollectAll();
        game.Click("win.home");
        game.UntilGalleryIsReady();
        Assert.True(manager.IsUnlocked);

        game.Click("main.hud.tab.events");
        var widget = game.Sees<PremiumEventsShopWidget>();
        // Opening the shop saw the entry, so nothing is new any more.
        Assert.False(widget._notification!.ActiveSelf);
        Assert.True(widget._timer!.Node.ActiveSelf);
        game.Wait(1);
        game.Picture("store/premium-shop-widget");

        game.Click("Premium shop");
        game.Sees<PremiumEventsShopWindow>();
        game.Click("main.hud.tab.home");
        game.SeesNo<PremiumEventsShopWindow>();
    }

    [Fact]
    public void ThePaidLocationsCardInTheHubOpensItWithoutTheHubsOwnTap()
    {
        using var game = LaunchAtTheShop();
        var location = game.Sees<EventLocationWindow>();
        game.Until(() => location.ActiveItemView is not null, "the vault");
        game.Click("Close", location.Node);
        var shop = game.Sees<PremiumEventsShopWindow>();
        game.Click("Close", shop.Node);
        game.SeesNo<PremiumEventsShopWindow>();

        var hub = game.Sees<EventsHubWindow>();
        var row = Assert.IsType<PremiumEventsShopItem>(Assert.Single(hub.Views));
        Assert.Equal(PremiumEventsShopItem.REWARDED_ACCESS, row._stateViewContainer.State);
        game.Picture("store/premium-shop-hub-row");
        game.Click("Location row", hub.Node);
        game.Sees<EventLocationWindow>();
    }
}
