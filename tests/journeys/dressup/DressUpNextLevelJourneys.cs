/*
 * Builds small dress-up events from JSON inside a running game and checks which level their
 * controller offers next. Event makes the config, a fresh record and the controller; the test then
 * changes the record by hand and reads NextLevel again. Each event has its own record, so the
 * three cases do not affect one another.
 */
using Game.DressUp;
using Game.EventLocations;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.DressUp;

public sealed class DressUpNextLevelJourneys
{
    /// <summary>
    /// Both costs are JSON fragments that Event pastes into a level's playCost list. In the cases
    /// below, NextLevel offers levels that cost energy and passes over those that cost coins.
    /// </summary>
    private const string Energy = "[\"eventenergy/items/EventEnergy\", 1]";
    private const string Coins = "[\"economy/items/Coin\", 10]";

    /// <summary>An event of four types of two levels each, in the running game's container.</summary>
    private static DressUpEventController Event(Journey game, string layers, string blocking, params string[] costs)
    {
        // Integer division pairs the levels: 1 and 2 give type 1, 7 and 8 give type 4. The costs
        // are read by type, so a caller must pass four.
        var levels = string.Join(", ", Enumerable.Range(1, 8).Select(index =>
            $$"""{ "index": {{index}}, "itemType": {{(index + 1) / 2}}, "playCost": [{{costs[(index + 1) / 2 - 1]}}] }"""));
        // With two dollar signs, the outermost brace around the layers is literal, so callers pass
        // the entries without enclosing braces.
        var config = Gemlace.Engine.DataAsset.Parse<DressUpEventConfig>($$"""
            { "$type": "DressUpEventConfig", "timing": "ExtendedDressUpEventTiming", "levels": [{{levels}}],
              "entries": { "blockingLayers": [{{blocking}}], "layers": {{{layers}}},
                           "itemTypes": { "1": { "itemType": 1, "levels": [1, 2] }, "2": { "itemType": 2, "levels": [3, 4] },
                                          "3": { "itemType": 3, "levels": [5, 6] }, "4": { "itemType": 4, "levels": [7, 8] } } } }
            """);
        var record = new DressUpEventRecord { Status = EventStatus.InProgress };
        record.Levels = [.. Enumerable.Range(1, 8).Select(index => new DressUpEventLevelRecord($"L{index}", index, EventLocationLevelStatus.Unknown))];
        return game.Get<Container>().Instantiate<DressUpEventController>("test", config, record, new DressUpEventVisualRecord(), Argument.Of<IDressUpLiveopsParams?>(null));
    }

    [Fact]
    public void TheNextLevelFollowsTheLayersLooksAtThreeLockedTypesAndStopsAtAnUnfinishedBlockingLayer()
    {
        using var game = Journey.Launch(Player.AtLevel(40));
        game.UntilGalleryIsReady();

        // Layer 1 lists type 2 before type 1, so level 3 comes before level 1.
        var ordered = Event(game, """ "1": { "layer": 1, "itemTypes": [2, 1] }, "2": { "layer": 2, "itemTypes": [3, 4] } """, "", Energy, Energy, Energy, Energy);
        Assert.Equal(3, ordered.NextLevel!.Index);
        ordered.Record.Unlock(3);
        ordered.Record.Wear(2, 3);
        Assert.Equal(1, ordered.NextLevel!.Index);

        // The one energy level belongs to the fourth locked type, beyond the three that are looked
        // at, so there is no next level.
        var counted = Event(game, """ "1": { "layer": 1, "itemTypes": [1, 2, 3, 4] } """, "", Coins, Coins, Coins, Energy);
        Assert.Null(counted.NextLevel);

        // Layer 1 blocks and both its types cost coins, so nothing is offered until each has a won
        // piece. Levels 1 and 3 supply those, and type 3's first level, 5, follows.
        var blocked = Event(game, """ "1": { "layer": 1, "itemTypes": [1, 2] }, "2": { "layer": 2, "itemTypes": [3, 4] } """, "1", Coins, Coins, Energy, Energy);
        Assert.Null(blocked.NextLevel);
        blocked.Record.Unlock(1);
        blocked.Record.Unlock(3);
        Assert.Equal(5, blocked.NextLevel!.Index);

        // Winning a level whose item is already won does not win it twice, and wears it again.
        blocked.OnLevelCompleted(2);
        blocked.OnLevelCompleted(1);
        blocked.OnLevelCompleted(1);
        // The list keeps the order of first wins: 1 and 3 from above, then 2.
        Assert.Equal([1, 3, 2], blocked.Record.UnlockedItemIndices);
        Assert.Equal(1, blocked.Record.UsedItemIndices[1]);
    }
}
