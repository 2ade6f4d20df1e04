using Game;
using Module.Game.MetaGallery.Runtime.UI;

namespace Gemlace.Journeys.UI;

public sealed class TooltipJourneys
{
    // The Completed tab says why it has nothing yet in a bubble above it, under the counters and the shelf's widgets:
    // it fits between them, wrapped narrower and slid along, and leaves them in sight.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    [InlineData(900, 700)]
    public void TheCompletedTabsBubbleStandsAboveItClearOfTheCounters(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { ScreenSize = new(width, height) });
        game.UntilGalleryIsReady();
        game.Click("main.hud.tab.completed");
        game.SeesText(BoardTabs.CompletedTooltip);
        game.Wait(1);
        game.Picture($"gallery/completed-tooltip-{width}x{height}", settleSeconds: 0);
        // The plate: the bubble's rect holds room for an arrow on every side.
        var bubble = Journey.RectOf(game.Sees<Tooltip>().Root.Find("Sheet")!);
        var tab = Journey.RectOf(game.Sees<BoardTabs>()._noAvailableStagesTooltipAnchor);
        Assert.True(bubble.Y >= tab.Center.Y, $"The bubble {bubble} stands below the tab {tab}.");
        var problems = new List<string>();
        foreach (var widget in Scene.FindAll<ItemWidget>().Where(widget => widget.Node.ActiveInHierarchy && widget.State != WidgetState.Hidden)
            .Select(widget => widget.Node).Concat(Scene.FindAll<WidgetModule>().Where(module => module.Node.ActiveInHierarchy).Select(module => module.Node)))
        {
            var rect = Journey.RectOf(widget);
            if (rect is { Width: > 0, Height: > 0 } && bubble.Intersect(rect) is { Width: > 2, Height: > 2 })
                problems.Add($"the bubble {bubble} covers {widget.Name} {rect}");
        }

        // Drawn smaller where it must, never under the type's smallest size.
        var words = game.Sees<TooltipContentText>()._text.Node.Get<Label>()!;
        var canvas = words.Node.GetInParent<Canvas>()!.Root.Node;
        var units = words.FittedFontSize * Journey.RectOf(words.Node).Height / words.Node.Height * canvas.Width / Journey.RectOf(canvas).Width;
        Assert.True(units >= Kit.SmallestType - 0.5f, $"The words are drawn at {units:0.0} units.");
        Assert.True(problems.Count == 0, string.Join("; ", problems));
    }

    [Fact]
    public void ABubbleHoldsAHeadingRunningTextAndAButtonThatAnswers()
    {
        using var game = Journey.Launch(Player.AtLevel(21));
        game.UntilGalleryIsReady();
        var pressed = 0;
        var target = game.Tile(21).Node;
        var tooltip = new TooltipModel(new TooltipParameters(target, TooltipPosition.Above, timeout: 30))
            .AddContentText("dailylevels.tutorial.week")
            .AddContentPlainText("dailylevels.tutorial.level")
            .AddContent(new TooltipContentButtonInjection("button.ok", () => pressed++));
        game.Get<TooltipController>().Show(tooltip);
        game.Sees<TooltipContentButton>();
        game.SeesText("Daily pictures pay extra coins");
        game.Picture("ui/tooltip-button");

        game.Click("button.ok");
        Assert.Equal(1, pressed);
    }

    [Fact]
    public void APressThatClosesABubbleGoesNoFurtherAndTheNextPressIsTheTiles()
    {
        using var game = Journey.Launch(Player.AtLevel(21));
        game.UntilGalleryIsReady();
        var tile = game.Tile(21).Node;
        var energy = game.Balance(CommonItems.Energy);
        Show(game, game.Tile(20).Node, timeout: 30);
        game.Wait(1);

        // The press and its release only close the bubble.
        game.Click(tile);
        game.Until(() => !game.Shows<Tooltip>(), "the bubble to close");
        game.Wait(3);
        Assert.False(game.Get<IGameStateHolder>().Params is CoreStateParams);
        Assert.Equal(energy, game.Balance(CommonItems.Energy));

        game.Click(tile);
        game.UntilBoardIsReady();
    }

    // Whatever closed a bubble, by its time, by a window or by a press, nothing is held back once it has gone.
    [Fact]
    public void ABubbleThatHasGoneHoldsBackNoPress()
    {
        using var game = Journey.Launch(Player.AtLevel(21));
        game.UntilGalleryIsReady();
        var tile = game.Tile(21).Node;
        Show(game, game.Tile(20).Node, timeout: 0.5f);
        game.Until(() => !game.Shows<Tooltip>(), "the bubble to go by itself");

        game.ClickAt(Journey.PointOf(tile));
        game.UntilBoardIsReady();
    }

    // A bubble that comes by itself, which no press puts away, waits for its target to stand bare; once shown, asking
    // for the same bubble again closes it, as it does any bubble.
    [Fact]
    public void AskingAgainForABubbleThatCameByItselfClosesIt()
    {
        using var game = Journey.Launch(Player.AtLevel(21));
        game.UntilGalleryIsReady();
        var target = game.Tile(20).Node;
        TooltipModel ByItself() => new TooltipModel(new TooltipParameters(target, TooltipPosition.Above, timeout: 30) { RemoveOnInput = false })
            .AddContentText("dailylevels.tutorial.week");
        game.Get<TooltipController>().Show(ByItself());
        game.Sees<Tooltip>();

        game.Get<TooltipController>().Show(ByItself());
        game.Until(() => !game.Shows<Tooltip>(), "the bubble to close");
        game.Wait(1);
        Assert.False(game.Shows<Tooltip>(), "Asking again for a bubble shown brought it back.");
    }

    // Escape is a key like any other for a bubble, which goes at the press, and the back key closes the page under it.
    [Fact]
    public void EscapeOverABubbleOnTheEventsPageClosesTheBubbleAndThePage()
    {
        using var game = Journey.Launch(Player.AtLevel(30));
        game.UntilGalleryIsReady();
        var hub = game.OpenHub();
        game.Finish(hub.Model.ShowCompletion);
        Show(game, hub.Node.GetAllInChildren<Label>().First(label => label.Node.ActiveInHierarchy && label.PlainText == "Events").Node, timeout: 30);
        game.Wait(1);
        Assert.True(game.Shows<Tooltip>());

        game.Back();
        game.Until(() => !game.Shows<Tooltip>(), "the bubble to close");
        game.SeesNo<Module.Game.EventsHub.EventsHubWindow>();
    }

    private static void Show(Journey game, Node target, float timeout)
    {
        var tooltip = new TooltipModel(new TooltipParameters(target, TooltipPosition.Above, timeout: timeout))
            .AddContentText("dailylevels.tutorial.week");
        game.Get<TooltipController>().Show(tooltip);
        game.Sees<Tooltip>();
    }
}
