namespace Gemlace.Bake.Tests;

public class ShippedPicturesTests
{
    private static readonly PictureLibrary Library = PictureLibrary.Load(Repository.PathOf("assets/pictures"));

    [Fact]
    public void EveryPictureKeepsTheRules()
    {
        // Drawn first, so that a failure can be looked at.
        ContactSheet.SaveAll(Library.Pages, Repository.PathOf("artifacts/screens/levels"));

        Assert.Empty(Library.Problems);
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

        var firstLevels = kinds.Select(kind => saga.FindIndex(picture => picture.Design.Is(kind)) + 1);

        Assert.Equal([8, 10, 13, 14, 16, 18, 24, 35, 40], firstLevels);
    }
}
