/*
 * Launches a game for a player past the first two gallery pages and checks how the first replay
 * mode records wins. Wins are handed straight to the mode's LevelWin, so no level is played on a
 * board. The mode reorders its pages in two stages: the wins complete a page at once, while its
 * place in the list changes after the visual progress is synced and SyncData has run.
 */
using Game.Gallery;
using Game.Replay;

namespace Game.Tests;

/// <summary>The replay modes of the shipped settings: the first is free, the second costs replay currency.</summary>
public sealed class ReplayModeManagerTests
{
    // Every level of the first two visible pages is won.
    private const int AfterTwoPages = 29;

    [Fact]
    public void AFinishedModePageStaysInPlaceUntilItsFinishIsShownAndThenGoesBehindTheOthers()
    {
        using var game = Journey.Launch(Player.AtLevel(AfterTwoPages));
        game.UntilGalleryIsReady();
        var manager = game.Get<IReplayingLevelsManager>();
        var mode = (LevelMode)manager.LevelModes[0];
        var levels = game.Get<ISagaLevelsConfig>();
        Assert.Equal(["Stage_1", "Stage_2"], mode.ProgressionRecord.Pages.Select(page => page.PageId));

        var first = mode.ProgressionRecord.Pages[0];
        // LevelWin takes a level's configuration, not the page's own entry, so each level is
        // looked up by Index. Single throws if an index is missing or used twice.
        foreach (var level in first.Levels)
            mode.LevelWin(levels.Levels.Single(config => config.Index == level.Index), 1);
        Assert.Equal(GalleryPageStatus.Completed, first.Status);
        // The page already counts as Completed here, yet the order must hold until its finish has
        // been synced as shown.
        Assert.Equal(["Stage_1", "Stage_2"], mode.ProgressionRecord.Pages.Select(page => page.PageId));

        mode.ProgressionRecord.SyncVisualProgress(includeIncentStars: true, includeMetaStars: true);
        mode.SyncData();
        Assert.Equal(["Stage_2", "Stage_1"], mode.ProgressionRecord.Pages.Select(page => page.PageId));

        // The regular gallery's progress is untouched, and building the modes again for the same profile keeps them.
        Assert.Equal(AfterTwoPages - 1, game.Gallery.GlobalLevelID);
        manager.Initialize();
        Assert.Same(mode, manager.LevelModes[0]);
    }

    [Fact]
    public void AModeWinThatIsNotOfAGalleryLevelOrNotInTheModeChangesNothing()
    {
        using var game = Journey.Launch(Player.AtLevel(AfterTwoPages));
        game.UntilGalleryIsReady();
        var mode = (LevelMode)game.Get<IReplayingLevelsManager>().LevelModes[0];
        // The record is mutable, so its state is kept as JSON text; a kept reference would only be
        // compared with itself.
        var before = Json.Serialize(mode.Record);
        // One message per refused win: the first level has the wrong type, the second is a real
        // gallery level, but number 40 lies outside the mode's two pages.
        game.Expect("[LevelMode] Level info is not of type GalleryLevelConfig");
        game.Expect("[LevelMode] no level found with ID: Saga_0040");

        mode.LevelWin(new LevelDataInfo(null!, Difficulty.Easy, 11, "Saga_0011"), 1);
        mode.LevelWin(game.Get<ISagaLevelsConfig>().Levels.Single(config => config.Index == 40), 1);

        Assert.Equal(before, Json.Serialize(mode.Record));
    }
}
