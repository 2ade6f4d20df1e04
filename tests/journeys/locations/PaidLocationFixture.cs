using Game.EventLocations;

namespace Gemlace.Journeys.Locations;

/// <summary>
/// Sells a location of another kind in place of the shipped paid one: the same id, offer, product, pass and card, with
/// the kind's settings, view and levels given.
/// </summary>
internal static class PaidLocationFixture
{
    public const string Location = "royal_treasures";

    private const string Address = "journeys/PaidLocation";
    private const string Id = "7a1e5c0d9b3f4e2a8c6d1f0b3e5a7c9d";

    public static Player SellsInstead(this Player player, string settings, string view, string levels) => player.WithEvents(Location).BeforeLaunch(_ =>
    {
        var json = $$"""
            {
              "$type": "EventLocationConfig",
              "id": "{{Location}}",
              "group": "EventLocations",
              "isPaid": true,
              "item": "eventlocations/items/RoyalTreasuresPass",
              "trialLevelIndex": 1,
              "productId": "com.gemlace.game.location_royal_treasures",
              "product": { "id": "com.gemlace.game.location_royal_treasures", "title": "royal_treasures", "usd": 4.99, "reward": { "entries": [["economy/items/Coin", 1500]] } },
              "startPopup": "eventlocations/RoyalTreasuresStartPopup",
              "timing": { "$type": "DurationTiming", "duration": 31536000 },
              "launchSettings": { "$type": "InstallTimeSettings", "instantSpawn": true },
              "listView": "premiumshop/RoyalTreasuresItem",
              "widgetPreview": "premiumshop/RoyalTreasuresPreview",
              "view": "{{view}}",
              "image": "eventlocations/art/royal-treasures",
              "reward": { "entries": [["economy/items/Coin", 1000]] },
              "settings": {{settings}},
              "levels": {{levels}}
            }
            """;
        var config = Assets.Provide(Address, DataAsset.Parse<EventLocationConfig>(json, "PaidLocation"), Id);
        RootContainer.Instance.BindInstance(new EventLocationCatalog([config]));
    });

    /// <summary>From a won level back to the location's window, through whatever this level brings after a win.</summary>
    public static void BackToTheLocation(this Journey game)
    {
        game.UntilTheWayHome();
        game.Click("win.home");
        game.Sees<EventLocationWindow>();
    }
}
