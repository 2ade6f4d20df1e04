/*
 * Checks how BigPictureSlicerWindow cuts one segment out of a board as a level of its own, and how
 * it numbers the level names.
 */
using Game.CoreKernel.Gemlace.LevelEditor.Panels;

namespace Game.Tests;

public sealed class BigPictureSlicerTests
{
    [Fact]
    public void ASegmentBecomesABoardOfItsOwnStartingAtTheOrigin()
    {
        var board = new BoardConfig(12, 12, 17);
        board.Layout.Single(static cell => cell.Position == new Vector2Int(5, 7)).SetBlockType(BlockType.Block3);
        // Six cells, x 4 to 6 and y 6 to 7, plus one outside the 12 x 12 board that the slice
        // drops. Moving (4, 6) to the origin takes the block from (5, 7) to (1, 1).
        var segment = new LevelSegment(10, [.. Enumerable.Range(4, 3).SelectMany(x => Enumerable.Range(6, 2).Select(y => new Vector2Int(x, y))), new Vector2Int(40, 40)]);

        var slice = BigPictureSlicerWindow.CreateSlice(board, segment);

        Assert.Equal(new Vector2Int(3, 2), slice.LayoutSize);
        Assert.Equal(6, slice.Layout.Count);
        Assert.Equal(17, slice.StashSize);
        Assert.Equal(BlockType.Block3, slice.GetBlockType(new Vector2Int(1, 1)));
        Assert.Equal(1, Assert.Single(slice.Segments).Index);
        Assert.Equal(6, slice.Segments[0].Positions.Count);
        Assert.Equal(["pic_01", "pic_02", "pic_10"], new[] { 1, 2, 10 }.Select(static index => BigPictureSlicerWindow.GetLevelName("pic", index)));
        Assert.Throws<InvalidOperationException>(() => BigPictureSlicerWindow.CreateSlice(board, new LevelSegment(3, [new(50, 50)])));
    }
}
