using Gemlace.Journeys.Tricks;
using Game.CoreKernel.Gemlace.View;
using Game.Tricks;
using Game;

namespace Gemlace.Journeys.Level;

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

    // A landscape window lends its sides: the tricks stand in a column at the right, and the board takes the height
    // that their row leaves, as far out to the sides as that column allows.
    [Fact]
    public void InALandscapeWindowTheTricksStandAsideAndTheBoardTakesTheHeight()
    {
        using var game = Journey.Launch(Player.AtLevel(20) with { ScreenSize = new(900, 700) });
        game.OpenLevel(20);
        game.UntilBoardIsReady();
        game.Picture("level/board-900x700", settleSeconds: 2);

        var cell = game.Board.Model.GetOpenCells().First().Position;
        var pitch = Vector2.Distance(game.PointOf(cell), game.PointOf(cell + new Vector2Int(1, 0)));
        Assert.True(pitch >= 18, $"A cell is {pitch:F1} pixels wide.");

        var tricks = game.Sees<TricksPanel>().Node.GetAllInChildren<TrickButton>().Where(button => button.Node.ActiveInHierarchy).Select(button => ScreenRect(button.Node)).ToList();
        Assert.True(UiRectsManager.TryGetWorldRect(BoardView.RectId, out var room));
        var board = ScreenRect(room.Node);
        Assert.NotEmpty(tricks);
        Assert.All(tricks, button => Assert.True(button.X > board.XMax && button.XMax <= 900 && button.Y >= 0 && button.YMax <= 700, $"{button} beside {board}"));

        game.Press(CommonItems.Magnet);
        game.UntilTrickEnds();
        Assert.Equal(1, game.Get<TricksManager>().TricksUsedCount["magnet"]);
    }

    private static Rect ScreenRect(Node node)
    {
        var camera = Camera.For(node);
        var (min, max) = (node.WorldRect.Min, node.WorldRect.Max);
        return camera is null ? node.WorldRect : Rect.FromCorners(camera.WorldToScreen(min), camera.WorldToScreen(max));
    }
}
