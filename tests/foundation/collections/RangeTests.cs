/*
 * Tests number ranges: interpolation, intersection, text forms and membership.
 */
namespace Core.Tests;

public class RangeTests
{
    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4. Ratios below 0 are clamped,
    /// those above 1 are not.
    /// </summary>
    [Theory]
    [InlineData(5, 0.5f, 2)]
    [InlineData(7, 0.5f, 4)]
    [InlineData(5, -1, 0)]
    [InlineData(5, 2, 10)]
    public void IntegerLerpRoundsToEvenAndIsOpenAbove(int to, float ratio, int expected) =>
        Assert.Equal(expected, new RangeInt(0, to).Lerp(ratio));

    [Fact]
    public void TouchingRangesDoNotIntersect()
    {
        Assert.Null(new RangeInt(0, 5).Intersect(new RangeInt(5, 10)));
        Assert.Equal("[4:5]", new RangeInt(0, 5).Intersect(new RangeInt(4, 10))?.ToString());
    }

    [Fact]
    public void RangesAreReadFromJsonAndFromAssets()
    {
        using var run = Run.Begin();

        // A start of 0 is left out when saved and must be restored on reading.
        Assert.Equal("""{"To":5}""", Json.Serialize(new RangeInt(0, 5)));
        Assert.Equal("[0:5]", Json.Deserialize<RangeInt>("""{"To":5}""")?.ToString());
        Assert.Equal("[0.5:1.5]", DataAsset.Parse<RangeFloat>("[0.5, 1.5]").ToString());
    }

    [Fact]
    public void UnixTimesAreComparedToTheSecond()
    {
        // Floats of this size lie 128 apart, so comparing through float could not tell start - 1
        // from start. Both ends belong to the range.
        const long start = 1_800_000_001;
        var minute = new RangeLong(0, 60) + start;

        Assert.Equal([false, true, true, false], new[] { start - 1, start, start + 60, start + 61 }.Select(time => minute.Contains(time)));
    }
}
