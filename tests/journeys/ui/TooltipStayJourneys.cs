namespace Gemlace.Journeys.Ui;

/// <summary>A bubble that answers a tap on something that does not open yet stays long enough to be read.</summary>
public sealed class TooltipStayJourneys
{
    [Theory]
    [InlineData(Journey.HubTab, "Levels to win before it opens")]
    [InlineData("main.hud.tab.daily", "Levels to win before it opens")]
    [InlineData("main.hud.tab.completed", "Complete a stage to play its pictures again!")]
    public void ALockedTabsBubbleStaysThreeSecondsUntouched(string tab, string words)
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.UntilGalleryIsReady();
        game.Wait(2);
        game.Click(tab);
        game.SeesText(words);
        var shown = 0.0;
        while (game.ShowsText(words) && shown < 10)
        {
            game.Wait(0.1);
            shown += 0.1;
        }

        Assert.True(shown >= 2.9, $"\"{words}\" went after {shown:0.0} s.");
    }
}
