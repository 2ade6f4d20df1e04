/*
 * Feeds lists of rectangles to ChangedAreas and checks that it merges them into few areas that
 * stay apart and still hold every rectangle with a width and a height. Each case carries a name
 * for the failure message, the rectangles and the number of areas expected.
 */
using SkiaSharp;

namespace Gemlace.Engine.Tests;

public sealed class ChangedAreasTests
{
    /// <summary>
    /// In the last case no two rectangles touch, since each is 10 wide and they start 20 apart, so
    /// only going one past MostAreas brings them down to 1.
    /// </summary>
    public static TheoryData<string, SKRectI[], int> Cases => new()
    {
        { "rows written one by one", [.. Enumerable.Range(0, 10).Select(static y => SKRectI.Create(0, y, 64, 1))], 1 },
        { "a picture and its edges", [SKRectI.Create(10, 10, 20, 20), SKRectI.Create(8, 8, 24, 24)], 1 },
        { "apart", [SKRectI.Create(0, 0, 10, 10), SKRectI.Create(20, 0, 10, 10)], 2 },
        { "nothing", [SKRectI.Empty, SKRectI.Create(5, 5, 0, 3)], 0 },
        // The third touches the first only, but their union takes in the second.
        { "joined by a later one", [SKRectI.Create(0, 0, 10, 10), SKRectI.Create(15, 0, 5, 5), SKRectI.Create(10, 10, 10, 10)], 1 },
        {
            "more than are kept",
            [.. Enumerable.Range(0, ChangedAreas.MostAreas + 1).Select(static i => SKRectI.Create(i * 20, 0, 10, 10))],
            1
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ChangesBecomeFewAreasThatHoldThemAll(string what, SKRectI[] changes, int expected)
    {
        var areas = new ChangedAreas();
        foreach (var change in changes)
            areas.Add(change);

        var kept = Enumerable.Range(0, areas.Count).Select(i => areas[i]).ToArray();
        Assert.True(expected == kept.Length, $"{what}: {kept.Length} areas, {string.Join(", ", kept)}");
        // Rectangles without width or height are left out, since they add no area.
        Assert.All(changes.Where(static change => change is { Width: > 0, Height: > 0 }), change => Assert.Contains(kept, area => area.Contains(change)));
        Assert.All(kept, area => Assert.DoesNotContain(kept, other => other != area && other.IntersectsWith(area)));

        areas.Clear();
        Assert.Equal(0, areas.Count);
    }
}
