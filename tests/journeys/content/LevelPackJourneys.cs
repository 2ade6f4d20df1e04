/*
 * Plays the first level that the shipped level pack adds after the saga's own pages, and checks
 * that the win is recorded.
 */
using Game.Gallery;

namespace Gemlace.Journeys.Content;

public sealed class LevelPackJourneys
{
    [Fact]
    public void TheShippedPackCarriesOnFromTheLastPageOfTheSagaAndItsLevelsCanBeWon()
    {
        using var game = Journey.Launch(Player.AtLevel(101));
        game.AwaitCampaign<LevelsPackECModel>();
        var saga = game.Get<SagaLevelsProvider>();

        Assert.Equal(112, saga.Levels.Count);
        Assert.Equal(["Stage_10", "Stage_11", "Stage_12"], saga.Pages.Skip(10).Select(page => page.PageId));
        // Positions start at zero and level numbers at one, so Levels[100] is level 101, the tile
        // played below.
        Assert.Equal(("Stage_11", "Stage_12"), (saga.Levels[100].PageId, saga.Levels[^1].PageId));

        game.Tile(101);
        game.Picture("content/level-pack");
        game.ClickTile(101);
        game.SolveBoard();
        game.Until(() => game.Gallery.Record.GetLevel("Saga_0101").IsCompleted(), "the win to count");
    }
}
