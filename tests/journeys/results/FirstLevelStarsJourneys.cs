using Game.CoreKernel.Gemlace.UI;
using Game.Gallery;

namespace Gemlace.Journeys.Results;

// The first board's six guided clicks gave three stars in a tall window and seemed to give two in a small one: the
// picture was taken as the win screen's stars still came in one after another. The same clicks earn the same stars at
// any size, and every earned star shows once they have come in.
public sealed class FirstLevelStarsJourneys
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    [InlineData(900, 700)]
    public void TheGuidedFirstBoardEarnsThreeStarsAtAnySize(int width, int height)
    {
        using var game = Journey.Launch(Player.New.WithTutorials() with { ScreenSize = new(width, height) });
        game.SeesText("tutorial.core1");
        for (var step = 1; step <= 6; step++)
            Assert.True(game.FollowTutorialStep());

        var win = game.Sees<WinScreen>();
        Assert.Equal(3, win.Model.MetaStars);
        Assert.True(game.Board.BoardController.MovesCount <= 6, $"The six guided clicks counted {game.Board.BoardController.MovesCount} moves.");
        game.Wait(3);
        game.Picture($"results/first-level-stars-{width}x{height}", settleSeconds: 0);
        Assert.Equal(3, game.Gallery.Record.GetLevel(1).MetaAchievedStars);
    }
}
