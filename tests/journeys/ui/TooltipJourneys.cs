using Game;

namespace Gemlace.Journeys.UI;

public sealed class TooltipJourneys
{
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

    private static void Show(Journey game, Node target, float timeout)
    {
        var tooltip = new TooltipModel(new TooltipParameters(target, TooltipPosition.Above, timeout: timeout))
            .AddContentText("dailylevels.tutorial.week");
        game.Get<TooltipController>().Show(tooltip);
        game.Sees<Tooltip>();
    }
}
