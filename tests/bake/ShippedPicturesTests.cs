/*
 * Checks the whole picture library: that it loads without problems, that the palette's colours lie
 * far enough apart, and that the saga brings in its kinds of level, costs, replays and sizes at a
 * set pace. The pace tests lay the pictures of the saga's pages end to end, so a picture's index
 * plus one is its level number, and moving a picture or a page can break them.
 */
namespace Gemlace.Bake.Tests;

public class ShippedPicturesTests
{
    /// <summary>
    /// Static, so the library is loaded once and shared, though xUnit makes a new object for each
    /// test.
    /// </summary>
    private static readonly PictureLibrary Library = PictureLibrary.Load(Repository.PathOf("assets/pictures"));

    [Fact]
    public void EveryPictureKeepsTheRules()
    {
        // Drawn first, so that a failure can be looked at.
        ContactSheet.SaveAll(Library.Pages, Repository.PathOf("artifacts/screens/levels"));

        Assert.Empty(Library.Problems);
    }

    // Every colour's diamonds start on other colours' cells, so any two that a picture uses must be easy to tell apart
    // as small diamonds: the palette keeps each pair far enough apart for that, as the eye weighs colours, whichever a
    // picture picks. Nearly every pair meets in some level, so the bar holds for all of them.
    [Fact]
    public void EveryTwoColoursOfThePaletteAreEasyToTellApart()
    {
        const float Nearest = 20;
        // Comparing the types with < takes each pair once and leaves out a colour paired with
        // itself.
        var tooClose =
            from a in DiamondPalette.All
            from b in DiamondPalette.All
            where a.Type < b.Type
            let distance = ColorDistance.Seen(a.Color, b.Color)
            where distance < Nearest
            select $"{a.Name} and {b.Name}, {distance:F1}";

        Assert.Empty(tooClose);
    }

    [Fact]
    public void NewKindsOfLevelArriveOneAtATime()
    {
        var saga = Library.Pages.Where(page => page.Collection == "saga").SelectMany(page => page.Pictures).ToList();
        LevelKind[] kinds =
        [
            LevelKind.Bonus, LevelKind.Segmented, LevelKind.Timed, LevelKind.Premium, LevelKind.RewardBox,
            LevelKind.TimedArea, LevelKind.Paid, LevelKind.BlockedArea, LevelKind.UnknownDiamonds,
        ];

        // FindIndex gives -1 for a kind the saga lacks, which becomes 0 here and can't match an
        // expected level.
        var firstLevels = kinds.Select(kind => saga.FindIndex(picture => picture.Design.Is(kind)) + 1);

        Assert.Equal([8, 10, 13, 14, 16, 18, 24, 35, 40], firstLevels);
    }

    [Fact]
    public void EveryKindCostAndReplayComesBackWithinThreePages()
    {
        const int ThreePages = 27;
        var saga = Library.Pages.Where(page => page.Collection == "saga").SelectMany(page => page.Pictures).ToList();
        var kinds = Enum.GetValues<LevelKind>().Select(kind => (Name: $"{kind}", Is: (Func<LevelDesign, bool>)(design => design.Is(kind))));
        var costs = Enum.GetValues<Payment>().Select(cost => (Name: $"cost {cost}", Is: (Func<LevelDesign, bool>)(design => design.Cost == cost)));
        var replays = new Payment?[] { null, Payment.Free, Payment.Energy, Payment.Coins }
            .Select(replay => (Name: $"replay {replay?.ToString() ?? "never"}", Is: (Func<LevelDesign, bool>)(design => design.ReplayCost == replay)));

        Assert.All(kinds.Concat(costs).Concat(replays), sort =>
        {
            // The number after the last level closes the list, so the wait at the end counts too:
            // in 100 levels, a sort last seen at 80 waits 21. With it included, a count above 2
            // means at least two real levels.
            var levels = saga.Index().Where(picture => sort.Is(picture.Item.Design)).Select(picture => picture.Index + 1).Append(saga.Count + 1).ToList();
            var longestWait = levels.Zip(levels.Skip(1), (level, next) => (Level: level, Wait: next - level)).MaxBy(gap => gap.Wait);
            Assert.True(levels.Count > 2 && longestWait.Wait <= ThreePages, $"{sort.Name} waits {longestWait.Wait} levels after level {longestWait.Level}");
        });
    }

    [Fact]
    public void TheSagaGrowsFromAFewCellsToFullPicturesWithEasierOnesBetween()
    {
        var saga = Library.Pages.Where(page => page.Collection == "saga").SelectMany(page => page.Pictures).ToList();
        var later = saga.Skip(10).Where(picture => !picture.Design.Is(LevelKind.Segmented)).ToList();

        // The range covers levels 2 to 10 and leaves out the first.
        Assert.All(saga[1..10], picture => Assert.True(Cells(picture) <= 200 && picture.Colors.Count is >= 3 and <= 5, picture.Name));
        // One in ten of the later levels may fall outside these bounds; segmented ones were
        // already taken out above.
        Assert.True(later.Count(picture => Cells(picture) is >= 250 and <= 900 && picture.Colors.Count is >= 5 and <= 12) >= later.Count * 0.9);
        Assert.All(
            Library.Pages.Where(page => page.Collection == "saga").Skip(1),
            page => Assert.Contains(page.Pictures, picture => picture.Design.Is(LevelKind.Easy) && Cells(picture) < 500));

        static int Cells(Picture picture) => picture.Grid.Cells.Count();
    }
}
