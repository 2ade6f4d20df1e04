using Game.CoreKernel.Gemlace.View;
using Game.Tricks;
using Game;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Level;

/// <summary>On a short window the rows around a level give their height to the board, and take it back on a tall one.</summary>
public sealed class ShortWindowJourneys
{
    private const int Level = 24;

    [Fact]
    public void AShortWindowShrinksTheStashAndTricksForTheBoardUntilItGrowsTallAgain()
    {
        using var game = Journey.Launch(Player.AtLevel(Level) with { ScreenSize = new(900, 600) });
        game.UntilGalleryIsReady();
        game.Play(Level).Forget();
        game.UntilBoardIsReady();
        game.Picture("level/short-window-900x600", settleSeconds: 2);

        // Without the shrinking, the board's cells here were about five pixels.
        Assert.True(CellSize(game) >= 8, $"Cells of {CellSize(game)} px on a short window.");
        AssertRowsApart(game);
        var shortStash = ScreenRect(game.Board.StashView!.Node).Size.X;

        game.Resize(540, 960);
        game.Wait(1);
        game.Picture("level/short-window-540x960");
        Assert.Equal(1, game.Board.StashView!.Node.Parent!.LocalScale.X, 0.01f);
        Assert.Equal(1, game.Sees<TricksPanel>().Node.LocalScale.X, 0.01f);
        Assert.True(ScreenRect(game.Board.StashView!.Node).Size.X > shortStash, "the stash grew back");
        AssertRowsApart(game);
    }

    [Fact]
    public void OnAShortWideWindowTheCellsStayLargeEnoughToTapAndTheBoardScrollsAndZoomsOut()
    {
        using var game = Journey.Launch(Player.AtLevel(Level) with { ScreenSize = new(900, 700) });
        game.UntilGalleryIsReady();
        game.Play(Level).Forget();
        var board = game.UntilBoardIsReady();
        game.Picture("level/short-window-900x700", settleSeconds: 2);
        Assert.True(CellSize(game) >= BoardView.MinCellPixels - 0.5f, $"Cells of {CellSize(game)} px on a 900 x 700 window.");

        // The board's room reaches out into the backdrop beside the HUD, as far as the tricks that stand there allow,
        // and here the stash and the offer stand aside at the left and leave it all the height under the title.
        var room = ScreenRect(game.Sees<UiRect>(rect => rect.Node.Name == "Board room").Node);
        var stash = ScreenRect(game.Board.StashView!.Node);
        Assert.True(stash.XMax < room.X && stash.X < 0.1f * Screen.Width, $"The stash {stash} stands under the board's room {room}.");
        Assert.True(room.XMax > 0.85f * Screen.Width && room.Size.Y > 0.65f * Screen.Height, $"The board's room {room} keeps to the HUD.");
        AssertRowsApart(game);

        // A top row that lies beyond the room at first is brought in by a drag. With the tricks aside, this board
        // has the height to show whole.
        var top = board.Model.AllCells.Where(cell => cell.Position.Y == board.Model.Size.Y - 1).Select(cell => cell.Position).First();
        if (!room.Contains(game.PointOf(top)))
        {
            game.Drag(room.Center, room.Center - new Vector2(0, room.Size.Y * 0.8f));
            game.Drag(room.Center, room.Center - new Vector2(0, room.Size.Y * 0.8f));
            Assert.True(room.Contains(game.PointOf(top)), "a drag brings the top row into the room");
            Assert.False(board.Model.HasSelectedBlocks);
        }

        // Zoomed out as far as it goes, the whole board shows again.
        game.Scroll(-100);
        Assert.All(board.Model.AllCells, cell => Assert.True(room.Contains(game.PointOf(cell.Position))));
    }

    // Level 22's cells are about ten pixels in a 400 x 700 window: the wheel takes them, a unit a notch, to some seventy.
    [Theory]
    [InlineData(400, 700)]
    public void TheWheelZoomsASmallWindowsBoardUntilACellCanBeHit(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(22) with { ScreenSize = new(width, height) });
        game.UntilGalleryIsReady();
        game.Play(22).Forget();
        game.UntilBoardIsReady();
        game.Wait(2);
        var fitted = CellSize(game);
        for (var i = 0; i < 40; i++)
            game.Scroll(1);
        game.Picture($"level/zoomed-in-{width}x{height}", settleSeconds: 1);
        Assert.True(CellSize(game) >= 4 * fitted, $"Zoomed in as far as it goes, cells of {CellSize(game)} px (from {fitted}).");
    }

    private static float CellSize(Journey game) => (game.PointOf(new Vector2Int(1, 0)) - game.PointOf(Vector2Int.Zero)).Length();

    // The board's room lies above the stash, or to the right of it where the stash stands aside, and the stash above
    // the tricks, or beside them where they stand aside.
    private static void AssertRowsApart(Journey game)
    {
        var stash = ScreenRect(game.Board.StashView!.Node);
        var tricks = ScreenRect(game.Sees<TricksPanel>().Node);
        var room = ScreenRect(game.Sees<UiRect>(rect => rect.Node.Name == "Board room").Node);
        if (tricks.X > room.XMax)
            Assert.True(tricks.X >= stash.XMax, $"The stash {stash} runs into the tricks {tricks}.");
        else
            Assert.True(stash.Min.Y >= tricks.Max.Y - 1, $"The stash {stash} runs into the tricks {tricks}.");
        Assert.True(room.Min.Y >= stash.Max.Y || room.X >= stash.XMax, $"The board's room {room} runs into the stash {stash}.");
    }

    private static Rect ScreenRect(Node node)
    {
        var camera = Camera.For(node);
        var (min, max) = (node.WorldRect.Min, node.WorldRect.Max);
        return camera is null ? node.WorldRect : Rect.FromCorners(camera.WorldToScreen(min), camera.WorldToScreen(max));
    }
}
