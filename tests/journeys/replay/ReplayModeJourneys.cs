using Game.CoreKernel.Gemlace.Mechanics;
using Game.CoreKernel.Gemlace.View;
using Game.Gallery;
using Game.Replay;

namespace Game.Journeys;

public sealed class ReplayModeJourneys
{
    // Every level of the first visible page is won.
    private const int AfterFirstPage = 20;

    [Fact]
    public void AFinishedPageLeadsToAFreeModeLevelWhoseLidOpensWithoutTouchingMainProgress()
    {
        using var game = Journey.Launch(Player.AtLevel(AfterFirstPage)
            .WithTutorial<ReplayingLevelsModeUnlockTutorial>()
            .WithTutorial<BlockedAreaCompleteAreaModeTutorial>());
        game.Sees<MetaHUD>();
        var mainWins = game.Gallery.Record.CompletionsCount;
        var currency = game.Get<ReplayingLevelsSettings>().Currency;

        Assert.True(game.FollowTutorial());
        var board = game.UntilBoardIsReady();
        var mode = Assert.IsType<BlockedAreaCompleteAreaMode>(game.Launched.ProgressionManager);
        Assert.Equal(("free", false), (game.Launched.Source, game.Launched.SaveLevelProgress));
        game.Picture("replay/complete-area");

        game.FollowTutorial();
        var lid = Assert.Single(board.Model.Mechanics.OfType<BlockedAreaCompleteAreaMechanic>());
        Assert.True(board.Model.GetCells(lid.Positions).All(cell => cell.IsHidden()));
        game.SolveBoard(until: () => !board.Model.Mechanics.Contains(lid));
        Assert.DoesNotContain(board.Model.GetCells(lid.Positions), cell => cell.IsHidden());

        var stars = game.Balance(currency);
        game.SolveBoard();
        game.Click("Continue");
        game.UntilGalleryIsReady();

        Assert.Equal(mainWins, game.Gallery.Record.CompletionsCount);
        Assert.Equal(1, mode.ProgressionRecord.CompletionsCount);
        Assert.True(game.Balance(currency) > stars);
    }

    [Fact]
    public void ReplayCurrencyOpensTheSecondModeAndItsCounterRunsOnTheBoard()
    {
        using var game = Journey.Launch(Player.AtLevel(AfterFirstPage));
        game.UntilGalleryIsReady();
        var manager = game.Get<IReplayingLevelsManager>();
        var settings = game.Get<ReplayingLevelsSettings>();
        var second = (BlockedAreaCompleteColorMode)manager.LevelModes[1];
        Assert.True(manager.LevelModes[0].IsUnlocked);

        game.SetBalance(settings.Currency, second.UnlockCost - 1);
        Assert.False(second.IsUnlocked);
        game.SetBalance(settings.Currency, second.UnlockCost);
        Assert.True(second.IsUnlocked);
        Assert.False(second.IsUnlockPresented);
        Assert.Equal(second.UnlockCost, game.Balance(settings.Currency));

        second.UpdateViewContext();
        var level = second.ProgressionRecord.Levels.First();
        game.Finish(game.Get<PlayLevelAction>().Do(level.Id, game.CostOf(level.Index)));
        var board = game.UntilBoardIsReady();
        var lid = Assert.Single(board.Model.Mechanics.OfType<BlockedAreaCompleteColorMechanic>());
        var counter = ((BlockedAreaCompleteColorMechanicView)board.GetMechanic(lid)!)._counter;
        Assert.Equal($"0/{lid.RequiredCount}", counter.Text);
        game.Picture("replay/complete-colour");

        game.SolveBoard(until: () => lid.CollectedCount > 0);
        game.Until(() => counter.Text == $"{Math.Min(lid.CollectedCount, lid.RequiredCount)}/{lid.RequiredCount}", "the counter to follow");
    }
}
