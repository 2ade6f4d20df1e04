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
        var winter = manager.Controllers.Single();
        Assert.IsType<ExtendedDressUpEventTimer>(winter.Timer);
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
        var coins = game.Coins();
        game.Click("dressup_entry_play", select.Entries[1].Node);
        game.UntilBoardIsReady();
        // The boots are drawn alone, outlined, with no striped ground round them.
        game.Wait(1);
        game.Picture("dressup/winter-board-boots");
        var pitch = Vector2.Distance(game.PointOf(Vector2Int.Zero), game.PointOf(Vector2Int.Right));
        Assert.True(pitch >= 21, $"The boots' cells are {pitch:F1} px.");
        Assert.Equal(coins - 60, game.Coins());
    }

    [Fact]
    public void TheWinterRowLeavesNoEmptyBandWhereATimerWouldBe()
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

        Assert.False(row._timerWrapper!.ActiveInHierarchy);
        var (text, progress) = (row.Node.GetAllInChildren<Label>().Single(label => label.Node.Name == "Pitch").Node.WorldRect, row._progressWrapper!.WorldRect);
        var gap = Math.Max(progress.Y - text.YMax, text.Y - progress.YMax);
        Assert.True(gap < row._timerWrapper.WorldRect.Height / 2, $"An empty band of {gap} lies between the text {text} and the progress {progress}");
    }
}
