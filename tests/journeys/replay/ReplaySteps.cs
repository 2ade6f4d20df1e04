namespace Gemlace.Journeys.Replay;

/// <summary>Steps that the replays' journeys share.</summary>
internal static class ReplaySteps
{
    /// <summary>
    /// Taps a finished level's card on a tab of the completed pages: "standard" for the level as it was, else a mode's id.
    /// </summary>
    public static void ClickReplayTile(this Journey game, string modeTab, int level)
    {
        game.UntilGalleryIsReady();
        game.Click("main.hud.tab.completed");
        game.Click($"main.hud.tab.completed.{modeTab}");
        game.Wait(1);
        var id = game.Get<ISagaLevelsConfig>().Levels.Single(config => config.Index == level).Id;
        game.Click(game.Sees<Module.Game.MetaGallery.Runtime.UI.BoardView>().GetLevelView(id).Node);
    }
}
