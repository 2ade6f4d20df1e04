/*
 * Checks which slice of a long level grid is built around the current level, and how far it is
 * scrolled, by comparing the whole result with worked numbers.
 */
using Game.Jewel;

namespace Game.Tests;

public sealed class JewelGridWindowTests
{
    /// <summary>
    /// Four rows take 20 + 4 * 100 + 3 * 10 + 20 = 470. With 30 done, the current row is the second
    /// one built and its centre lies at 180, so a view of 300 scrolls by 180 - 150 = 30. At the end
    /// the scroll is held to 470 - 300 = 170.
    /// </summary>
    [Theory]
    [InlineData(4, 10, 1000, 0, 10, 0, false, false)]
    [InlineData(0, 100, 300, 0, 12, 0, false, true)]
    [InlineData(30, 100, 300, 27, 12, 30, true, true)]
    [InlineData(100, 100, 300, 90, 10, 170, true, false)]
    public void OnlyTheRowsAroundTheCurrentLevelAreBuilt(
        int done, int levels, float view, int first, int count, float offset, bool moreAbove, bool moreBelow)
    {
        using var run = Run.Begin();
        var grid = new Node("Grid").AsGrid(3, new Vector2(100), 10).Require<GridLayoutGroup>();
        grid.Padding = 20;

        var window = JewelGridWindow.Around(done, levels, grid, view);

        Assert.Equal(new JewelGridWindow(first, count, 470, offset, moreAbove, moreBelow), window);
    }
}
