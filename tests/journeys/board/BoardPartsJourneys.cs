using Game.CoreKernel.Gemlace.View;

namespace Game.Journeys;

/// <summary>A plain and a segmented level, pictured part by part at a small, a tall and a wide window.</summary>
public sealed class BoardPartsJourneys
{
    [Theory]
    [InlineData(5, 540, 960)]
    [InlineData(5, 400, 700)]
    [InlineData(5, 900, 960)]
    [InlineData(10, 540, 960)]
    [InlineData(10, 400, 700)]
    [InlineData(10, 900, 960)]
    public void EachPartOfTheBoardIsFramedInTurn(int level, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level));
        game.Resize(width, height);
        game.UntilBoardIsReady();
        game.Picture($"board/fit-{level}-{width}x{height}", settleSeconds: 2);
        var board = game.Board;
        AssertFramed(board);
        for (var segment = 1; segment <= board.Model.MaxSegmentIndex; segment++)
        {
            game.SolveBoard(until: () => board.Model.ActiveSegmentIndex == segment);
            game.UntilBoardIsReady();
            game.Picture($"board/fit-{level}-{width}x{height}-part-{segment + 1}", settleSeconds: 2);
            AssertFramed(board);
        }
    }

    // The part in play lies whole inside the room the HUD leaves for the board.
    private static void AssertFramed(BoardView board)
    {
        Assert.True(UiRectsManager.TryGetWorldRect(BoardView.RectId, out var room));
        var (ui, play) = (Camera.For(room.Node)!, board.CameraGameplay);
        var free = Rect.FromCorners(ui.WorldToScreen(room.Node.WorldRect.Min), ui.WorldToScreen(room.Node.WorldRect.Max));
        var part = board.ActiveSegmentWorldRect;
        var shown = Rect.FromCorners(play.WorldToScreen(part.Min), play.WorldToScreen(part.Max));
        Assert.True(free.Min.X - 1 <= shown.Min.X && free.Min.Y - 1 <= shown.Min.Y
            && shown.Max.X <= free.Max.X + 1 && shown.Max.Y <= free.Max.Y + 1, $"{shown} leaves {free}.");
    }
}
