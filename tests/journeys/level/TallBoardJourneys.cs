using Game.CoreKernel.Gemlace.View;
using Game.DressUp;
using Gemlace.Journeys.DressUp;
using Gemlace.Journeys.Tricks;

namespace Gemlace.Journeys.Level;

/// <summary>
/// A board opens with all of it in sight; one too tall for its room at a size that can still be tapped opens with its
/// top row in sight, and a drag or the wheel shows the rest.
/// </summary>
public sealed class TallBoardJourneys
{
    // The ball's gowns are thirty rows high; its gloves are wide and low.
    [Theory]
    [InlineData(540, 960, 2)]
    [InlineData(900, 700, 2)]
    [InlineData(540, 960, 3)]
    [InlineData(900, 700, 3)]
    public void TheBallsBoardsOpenWithTheirTopRowInSightAndTheRestADragAway(int width, int height, int piece)
    {
        using var game = Journey.Launch(PaidDressUpJourneys.AtTheBall() with { ScreenSize = new Vector2Int(width, height) });
        var main = PaidDressUpJourneys.OpenTheBall(game);
        game.Click($"dressup_play_{piece}", main.Node);
        var select = game.Sees<DressUpEventSelectWindow>();
        game.Finish(select.Model.ShowCompletion);
        game.Click("dressup_entry_play", select.Entries[0].Node);
        var board = game.UntilBoardIsReady();
        game.Picture($"level/tall-ball-{piece}-{width}x{height}", settleSeconds: 2);
        AssertOpensAtItsTop(game, board);
    }

    [Theory]
    [InlineData(540, 960, 20)]
    [InlineData(900, 700, 20)]
    [InlineData(900, 700, 50)]
    public void ACampaignLevelOpensWithItsTopRowInSight(int width, int height, int level)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new Vector2Int(width, height) });
        game.OpenLevel(level);
        var board = game.UntilBoardIsReady();
        game.Wait(2);
        AssertOpensAtItsTop(game, board);
    }

    private static void AssertOpensAtItsTop(Journey game, BoardView board)
    {
        var room = Room(game);
        var cells = board.Model.AllCells.Select(cell => cell.Position).ToList();
        var (top, bottom) = (cells.Max(cell => cell.Y), cells.Min(cell => cell.Y));
        Assert.All(cells.Where(cell => cell.Y == top), cell => Assert.True(room.Contains(game.PointOf(cell)), $"The top row's {cell} lies outside the room {room}."));
        if (cells.All(cell => room.Contains(game.PointOf(cell))))
            return;

        // Cut off, the rest is a drag away, and the wheel shows it whole.
        var lowest = cells.First(cell => cell.Y == bottom);
        game.Drag(room.Center, room.Center + new Vector2(0, room.Size.Y * 0.8f));
        game.Drag(room.Center, room.Center + new Vector2(0, room.Size.Y * 0.8f));
        Assert.True(room.Contains(game.PointOf(lowest)), "a drag brings the bottom row into the room");
        Assert.False(board.Model.HasSelectedBlocks);
        game.Scroll(-100);
        Assert.All(cells, cell => Assert.True(room.Contains(game.PointOf(cell)), $"Zoomed out, {cell} lies outside the room {room}."));
    }

    private static Rect Room(Journey game)
    {
        Assert.True(UiRectsManager.TryGetWorldRect(BoardView.RectId, out var rect));
        var camera = Camera.For(rect.Node);
        var (min, max) = (rect.Node.WorldRect.Min, rect.Node.WorldRect.Max);
        return camera is null ? rect.Node.WorldRect : Rect.FromCorners(camera.WorldToScreen(min), camera.WorldToScreen(max));
    }
}
