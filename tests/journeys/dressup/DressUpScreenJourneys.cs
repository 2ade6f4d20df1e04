using Game.DressUp;

namespace Gemlace.Journeys.DressUp;

/// <summary>Summer Stroll's screen as a player meets it: won pieces worn, and the switch display at every size.</summary>
public sealed class DressUpScreenJourneys
{
    // A piece won through its bubble, and the other piece of its type won through the switch, each looks won: worn
    // whole, not in its pale striped form, and its type offers no bubble to win it again.
    [Fact]
    public void APieceWonThroughItsBubbleOrThroughTheSwitchLooksWon()
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype));
        var (controller, main) = DressUpEndJourneys.OpenSummer(game);

        main = WinFrom(game, main, "dressup_play_4", 0);
        LooksWon(main, controller, "the sandals");

        game.Click(DressUpEventCheckboxView.AnchorId, main.Node);
        main = WinFrom(game, main, "dressup_play_4", 1);
        LooksWon(main, controller, "the sneakers");
        game.Picture("dressup/sneakers-won");
    }

    // The switch display dims the window across its width, the backdrop beside the stage included, rather than a dark
    // block of the portrait column's width behind the stage.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheSwitchDisplayDimsTheWholeWindow(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype) with { ScreenSize = new(width, height) });
        var (_, main) = DressUpEndJourneys.OpenSummer(game, 4);
        game.Click(DressUpEventCheckboxView.AnchorId, main.Node);
        game.Wait(1);
        game.Picture($"dressup/switch-{width}x{height}");

        var (veil, window) = (main._background.Node.WorldRect, main.Node.WorldRect);
        Assert.True(veil.X <= window.X + 0.01f && veil.XMax >= window.XMax - 0.01f, $"The switch's dimming {veil} leaves the window's sides {window} bright.");
    }

    private static DressUpEventMainWindow WinFrom(Journey game, DressUpEventMainWindow main, string bubble, int entry)
    {
        game.Click(bubble, main.Node);
        var select = game.Sees<DressUpEventSelectWindow>();
        game.Finish(select.Model.ShowCompletion);
        game.Click("dressup_entry_play", select.Entries[entry].Node);
        game.UntilBoardIsReady();
        game.WinByClicks();
        main = game.Sees<DressUpEventMainWindow>(limitSeconds: 60);
        game.Until(() => main.IsReady, "the figure to settle", 30);
        return main;
    }

    private static void LooksWon(DressUpEventMainWindow main, DressUpEventController controller, string piece)
    {
        var worn = controller.Record.UsedItemIndices;
        foreach (var item in main.View.Map.VisualItems.Where(item => worn.ContainsValue(item.ItemIndex)))
            Assert.True(item._activeObject.ActiveSelf && !item._outlineObject.ActiveSelf, $"After {piece}, worn piece {item.ItemIndex} is drawn as one still to win.");
        foreach (var item in main.View.Map.Items.Where(item => worn.ContainsKey(item.ItemType)))
            Assert.False(item.Tooltip.Node.ActiveSelf, $"After {piece}, worn type {item.ItemType} still offers its bubble.");
    }
}
