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
}
