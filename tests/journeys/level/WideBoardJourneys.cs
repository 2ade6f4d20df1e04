using Game.CoreKernel.Gemlace.View;
using Game.Tricks;

namespace Game.Journeys;

/// <summary>The board gets whatever room the HUD leaves, also on a window wider than a phone.</summary>
public sealed class WideBoardJourneys
{
    [Theory]
    [InlineData(1, 900, 960)]
    [InlineData(3, 900, 960)]
    [InlineData(3, 540, 960)]
    [InlineData(7, 900, 960)]
    public void TheStashSitsOnTheTricksUntilThereIsAShelfToOffer(int level, int width, int height)
    {
        using var game = Journey.Launch(level == 1 ? Player.New.WithTutorials() : Player.AtLevel(level));
        game.Resize(width, height);
        if (level == 1)
            game.Until(() => game.ShowsTutorial, "the first tip");
        else
            game.UntilBoardIsReady();
        game.Picture($"level/board-room-{level}-{width}x{height}", settleSeconds: 2);

        var stash = ScreenRect(game.Board.StashView!.Node);
        var tricks = ScreenRect(game.Sees<TricksPanel>().Node);
        var gap = stash.Min.Y - tricks.Max.Y;
        var offer = game.Board.ExtraStashView!.Node;
        if (level < 6)
            Assert.InRange(gap, 0, 30);
        else
            Assert.True(offer.ActiveInHierarchy && gap > ScreenRect(offer).Size.Y, "the shelf on offer has its row");
    }

    private static Rect ScreenRect(Node node)
    {
        var camera = Camera.For(node);
        var (min, max) = (node.WorldRect.Min, node.WorldRect.Max);
        return camera is null ? node.WorldRect : Rect.FromCorners(camera.WorldToScreen(min), camera.WorldToScreen(max));
    }
}
