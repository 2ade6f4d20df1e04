/*
 * Checks how Skyline places rectangles on a page of fixed size. Take returns the corner given to
 * an area, or null when there is no room, and Used tells how many rows are occupied so far. One
 * test packs seeded random sizes and checks bounds, overlap and density; the others follow small
 * pages step by step, where each result depends on the calls before it.
 */
namespace Gemlace.Engine.Tests;

public sealed class SkylineTests
{
    // A screen's art as the atlas meets it: a few tall glows and panels among many small icons, glyphs and buttons,
    // in no order.
    private static IEnumerable<(int Width, int Height)> ScreensArt(int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < 200; i++)
        {
            // Of ten draws, one on average is a large piece, three are wide panels and six are
            // small. The upper bounds are exclusive, so no side passes 399.
            yield return random.Next(10) switch
            {
                0 => (random.Next(150, 400), random.Next(150, 400)),
                < 4 => (random.Next(60, 300), random.Next(20, 80)),
                _ => (random.Next(8, 70), random.Next(8, 70)),
            };
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AreasNeverOverlapNorLeaveThePageAndFillItsRowsClosely(int seed)
    {
        var page = new Skyline(2048, 2048);
        var taken = new List<(int X, int Y, int Width, int Height)>();
        var area = 0L;
        foreach (var (width, height) in ScreensArt(seed))
        {
            var corner = page.Take(width, height);
            Assert.NotNull(corner);
            var (x, y) = corner.Value;
            Assert.True(x >= 0 && y >= 0 && x + width <= 2048 && y + height <= 2048, $"{width}x{height} at {x},{y}");
            // The comparisons are strict, so areas that merely touch pass: one starting at x 60 is
            // clear of one that ends there.
            Assert.DoesNotContain(taken, other =>
                x < other.X + other.Width && other.X < x + width && y < other.Y + other.Height && other.Y < y + height);
            taken.Add((x, y, width, height));
            area += (long)width * height;
        }

        Assert.Equal(taken.Max(static area => area.Y + area.Height), page.Used);
        // At least 65 % of the used rows must be art: 1,000 rows hold 2,048,000 pixels, so the art
        // must come to 1,331,200.
        Assert.True(area >= 0.65 * page.Used * 2048, $"{area} pixels of art took {page.Used} rows");
    }

    [Fact]
    public void APageTooFullForAnAreaSaysSoAndStillTakesWhatFits()
    {
        var page = new Skyline(100, 100);
        Assert.Equal((0, 0), page.Take(60, 100));
        // Only a column 40 wide is left, so 50 is refused at any height. The refusal takes
        // nothing: the next area still gets the column's start.
        Assert.Null(page.Take(50, 10));
        Assert.Equal((60, 0), page.Take(40, 30));
        Assert.Equal((60, 30), page.Take(40, 70));
        Assert.Null(page.Take(1, 1));
        Assert.Equal(100, page.Used);
    }

    [Fact]
    public void ASmallAreaFillsInBesideATallOneBeforeAnyRowBelowIt()
    {
        var page = new Skyline(100, 1000);
        page.Take(50, 300);
        page.Take(50, 20);
        // The second area left row 20 as the top of the right half, so this one goes there and not
        // to row 300, and Used stays at 300.
        Assert.Equal((50, 20), page.Take(50, 20));
        Assert.Equal(300, page.Used);
    }
}
