/*
 * Drives the dress-up events through the developer's cheats, in two ways. The first journey runs
 * the cheat objects directly and checks the events' records, status and purchase after each; the
 * second types into the developer's panel and checks which entries a search leaves on show. The
 * cheats act on the event picked in the chooser, so a choice must come before the entries are read
 * and pressed.
 */
using Core.Cheats;
using Game.DressUp;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.DressUp;

public sealed class DressUpCheatJourneys
{
    /// <summary>
    /// Replaces groups and containers by their contents, however deeply nested, and keeps the
    /// order, so that an index or a label finds an entry wherever it is grouped.
    /// </summary>
    private static List<CheatItem> Flat(IEnumerable<CheatItem> items) => [.. items.SelectMany(item => item switch
    {
        CheatItem.Group group => Flat(group.Cheats),
        CheatItem.Container container => Flat(container.Cheats),
        _ => [item],
    })];

    [Fact]
    public void TheDeveloperCheatsWinLevelsShowTheWindowsAndSellAndTakeBackTheBall()
    {
        using var game = Journey.Launch(Player.AtLevel(40).AsDeveloper().WithEvents(LoadableDressUpEventConfig.Supertype));
        game.UntilGalleryIsReady();
        var manager = game.Get<DressUpEventManager>();
        game.Until(() => manager.Controllers.Any(controller => !controller.IsPaid && controller.Status == EventStatus.InProgress), "the summer event");
        var start = game.Sees<DressUpEventStartWindow>();
        game.Click("Close", start.Node);
        game.SeesNo<DressUpEventStartWindow>();

        var list = manager.Cheats.Single();
        Assert.Equal("DressUp", list.Header);
        var chooser = (CheatItem.Dropdown)list.Cheats[0];
        var summer = manager.Controllers.First(controller => !controller.IsPaid);
        // The chooser takes a position among its options, not a name, so the event's asset name is
        // looked up first.
        chooser.Execute(chooser.Options.ToList().IndexOf(summer.Config.AssetName));
        // The chooser itself is the first entry and is skipped, which leaves the status text at
        // index 0.
        var items = Flat(list.Cheats.Skip(1));
        Assert.Equal($"Status: {EventStatus.InProgress}", ((CheatItem.Text)items[0]).Value);

        var level = items.OfType<CheatItem.Dropdown>().Single();
        // Picking item 7 makes it the worn item of type 4, as the record shows below.
        level.Execute(level.Options.ToList().IndexOf("7"));
        Assert.Equal(7, summer.Record.UsedItemIndices[4]);
        // Four types worn leave the event in progress; the fifth, added by the next button,
        // completes it.
        items.OfType<CheatItem.Button>().Single(button => button.Label == "Excluding last").Execute(null);
        Assert.Equal((4, EventStatus.InProgress), (summer.Record.UsedItemIndices.Count, summer.Status));
        items.OfType<CheatItem.Button>().Single(button => button.Label == "Including all").Execute(null);
        Assert.Equal(5, summer.Record.UsedItemIndices.Count);
        Assert.Equal(EventStatus.Completed, summer.Status);

        var ball = manager.Controllers.First(controller => controller.IsPaid);
        chooser.Execute(chooser.Options.ToList().IndexOf(ball.Config.AssetName));
        // The entries are read afresh after the choice, because the earlier list was taken while
        // the summer event was chosen.
        items = Flat(list.Cheats.Skip(1));
        items.OfType<CheatItem.Button>().Single(button => button.Label == "Buy Paid Access").Execute(null);
        Assert.True(ball.IsPurchased);
        items.OfType<CheatItem.Button>().Single(button => button.Label == "Reset Paid Access").Execute(null);
        Assert.False(ball.IsPurchased);
        items.OfType<CheatItem.Button>().Single(button => button.Label == "Show Select Window").Execute(null);
        game.Sees<DressUpEventSelectWindow>();
    }

    // A search shows what it names: the event's status, not the event's other buttons, which once stood where a level
    // jump's field is and won the whole ball when the search "progress" was pressed there.
    [Fact]
    public void ASearchOfTheDevelopersPanelShowsOfAnEventOnlyTheEntriesItNames()
    {
        using var game = Journey.Launch(Player.AtLevel(40).AsDeveloper().WithEvents(LoadableDressUpEventConfig.Supertype));
        game.UntilGalleryIsReady();
        var manager = game.Get<DressUpEventManager>();
        game.Until(() => manager.Controllers.Any(controller => controller.Status == EventStatus.InProgress), "an event running");
        game.Click("Close", game.Sees<DressUpEventStartWindow>().Node);
        game.SeesNo<DressUpEventStartWindow>();

        // The search goes through the real panel and keyboard here, since what is tested is what
        // the panel displays. "progress" has to find "InProgress", so case must not matter.
        game.Press(Key.F1);
        game.Click("Search");
        game.Type("progress");
        game.Wait(1);
        Assert.True(game.ShowsText($"Status: {EventStatus.InProgress}"), "The search does not show the event's status.");
        Assert.False(game.ShowsText("Complete All Levels"), "The search shows a button that it does not name.");
        Assert.False(game.ShowsText("Fulfill now"), "The search shows a button that it does not name.");

        // One Backspace for each of the eight letters empties the field; otherwise the next text
        // would be added to "progress" and match nothing.
        foreach (var _ in "progress")
            game.Press(Key.Backspace);
        game.Type("complete all");
        game.Wait(1);
        Assert.True(game.ShowsText("Complete All Levels"), "A search for a button does not show it.");
    }
}
