using Game.EventLocations;
using Game.PremiumEventsShop;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Locations;

/// <summary>
/// The shipped paid location is a map, which never plays a won level again; a paid gallery does, so it is the place
/// where the shop's reward for a replay can be met.
/// </summary>
public sealed class PaidGalleryJourneys
{
    private const string Levels = """
        [
          { "index": 1, "id": "Location_0013", "groupId": "event_location_paid", "level": "levels/locations/Location_0013", "boardSize": "S", "difficulty": "Easy",
            "reward": { "entries": [["economy/items/Coin", 50]] } },
          { "index": 2, "id": "Location_0014", "groupId": "event_location_paid", "level": "levels/locations/Location_0014", "boardSize": "S", "difficulty": "Easy",
            "reward": { "entries": [["economy/items/Coin", 60]] } }
        ]
        """;

    [Fact]
    public void ABoughtGallerysFirstWinOfALevelPaysTheShopsFirstPlayRewardAndItsReplayTheReplayReward()
    {
        using var game = Journey.Launch(Player.AtLevel(49).SellsInstead("\"ThematicGallerySettings\"", ThematicGalleryLocationView.SpringGardenAddress, Levels));
        game.UntilGalleryIsReady();
        game.OpenHub();
        game.Click("Premium shop");
        var shop = game.Sees<PremiumEventsShopWindow>();
        game.Until(() => shop.Views.Count == 1, "the paid gallery's card");
        game.Wait(1);
        game.Click("Price button", shop.Node);
        game.ConfirmPurchase();
        var controller = game.Get<EventLocationsManager>().Controllers.Single();
        game.Until(() => controller.IsPurchased, "the purchase");
        game.Wait(2);
        // A purchase from the shop opens what was bought.
        if (!game.Shows<EventLocationWindow>())
            game.Click("Location row", shop.Node);

        // The level pays its 50 coins each time; the shop adds 100 for the first win and 20 for a replay.
        foreach (var reward in new[] { 150, 70 })
        {
            var view = Opened(game);
            var coins = game.Coins();
            game.Click(view.AllLevels.Single(tile => tile.Id == "Location_0013").Node);
            game.UntilBoardIsReady();
            game.SolveBoard();
            game.BackToTheLocation();
            Assert.Equal(coins + reward, game.Coins());
        }

        Assert.Equal(EventLocationLevelStatus.Completed, controller.GetLevelRecord(1)!.Status);
    }

    private static ThematicGalleryLocationView Opened(Journey game)
    {
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is ThematicGalleryLocationView { AllLevels.Count: 2 }, "the paid gallery");
        game.Wait(2);
        return (ThematicGalleryLocationView)window.ActiveItemView!;
    }
}
