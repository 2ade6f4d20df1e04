/*
 * Checks the outline drawn around a level's picture by reading the alpha of single pixels. AlphaAt
 * builds the contour for a board and looks up one point in picture units, where 0 to 100 is the
 * picture and points beyond lie in the margin.
 */
using Game.CoreKernel.Gemlace.UI;

namespace Game.Tests;

public sealed class PictureContourTests
{
    private const int Padding = 14;

    [Theory]
    [InlineData(50, 50, 0)] // The hole in the ring belongs to the shape.
    [InlineData(1, 1, 0)]
    [InlineData(-1, 50, 255)]
    [InlineData(50, 101, 255)]
    [InlineData(-14, -14, 0)]
    public void TheLineRunsRoundTheOutsideOnly(int x, int y, int alpha) =>
        Assert.Equal(alpha, AlphaAt(Boards.Parse(1, "Aa Aa Aa", "Aa -- Aa", "Aa Aa Aa"), spriteSide: 96, x, y));

    [Fact]
    public void ACroppedPreviewIsOutlinedWhereItsCellsAre()
    {
        // At a sprite side of 96 the whole board is mapped, so the two cells cover x 0 to 50 and y
        // 0 to 25. At the legacy size the picture is cropped and centred: they cover the full
        // width and y 25 to 75.
        var board = Boards.Parse(1, "-- -- -- --", "-- -- -- --", "-- -- -- --", "Aa Aa -- --");
        Assert.Equal(255, AlphaAt(board, spriteSide: 96, 51, 10));
        Assert.Equal(255, AlphaAt(board, PictureContour.LEGACY_PREVIEW_SIZE, 90, 76));
        Assert.Equal(0, AlphaAt(board, PictureContour.LEGACY_PREVIEW_SIZE, 90, 50));
    }

    // A picture of 100 units, at one pixel a unit.
    private static int AlphaAt(BoardConfig board, int spriteSide, int x, int y)
    {
        // A resolution of 128 is the 100 units plus a margin of 14 on both sides, which is why
        // Padding shifts the index below.
        var contour = new PictureContour(board, new Vector2(100), new Vector2(spriteSide), thickness: 6, glowRadius: 4, resolution: 128);
        return contour.BuildPixels(CancellationToken.None)[(y + Padding) * contour.Width + x + Padding].A;
    }
}
