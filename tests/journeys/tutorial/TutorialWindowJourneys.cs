/*
 * Shows the guide's window and the clear veil straight from their models, with no tutorial script
 * behind them. Each test waits for the model's ShowCompletion before it clicks, then checks both
 * the screen and what the model reports back.
 */
using Game.CoreKernel.Gemlace.View;
using Game.Tutorials;

namespace Gemlace.Journeys.Tutorials;

/// <summary>The guide's window and the clear veil, which scripts may show though none of the shipped ones does.</summary>
public sealed class TutorialWindowJourneys
{
    private const string Hint = "museum.tutorial.progress";

    [Fact]
    public void TheGuideTypesItsTextAndTheSecondClickClosesIt()
    {
        using var game = Journey.Launch(Player.AtLevel(21));
        game.UntilGalleryIsReady();
        var model = new TutorialWindowModel(Hint, TutorialWindow.States.SpeakerDownMiddle, tapToContinue: true);
        game.Get<WindowManager>().Show(model);
        game.Finish(model.ShowCompletion);
        game.Picture("tutorial/guide-typing", settleSeconds: 0.3);

        // The first click finishes the text at once; the window stays for it to be read.
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 3f);
        game.ClickAt(middle);
        game.SeesText("Build most of a room's objects to open its door to the next room");
        game.Picture("tutorial/guide", settleSeconds: 0.5);
        // Has to be checked between the two clicks, since after the second one HideCompletion is
        // complete either way.
        Assert.False(model.HideCompletion.IsCompleted);

        game.ClickAt(middle);
        game.Finish(model.HideCompletion);
        game.SeesNo<TutorialWindow>();
    }

    [Fact]
    public void TheClearVeilDimsNothingAndTakesTheClickThatWouldOpenALevel()
    {
        using var game = Journey.Launch(Player.AtLevel(21));
        game.UntilGalleryIsReady();
        var clicks = 0;
        var veil = new TransparentTutorialVeilModel { OnClick = () => clicks++ };
        game.Get<TutorialVeilController>().Show(veil);
        game.Finish(veil.ShowCompletion);
        game.Picture("tutorial/clear-veil");

        game.ClickAt(Journey.PointOf(game.Tile(21).Node));
        // Gives a board time to appear, so that finding none means the click was really held back.
        game.Wait(1);
        Assert.Equal(1, clicks);
        Assert.Null(game.Find<BoardView>());

        // The same tile must open its level once the veil is gone, which shows that the veil, not
        // a dead tile, stopped the first click.
        game.Get<TutorialVeilController>().Hide(veil);
        game.SeesNo<TutorialVeil>();
        game.ClickTile(21);
        game.UntilBoardIsReady();
    }
}
