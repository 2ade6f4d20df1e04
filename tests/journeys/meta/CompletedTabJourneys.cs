using Module.Game.MetaGallery.Runtime.UI;

namespace Gemlace.Journeys.Meta;

public sealed class CompletedTabJourneys
{
    // The Completed tab waits for a stage of the gallery with every level won; the levels before the gallery are a stage
    // of their own that it never shows. Until then its words say so, the same before and after a win, and the tab stays
    // on the stages still open.
    [Fact]
    public void TheLockedCompletedTabSaysWhatItWaitsForAndStaysOnTheOpenStages()
    {
        using var game = Journey.Launch(Player.AtLevel(11));
        game.UntilGalleryIsReady();
        Faults.Drill.CloseWhatOpensByItself(game);

        game.Click("main.hud.tab.completed");
        game.SeesText(BoardTabs.CompletedTooltip);
        game.Picture("meta/completed-tab-waits", settleSeconds: 0.5);
        game.CloseBubble();

        game.WinTheNextLevel();
        game.UntilGalleryIsReady();
        Faults.Drill.CloseWhatOpensByItself(game);
        game.Click("main.hud.tab.completed");
        game.SeesText(BoardTabs.CompletedTooltip);
        Assert.False(game.Sees<ModeTabsController>()._boardTabs._stateViewContainer.State is BoardTabs.COMPLETED_STAGES or BoardTabs.COMPLETED_NO_MODS,
            "The Completed tab opened with no stage won whole.");
    }

    // Its last level won, the stage's pictures wait in the Completed tab, and its words have nothing left to count.
    [Fact]
    public void AStageWonWholeOpensTheCompletedTabOnItsPictures()
    {
        using var game = Journey.Launch(Player.AtLevel(20));
        game.UntilGalleryIsReady();
        Faults.Drill.CloseWhatOpensByItself(game);

        game.Click("main.hud.tab.completed");
        game.Until(() => game.Sees<ModeTabsController>()._boardTabs._stateViewContainer.State is BoardTabs.COMPLETED_STAGES or BoardTabs.COMPLETED_NO_MODS,
            "the Completed tab to open");
        Assert.False(game.ShowsText(BoardTabs.CompletedTooltip));
        game.Picture("meta/completed-tab-open", settleSeconds: 3);
    }
}
