using Core.Items;
using Game.Bank;
using Game.CoinsRush;
using Game.DressUp;
using Game.EventLocations;
using Game.PremiumEventsShop;
using Game.Trophies;
using Gemlace.Journeys.Economy;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Hub;

/// <summary>
/// The screens the hub opens over itself go when the player leaves the hub; an event's own screen also steps aside for
/// the trophy room so that the room is not hidden under it.
/// </summary>
public sealed class EventWindowJourneys
{
    private const string Trophies = "ExtendedTrophies";

    [Fact]
    public void ALocationsScreenClosesAsTheTrophyRoomOpens()
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents("candy_trail", Trophies));
        game.UntilGalleryIsReady();
        var popup = game.Sees<EventLocationStartPopup>();
        game.Click("eventlocation.start.play", popup.Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the trail");

        OpenTrophyRoom(game);
        game.SeesNo<EventLocationWindow>();
    }

    [Fact]
    public void ADressUpScreenClosesAsTheTrophyRoomOpens()
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype, Trophies));
        game.UntilGalleryIsReady();
        var start = game.Sees<DressUpEventStartWindow>();
        game.Finish(start.Model.ShowCompletion);
        game.Click("dressup.start.play", start.Node);
        var main = game.Sees<DressUpEventMainWindow>();
        game.Until(() => main.IsReady, "the figure to settle");

        OpenTrophyRoom(game);
        game.SeesNo<DressUpEventMainWindow>();
    }

    [Fact]
    public void TheCoinRaceWindowClosesWithTheHub()
    {
        using var game = Journey.Launch(Player.AtLevel(33).WithEvents("TournamentCoinsRush"));
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.Sees<CoinsRushStartWindow>();
        game.Click("coinsrush.start.play");
        game.Sees<EventsHubWindow>();
        game.Sees<CoinsRushInfoWindow>();
        game.Click("button.ok");
        var main = game.Sees<CoinsRushMainWindow>();
        game.Finish(main.Model.ShowCompletion);

        // The race's window covers the tab bar, so the hub is hidden directly.
        game.Sees<EventsHubWindow>().Hide().Forget();
        game.SeesNo<EventsHubWindow>();
        game.SeesNo<CoinsRushMainWindow>();
    }

    [Fact]
    public void ThePaidEventsShopClosesWithTheHub()
    {
        using var game = Journey.Launch(Player.AtLevel(48).WithEvents("royal_treasures").WithOffers("RoyalTreasuresOffer"));
        game.UntilNotLoading();
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        var location = game.Sees<EventLocationWindow>();
        game.Until(() => location.ActiveItemView is not null, "the vault");

        // Leaving a paid location opens the shop over the hub.
        game.Click("Close", location.Node);
        var shop = game.Sees<PremiumEventsShopWindow>();
        game.Until(() => shop.Views.Count == 1, "the paid location's card");

        // The shop leaves the tab bar free: the home tab takes the player out of the hub, and the shop goes with it.
        game.Click("main.hud.tab.home");
        game.SeesNo<EventsHubWindow>();
        game.SeesNo<PremiumEventsShopWindow>();
    }

    private static void OpenTrophyRoom(Journey game)
    {
        var trophies = game.Get<TrophiesManager>();
        game.Until(() => trophies.IsLoaded, "the trophies campaign");
        _ = trophies.ShowTrophyRoom("trophy_widget");
        game.Sees<TrophyRoomWindow>();
    }
}
