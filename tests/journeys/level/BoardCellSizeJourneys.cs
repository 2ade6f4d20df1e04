using Gemlace.Journeys.Tricks;
using Game.Tricks;
using Game;
using Game.CoreKernel.Gemlace.View;

namespace Gemlace.Journeys.Level;

/// <summary>The board's cells at the window sizes a player meets, on the levels whose shelves and boards leave it least.</summary>
public sealed class BoardCellSizeJourneys
{
    // The boards are held where they stand: at 400 x 700 a wide board is as wide as the window allows, and a landscape
    // window lends it the sides. The bonus level (8) opens every shelf at its start, where no offer follows: the offer's
    // row gives its height to the board (its cells were 27 and 19.2 px under an empty row). A stash of four rows or more
    // under a board that the height limits draws its slots smaller (level 29's cells were 15.2 px, level 45's 15.6).
    [Theory]
    [InlineData(8, 540, 960, false, 31)]
    [InlineData(8, 400, 700, false, 22.5f)]
    [InlineData(8, 900, 700, false, 34.3f)]
    [InlineData(12, 540, 960, false, 23.6f)]
    [InlineData(12, 400, 700, false, 17.3f)]
    [InlineData(12, 900, 700, false, 26)]
    [InlineData(13, 540, 960, false, 22.5f)]
    [InlineData(13, 400, 700, false, 16.5f)]
    [InlineData(13, 900, 700, false, 24)]
    [InlineData(15, 540, 960, false, 19.7f)]
    [InlineData(15, 400, 700, false, 14)]
    [InlineData(15, 900, 700, false, 21.6f)]
    [InlineData(8, 540, 960, true, 31)]
    [InlineData(29, 540, 960, false, 20)]
    [InlineData(45, 540, 960, false, 18.5f)]
    public void TheBoardTakesTheRoomItsShelvesLeave(int level, int width, int height, bool lessons, float cellPixels)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new(width, height), MeetsTutorial = _ => lessons });
        game.OpenLevel(level);
        var board = game.UntilBoardIsReady();
        game.Wait(2);
        game.Picture($"level/cells-{level}-{width}x{height}{(lessons ? "-lessons" : "")}");

        var pitch = Vector2.Distance(game.PointOf(Vector2Int.Zero), game.PointOf(Vector2Int.Right));
        Assert.True(UiRectsManager.TryGetWorldRect(BoardView.RectId, out var rect));
        var room = ScreenRect(rect.Node);
        var stash = ScreenRect(board.StashView!.Node);
        Assert.All(board.Model.AllCells, cell => Assert.True(room.Contains(game.PointOf(cell.Position)), $"{cell.Position} lies outside {room}"));
        Assert.True(stash.YMax <= room.Y || stash.XMax <= room.X || stash.Y >= room.YMax, $"The stash {stash} runs into the board's room {room}.");
        Assert.True(stash.X >= 0 && stash.XMax <= width && stash.Y >= 0 && stash.YMax <= height, $"The stash {stash} is cut off.");
        foreach (var button in Scene.FindAll<TrickButton>().Where(button => button.Node.ActiveInHierarchy).Select(button => ScreenRect(button.Node)))
        {
            Assert.True(button.YMax <= height && button.Y >= 0 && button.XMax <= width, $"The trick {button} is cut off.");
            Assert.False(button.Intersect(stash) is { Width: > 1, Height: > 1 }, $"The trick {button} lies on the stash {stash}.");
        }

        // The shelf and its offer are one unit: wherever the stash stands, the offer stands right under it.
        if (board.ExtraStashView is { Node.ActiveInHierarchy: true } offer)
        {
            var row = ScreenRect(offer.Node);
            Assert.True(row.YMax <= stash.Y + 1 && stash.Y - row.YMax < 0.05f * height && Math.Abs(row.Center.X - stash.Center.X) < 2,
                $"The offer {row} stands apart from its stash {stash}.");
        }

        Assert.True(pitch >= cellPixels, $"A cell is {pitch:F1} pixels wide.");
        if (board.Model.Stash.CanExpand is false)
            Assert.False(board.ExtraStashView!.Node.Parent!.ActiveSelf, "An empty row stands under a stash whose every shelf opened with the level.");
    }

    // The slots of a stash of many rows are drawn smaller only while the board's height is short of what its cells
    // could have, and at full size again wherever the board has room: beside the tricks of a wide window, or in a
    // window grown taller, where the width limits the board. Stashes of three rows, as level 14's, keep their size.
    [Fact]
    public void AStashOfManyRowsIsDrawnSmallerOnlyWhileThatShowsTheBoardLarger()
    {
        using (var game = Journey.Launch(Player.AtLevel(45) with { ScreenSize = new(540, 960), MeetsTutorial = _ => false }))
        {
            game.OpenLevel(45);
            var board = game.UntilBoardIsReady();
            game.Wait(2);
            float Share() => board.StashView!.Node.Parent!.LocalScale.X / BoardAreaFit.ScaleFor(board.StashView.Node.GetInParent<BoardAreaFit>()!.Node.Parent!.Height);
            Assert.Equal(0.7f, Share(), 0.01f);

            foreach (var (width, height, share) in new[] { (900, 700, 1f), (540, 960, 0.7f), (540, 1260, 1f), (540, 960, 0.7f) })
            {
                game.Resize(width, height);
                game.Wait(1);
                Assert.True(Math.Abs(Share() - share) < 0.01f, $"At {width}x{height} the stash is drawn at {Share():F2} of its size.");
            }
        }

        using var other = Journey.Launch(Player.AtLevel(14) with { ScreenSize = new(540, 960), MeetsTutorial = _ => false });
        other.OpenLevel(14);
        Assert.Equal(1, other.UntilBoardIsReady().StashView!.Node.Parent!.LocalScale.X, 0.01f);
    }

    private static Rect ScreenRect(Node node)
    {
        var camera = Camera.For(node);
        var (min, max) = (node.WorldRect.Min, node.WorldRect.Max);
        return camera is null ? node.WorldRect : Rect.FromCorners(camera.WorldToScreen(min), camera.WorldToScreen(max));
    }
}
