/*
 * Follows the event energy from the gallery to an event's map, board and win screen, and checks
 * where it stands and what makes way for it. Two counters share the type EventEnergyWidget and
 * differ by ID: one on the gallery's shelf, one that takes the energy's place over an event's
 * screens. Tests therefore pick one by ID, mostly through Shown, which also waits for its fade. A
 * counter's State and the alpha of its look are separate, so many checks ask for both. Parts and
 * Visible decide what counts in the overlap checks: nodes that are inactive or nearly transparent
 * are left out.
 */
using System.Globalization;
using Core.Cheats;
using Game.CoreKernel.Gemlace.UI;
using Game.EventEnergy;
using Game.EventLocations;
using Game.Gallery;
using Module.Game.MetaGallery.Runtime.UI;

namespace Gemlace.Journeys.Locations;

/// <summary>The event energy is counted on the gallery's shelf while an event runs, and over an event level's win screen.</summary>
public sealed class EventEnergyCounterJourneys
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(1280, 720)]
    public void WhileTheTrailRunsTheShelfCountsItsEnergyClearOfEverythingElse(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents("candy_trail"));
        game.Resize(width, height);
        game.UntilGalleryIsReady();
        game.Click("Close", game.Sees<EventLocationStartPopup>().Node);
        game.SeesNo<EventLocationStartPopup>();

        var counter = Shown(game);
        var energy = game.Get<EventEnergyManager>();
        // The label may lag behind the manager, so it is awaited. Both sides must be written in
        // the invariant culture's way to match.
        game.Until(() => counter._amount.PlainText == energy.CurrentEventEnergy.ToString(CultureInfo.InvariantCulture), "the event energy's amount");
        game.Picture($"locations/event-energy-gallery-{width}x{height}", 1);

        var hud = game.Sees<MetaHUD>();
        Assert.True(counter.Node.IsChildOf(hud._shelf.Node), "The counter sits on the shelf.");
        var board = game.Get<BoardView>().Node;
        var mine = Parts(counter).ToArray();
        // Y is a part's lower edge and YMax the board's upper one, with a hundredth allowed for
        // rounding: over a board that ends at 800, a part at 799.995 passes and one at 799 fails.
        Assert.All(mine, part => Assert.True(part.WorldRect.Y >= board.WorldRect.YMax - 0.01f, $"{part.Name} hangs over the board"));
        var others = hud.Node.GetAllInChildren<Widget>()
            .Where(widget => widget != counter && widget.State != WidgetState.Hidden)
            .SelectMany(Parts)
            .ToArray();
        // Pairs each part of the counter with each part of another widget it overlaps, so that a
        // failure names both and not just that something collided.
        var overlaps = mine.SelectMany(part => others.Where(other => part.WorldRect.Overlaps(other.WorldRect)).Select(other => $"{part.Name} covers {other.Name}"));
        Assert.True(!overlaps.Any(), string.Join(", ", overlaps));
    }

    [Fact]
    public void BesideTheEnergysBoltTheEventEnergyCounterSaysWhatItCounts()
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents("candy_trail"));
        game.UntilGalleryIsReady();
        game.Click("Close", game.Sees<EventLocationStartPopup>().Node);
        var counter = Shown(game);
        game.Wait(1);
        game.Picture("locations/event-energy-counter-word");

        // Two bolts stand on the home: the event's counter carries a word, on its bolt and clear of its countdown.
        var word = counter.Node.GetAllInChildren<Label>().SingleOrDefault(label => label.PlainText == "Events" && Visible(label.Node));
        Assert.True(word is not null, "The event energy counter has no word to tell it from the energy's.");
        Assert.True(word.Node.WorldRect.Overlaps(counter._icon.Node.WorldRect), "The word stands away from the bolt it names.");
        // The countdown is found by its node's name, as in Parts, so renaming that node breaks
        // both.
        var timer = counter.Node.SelfAndDescendants().First(node => node.Name == "Timer");
        Assert.False(word.Node.WorldRect.Overlaps(timer.WorldRect), $"The word {word.Node.WorldRect} covers the countdown {timer.WorldRect}.");
    }

    [Fact]
    public void ItsPlusOpensTheEventEnergyRefillWhichKeepsTheCounterOutOfItsWay()
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents("candy_trail"));
        game.UntilGalleryIsReady();
        game.Click("Close", game.Sees<EventLocationStartPopup>().Node);
        var counter = Shown(game);

        // Full, it has no plus, and a tap on it says so.
        Assert.False(counter._moarButton!.Node.ActiveSelf);
        game.Click(counter._thisButton.Node);
        game.SeesText("energy.full.tooltip");

        // Two must stay below the full amount, or the counter would have no plus to click.
        game.SetBalance(EventEnergyWidget.EventEnergy, 2);
        game.Until(() => counter._amount.PlainText == "2" && counter._moarButton.Node.ActiveInHierarchy, "the plus of a counter that is short");
        game.Click(counter._moarButton.Node);
        var window = game.Sees<EventEnergyRestoreWindow>();
        // A hidden counter is still the same widget: the reference is kept, and the end of the
        // test waits for it to come back.
        game.Until(() => counter.State == WidgetState.Hidden, "the counter to make way for the window's own");
        // Nor does the level energy, which the window does not sell, stand over it: only the coins that pay.
        game.Until(() => game.Sees<ItemWidget>(widget => widget.ID == CommonItems.Energy.AssetId).State == WidgetState.Hidden
            && game.Sees<ItemWidget>(widget => widget.ID == CommonItems.Coin.AssetId).State == WidgetState.ForegroundPart, "only the coins over the window");
        game.Picture("locations/event-energy-refill");
        game.Click("Close", window.Node);
        game.SeesNo<EventEnergyRestoreWindow>();
        // Both are needed: the state alone could already be right while the look is still fading
        // in.
        game.Until(() => counter.State == WidgetState.BackgroundFull && LookAlpha(counter) >= 1, "the counter to come back");
    }

    [Fact]
    public void ItStaysAwayUntilTheHubOpensThoughSomeEventsRunEarlier()
    {
        // Lava Quest and the trophy room run long before their levels, and the hub opens at 22.
        using var game = Journey.Launch(Player.AtLevel(11).WithEvents());
        game.UntilGalleryIsReady();
        game.Wait(2);
        // Proves the premise: an event is running, so the missing counter below is not simply due
        // to there being none.
        Assert.True(game.Get<Module.Game.EventsHub.EventsHubManager>().HasActiveEvent);
        Assert.Null(game.Find<EventEnergyWidget>(OnTheShelf));
        // The seat is found among the descendants even while it is switched off. Its own flag is
        // what is checked, since an empty but active seat would still keep room on the shelf.
        var seat = game.Sees<MetaHUD>().Node.SelfAndDescendants().Single(node => node.Name == "Event energy");
        Assert.False(seat.ActiveSelf, "No room is kept for it.");
    }

    [Fact]
    public void TheCounterComesWithTheFirstEventAndGoesWhenItEnds()
    {
        // One level short of the hub, so that winning level 21 below is what brings the first
        // event.
        using var game = Journey.Launch(Player.AtLevel(21).WithEvents("candy_trail"));
        game.UntilGalleryIsReady();
        game.Wait(1);
        Assert.Null(game.Find<EventEnergyWidget>(OnTheShelf));
        var seat = game.Sees<MetaHUD>().Node.SelfAndDescendants().Single(node => node.Name == "Event energy");
        Assert.False(seat.ActiveSelf, "No room is kept for it.");

        // The win opens the hub, whose trail starts at once: its counter must come, though it first stood hidden.
        game.ClickTile(21);
        game.WinByClicks();
        game.UntilGalleryIsReady();
        game.Until(() => game.Get<EventLocationsManager>().Controllers.Any(), "the trail");
        var controller = game.Get<EventLocationsManager>().Controllers.Single();
        game.Until(() => controller.Status == Module.Game.EventsHub.EventStatus.InProgress, "the trail to start");
        // The returned counter is not needed; the call itself is the check, as it fails unless the
        // counter appears and fades in fully.
        Shown(game);

        // After a restart the running trail is known again before the counter is first drawn.
        game.Relaunch();
        game.UntilGalleryIsReady();
        var counter = Shown(game);
        // Taken anew from the relaunched game, since its id goes to the cheat below.
        controller = game.Get<EventLocationsManager>().Controllers.Single();

        var cheats = ((ICheatProvider)game.Get<EventLocationsManager>()).Cheats.Single().Cheats.ToList();
        // The dropdown has to choose the trail first, because the button that follows is given no
        // event of its own. Single also means that a second dropdown or container among these
        // cheats would break the test.
        cheats.OfType<CheatItem.Dropdown>().Single().Handler(controller.Id);
        cheats.OfType<CheatItem.Container>().Single().Cheats.OfType<CheatItem.Button>().Single(button => button.Label == "Fulfill now").Execute(null);
        // The counter's parent is its room on the shelf, so this asks for more than a faded
        // counter: the space must be given up too.
        game.Until(() => !counter.Node.Parent!.ActiveSelf, "the counter to go with the trail, and its room");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(1280, 720)]
    public void AnEventLevelsWinScreenCountsTheEventEnergyInTheTitlesPlace(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents("candy_trail"));
        game.Resize(width, height);
        game.UntilGalleryIsReady();
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the trail");
        game.Click("eventlocation.play");
        game.UntilBoardIsReady();
        game.Wait(1);
        game.Picture($"locations/event-energy-level-{width}x{height}");
        // The title names the event the level belongs to.
        game.SeesText("Candy Trail");

        // On the board the title keeps its place; the event energy, like the energy, waits for a window that asks for it.
        var counter = game.Find<EventEnergyWidget>(widget => widget.Node.ActiveInHierarchy)!;
        var title = game.Sees<LevelInfoWidget>().Node.Require<CanvasGroup>();
        // The counter was picked as active in the hierarchy and is yet Hidden, so its State, and
        // not its node's activity, tells whether it is on show.
        Assert.Equal(WidgetState.Hidden, counter.State);
        Assert.Equal(1, title.Alpha, 0.01f);

        game.SolveBoard();
        var screen = game.Sees<WinScreen>();
        game.Until(() => LookAlpha(counter) >= 1, "the event energy to rise");
        Assert.Equal(WidgetState.ForegroundPart, counter.State);
        // Checked without a wait of its own: by the time the counter has risen fully, the title
        // must already have faded, or the two would lie over each other.
        Assert.Equal(0, title.Alpha, 0.01f);
        game.Until(() => game.CanClick("win.home"), "the way back", limitSeconds: 60);
        game.Picture($"locations/event-energy-win-{width}x{height}");

        // The stars and the frame's title are the window's parts held against the counter. They
        // are measured once the way home can be clicked, and those not visible are skipped.
        Node[] windowParts = [.. screen._starAnimators.Select(star => star.Node), screen._parts.Frame.Title.Node];
        // Parts gives nothing for a faded counter, which would make this pass empty; the earlier
        // wait for full alpha rules that out.
        var overlaps = Parts(counter).SelectMany(part => windowParts.Where(other => Visible(other) && part.WorldRect.Overlaps(other.WorldRect)));
        Assert.Empty(overlaps);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void OverTheTrailsMapTheEventEnergyItsLevelsCostStandsInTheEnergysPlace(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents("candy_trail"));
        game.Resize(width, height);
        game.UntilGalleryIsReady();
        var energy = game.Sees<ItemWidget>(widget => widget.ID == CommonItems.Energy.AssetId);
        // Measured while the energy still shows on the gallery, because the map hides it.
        var place = energy.Node.WorldRect;
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the trail");

        var standIn = game.Sees<EventEnergyWidget>(counter => counter.ID == EventEnergyWidget.InEnergyPlaceId);
        var amount = game.Get<EventEnergyManager>().CurrentEventEnergy.ToString(CultureInfo.InvariantCulture);
        // State, fade and amount have to agree at one moment; a counter that is up but still shows
        // another number keeps the wait going.
        game.Until(() => standIn.State == WidgetState.ForegroundPart && LookAlpha(standIn) >= 1 && standIn._amount.PlainText == amount,
            "the event energy over the map");
        Assert.Equal(WidgetState.Hidden, energy.State);
        // Overlap is all that is asked, so the two may differ in size or be slightly shifted.
        Assert.True(standIn.Node.WorldRect.Overlaps(place), $"The event energy {standIn.Node.WorldRect} stands away from the energy's place {place}.");
        // The shelf's counter must exist but not come to the front as well, or the event energy
        // would be counted twice over the map.
        Assert.NotEqual(WidgetState.ForegroundPart, game.Find<EventEnergyWidget>(OnTheShelf)!.State);
        game.Picture($"locations/event-energy-map-{width}x{height}", 1);

        // Back on the gallery the energy has its place again.
        game.Click("Close", window.Node);
        game.SeesNo<EventLocationWindow>();
        game.Until(() => standIn.State == WidgetState.Hidden && energy.State != WidgetState.Hidden, "the energy back in its place");
    }

    /// <summary>
    /// Waits first for the shelf's counter to be there and then for its look to be opaque, so
    /// callers can measure it at once. A counter that stops at half alpha fails here.
    /// </summary>
    private static EventEnergyWidget Shown(Journey game)
    {
        var counter = game.Sees<EventEnergyWidget>(OnTheShelf);
        game.Until(() => LookAlpha(counter) >= 1, "the event energy counter to show");
        return counter;
    }

    // The gallery's own counter, not the one that stands in the energy's place over an event's screens.
    private static bool OnTheShelf(EventEnergyWidget counter) => counter.ID == EventEnergyWidget.EventEnergy.AssetId;

    // A counter and the countdown that hangs under it, where they show.
    private static IEnumerable<Node> Parts(Widget widget) =>
        widget.Node.SelfAndDescendants().Where(node => (node == widget.Node || node.Name == "Timer") && Visible(node))
            .Where(_ => widget is not ItemWidget counter || LookAlpha(counter) > 0.01f);

    /// <summary>
    /// The fade sits on the child named Look and not on the counter's own node. That is why Parts
    /// asks for this alpha besides Visible, which looks at the node itself.
    /// </summary>
    private static float LookAlpha(ItemWidget counter) => counter.Node.Find("Look")!.Require<CanvasGroup>().Alpha;

    /// <summary>
    /// An alpha of exactly 0.01 counts as unseen, while a part halfway through its fade, at 0.5,
    /// already counts as covering what lies under it.
    /// </summary>
    private static bool Visible(Node node) => node.ActiveInHierarchy && CanvasGroup.AlphaAt(node) > 0.01f;
}
