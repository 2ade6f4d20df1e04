/*
 * Reads and presses the entries of the "Event Locations" cheat list, which EventLocationsManager
 * hands out as an ICheatProvider. Both tests first pass a controller's id to the list's dropdown
 * handler and only then read its container, so that the entries belong to that location. One test
 * compares the entries' labels with a fixed order; the other runs "Fulfill now" and follows it to
 * the controller's status, the collected event and the profile's count.
 */
using Core.Cheats;
using Game.EventLocations;
using Gemlace.Server;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Locations;

/// <summary>The developer's panel of the locations: what it offers for a running location, and that its end comes.</summary>
public sealed class LocationCheatJourneys
{
    private static List<string> Labels(Journey game, string id)
    {
        var cheats = ((ICheatProvider)game.Get<EventLocationsManager>()).Cheats.Single(list => list.Header == "Event Locations").Cheats.ToList();
        cheats.OfType<CheatItem.Dropdown>().Single().Handler(id);
        // Text entries are cut at their first colon, so a value shown after it can change without
        // breaking the comparison. An entry of another kind yields its type name, so it shows up
        // as a mismatch instead of dropping out.
        return [.. cheats.OfType<CheatItem.Container>().Single().Cheats.Select(cheat => cheat switch
        {
            CheatItem.Text text => text.Value.Split(':')[0],
            CheatItem.Button button => button.Label,
            _ => cheat.GetType().Name,
        })];
    }

    [Theory]
    [InlineData(22, "candy_trail", "")]
    [InlineData(36, "NarrativeStoryLocation", "Show Finish Window")]
    public void ARunningLocationOffersEachActionOnceInThePanelsOrder(int level, string events, string finish)
    {
        using var game = Journey.Launch(Player.AtLevel(level).WithEvents(events));
        game.UntilGalleryIsReady();
        var manager = game.Get<EventLocationsManager>();
        game.Until(() => manager.Controllers.Any(controller => controller.Status == EventStatus.InProgress), "a running location");
        var controller = manager.Controllers.First(controller => controller.Status == EventStatus.InProgress);

        // An empty finish adds nothing: ten labels are expected for candy_trail and eleven for the
        // story. The comparison is by position, so a moved or repeated entry fails too.
        string[] expected =
        [
            "Status", "Start Date", "Fulfill now", "Complete Next Level", "Complete To Last", "Give Rewards", "Reset Progress",
            "Clear Records", "Toggle Titles", "Show Start Popup", .. finish.Length > 0 ? new[] { finish } : [],
        ];
        Assert.Equal(expected, Labels(game, controller.Id));
    }

    [Fact]
    public void FulfillNowEndsTheTrailOnTheNextCheckAndTellsItOnce()
    {
        using var game = LocationSteps.RunningTrail(out var controller);

        var cheats = ((ICheatProvider)game.Get<EventLocationsManager>()).Cheats.Single().Cheats.ToList();
        cheats.OfType<CheatItem.Dropdown>().Single().Handler(controller.Id);
        var fulfill = cheats.OfType<CheatItem.Container>().Single().Cheats.OfType<CheatItem.Button>().Single(button => button.Label == "Fulfill now");
        Assert.Equal(CheatAction.Hide, fulfill.Execute(null));
        game.Wait(1.5);

        Assert.Equal(EventStatus.Timeout, controller.Status);
        var telmark = game.Server.Get<TelmarkCollector>();
        game.Until(() => telmark.Events("event_location_complete").Count > 0, "the end to be told");
        // The extra wait gives a second event time to arrive; without it the single-event check
        // could pass too early.
        game.Wait(2);
        Assert.Single(telmark.Events("event_location_complete"));
        Assert.Equal(1, game.Get<IProfileManager>().Get<EventLocationProfile>().CompletedLocations);
    }
}
