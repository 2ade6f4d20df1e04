/*
 * Drives the game with the player moved into variant B of one cohort test, where a plain list of
 * levels stands in for the gallery, and checks that progress survives the change. Joining the
 * cohort is not enough: the variant takes hold when the meta's config is next asked for, so a test
 * relaunches, enters the meta or asks for the config itself after joining. Progress lives in one
 * record per variant, and a change hands the count of wins from one to the other.
 */
using Game.CoreKernel.Gemlace.Solver;
using Game.Gallery;
using Game.Jewel;
using Game.Meta;
using Gemlace.Journeys.Services;
using Game;

namespace Gemlace.Journeys.Meta;

public sealed class JewelJourneys
{
    [Fact]
    public void TheListTakesOverTheCountOfWinsAndGivesItBack()
    {
        using var game = Journey.Launch(Player.AtLevel(13).AsDeveloper());
        game.JoinCohort(MetaSteps.JewelTest, "B");
        game.Relaunch();

        game.Sees<JewelHUD>();
        game.SeesText("Level 13");
        // The old variant's record must go once its count is taken over; two records could
        // disagree about the current level.
        Assert.Empty(game.Get<ProfileManager>().Profile.Find<GalleryProgressionRecord>());
        Assert.Single(CheatItems.Of("Progression"));
        game.Click(Tile(game, 12));
        game.Click(Tile(game, 14));
        game.SeesText("meta.lockedlevel");
        game.Picture("meta/jewel-locked");

        game.JoinCohort(MetaSteps.JewelTest, "A");
        game.EnterMeta();

        game.Sees<MetaHUD>();
        // Nothing was won on the list, so the 12 wins carried there and back still make 13 the
        // current level.
        Assert.Equal(13, game.Level);
        Assert.Empty(game.Get<ProfileManager>().Profile.Find<JewelProgressionRecord>());
    }

    [Fact]
    public void TheCurrentLevelIsFreeResumesAndLeadsStraightBackToTheList()
    {
        using var game = Journey.Launch(Player.AtLevel(11));
        game.JoinCohort(MetaSteps.JewelTest, "B");
        game.EnterMeta();
        game.Picture("meta/jewel");

        game.Click("Play");
        game.UntilBoardIsReady();
        var first = game.Launched;
        // One move puts the board in play before the player leaves it, so there is a game to
        // resume.
        game.Finish(new BoardSolver(game.Get<GameplayManager>().BoardController).PlayMove());
        game.Get<WinLoseManager>().Exit(WinLoseManager.SettingsExitSource).Forget();
        game.Sees<JewelHUD>();
        game.Picture("meta/jewel-resume", 1.5);

        game.Click(Tile(game, 11));
        game.UntilBoardIsReady();
        // The same GameID shows that the second launch resumed the first game.
        Assert.Equal((11, "free", first.GameID), (game.Launched.LevelId, game.Launched.Source, game.Launched.GameID));
        game.SolveBoard();

        game.Sees<JewelHUD>();
        game.SeesText("Level 12");
        // Ten earlier wins and this one make 11; leaving midway added none.
        Assert.Equal(11, game.Get<StatisticsManager>().LevelCompletions);
    }

    [Fact]
    public void OnlyTheCurrentLevelCountsAndTheListCanBeFinished()
    {
        using var game = Journey.Launch(Player.AtLevel(11));
        game.JoinCohort(MetaSteps.JewelTest, "B");
        game.EnterMeta();
        var jewel = game.Get<JewelProgressionManager>();

        // The repeated win must not count: 12 becomes current, so 13 is still refused below, and
        // the required levels end at 12.
        jewel.LevelWin(game.Config(11), 1);
        jewel.LevelWin(game.Config(11), 1);
        Assert.Throws<InvalidOperationException>(() => jewel.LevelStart(game.Config(13)));
        Assert.Throws<InvalidOperationException>(() => jewel.LevelWin(game.Config(13), 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => jewel.ImportCompletedLevels(jewel.Levels.Count + 1));
        game.Relaunch();
        jewel = game.Get<JewelProgressionManager>();
        Assert.Equal(Enumerable.Range(1, 12).Select(index => $"Saga_{index:D4}"), jewel.GetRequiredLevelIds());

        jewel.ImportCompletedLevels(jewel.Levels.Count);
        game.EnterMeta();
        game.Picture("meta/jewel-finished");
        Assert.False(game.CanClick("Play"));
    }

    [Fact]
    public void AFailedChangeOfVariantKeepsTheOldProgress()
    {
        using var game = Journey.Launch(Player.AtLevel(13));
        var record = game.Gallery.Record;
        game.JoinCohort(MetaSteps.JewelTest, "B");

        // The jewel list refuses a count that is larger than the saga.
        var extra = Enumerable.Range(1001, 1000).Select(index => new GalleryLevel($"Saga_{index}", index, GalleryLevelStatus.Completed));
        record.Pages[0].SetLevels([.. record.Pages[0].Levels, .. extra]);
        // Called directly so that the refusal reaches the test.
        Assert.Throws<ArgumentOutOfRangeException>(game.Get<MetaHost>().GetConfig);

        var profile = game.Get<ProfileManager>().Profile;
        Assert.Same(record, game.Gallery.Record);
        // The cohort already says B, yet the stored variant must keep naming the record that holds
        // the progress.
        Assert.Equal("gallery", profile.Get<MetaVariantRecord>().Variant);
        Assert.Empty(profile.Find<JewelProgressionRecord>());
    }

    private static Node Tile(Journey game, int level) => game.Sees<JewelLevelView>(tile => tile.LevelIndex == level).Node;
}
