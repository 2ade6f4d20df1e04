/*
 * Plays the winter dress-up event through the real screens, as a level 42 player whose schedule
 * holds the extended event. One journey goes from the start window to the figure, the list of
 * entries and the board, and checks the missing countdown and the coin price on the way. The other
 * closes the start window and measures the event's row in the hub. Each launches its own game, so
 * they share no state, and the order of clicks within each matters because a window must be up
 * before its nodes can be clicked.
 */
using Game.DressUp;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.DressUp;

public sealed class ExtendedDressUpJourneys
{
    [Fact]
    public void TheWinterWardrobeStaysWithoutACountdownAndAsksCoinsForItsSecondItems()
    {
        using var game = Journey.Launch(Player.AtLevel(42).WithEvents(ExtendedDressUpEventConfig.Supertype));
        game.UntilGalleryIsReady();
        var manager = game.Get<DressUpEventManager>();
        game.Until(() => manager.Controllers.Any(controller => controller.Status == EventStatus.InProgress), "the winter event");
        // Single also proves that the winter event is the sole one running here, so the clicks
        // below can't land on another.
        var winter = manager.Controllers.Single();
        Assert.IsType<ExtendedDressUpEventTimer>(winter.Timer);
        // An event without an end reports -1, and the next check makes sure that this negative
        // number is not taken for a time that has run out.
        Assert.Equal(-1, winter.Countdown);
        Assert.False(winter.IsExpired);

        var start = game.Sees<DressUpEventStartWindow>();
        game.Finish(start.Model.ShowCompletion);
        game.Click("dressup.start.play", start.Node);
        var main = game.Sees<DressUpEventMainWindow>();
        game.Until(() => main.IsReady, "the winter figure");
        game.Wait(1.5);
        Assert.False(main.View._timerWrapper!.ActiveSelf);
        game.Picture("dressup/winter-main");

        game.Click("dressup_play_4", main.Node);
        var select = game.Sees<DressUpEventSelectWindow>();
        game.Finish(select.Model.ShowCompletion);
        Assert.Equal([DressUpEventEntryView.ENERGY_COST_STATE, DressUpEventEntryView.COINS_COST_STATE], select.Entries.Select(entry => entry.CostState));
        // Read before the click that spends, since the check at the end compares balances: 500
        // coins here must be 440 once the board is open.
        var coins = game.Coins();
        game.Click("dressup_entry_play", select.Entries[1].Node);
        game.UntilBoardIsReady();
        // The boots are drawn alone, outlined, with no striped ground round them.
        game.Wait(1);
        game.Picture("dressup/winter-board-boots");
        // The distance between two neighbouring cells' points is the size of one cell on screen.
        var pitch = Vector2.Distance(game.PointOf(Vector2Int.Zero), game.PointOf(Vector2Int.Right));
        Assert.True(pitch >= 21, $"The boots' cells are {pitch:F1} px.");
        Assert.Equal(coins - 60, game.Coins());
    }

    // The winter wardrobe never ends, so its row has no countdown: it says so where a running event shows its time,
    // and leaves no empty band about the words.
    [Fact]
    public void TheWinterRowSaysItHasNoTimeLimitWhereATimerWouldBe()
    {
        using var game = Journey.Launch(Player.AtLevel(42).WithEvents(ExtendedDressUpEventConfig.Supertype));
        game.UntilGalleryIsReady();
        game.Click("Close", game.Sees<DressUpEventStartWindow>().Node);
        game.SeesNo<DressUpEventStartWindow>();
        var hub = game.OpenHub();
        game.Until(() => hub.Views.OfType<DressUpEventWidget>().Any(), "the winter row");
        var row = hub.Views.OfType<DressUpEventWidget>().Single();
        game.Wait(1);
        game.Picture("dressup/winter-row");

        // Hidden or not, the timer still lends its height to the gap check below.
        Assert.False(row._timerWrapper!.ActiveInHierarchy);
        Assert.True(row._lastingNote!.ActiveInHierarchy && game.ShowsText("dressup.row.lasting"), "The row does not say that it has no time limit.");
        var text = row.Node.GetAllInChildren<Label>().Single(label => label.Node.Name == "Pitch").Node.WorldRect;
        var (note, progress) = (row._lastingNote.WorldRect, row._progressWrapper!.WorldRect);
        foreach (var (upper, lower) in new[] { (text, note), (note, progress) })
        {
            // Y grows upwards, so this is the upper rectangle's lower edge less the lower one's
            // top. With a timer 40 high, a gap of 0 to just under 20 passes, while -1 is an
            // overlap and 20 an empty band.
            var gap = upper.Y - lower.YMax;
            Assert.True(gap >= 0 && gap < row._timerWrapper.WorldRect.Height / 2, $"A band of {gap} lies between {upper} and {lower}.");
        }
    }
}
