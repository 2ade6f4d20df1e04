/*
 * Runs the developer cheats for gallery progress inside a launched game and compares the gallery
 * record before and after. Each test starts a player at a chosen level and waits until the gallery
 * is ready, since the record and the cheats are read from the running game. The cases cover
 * setting a page's stars, unlocking the next page by stars and asking for a level that does not
 * exist.
 */
using Game.Gallery;

namespace Game.Tests;

/// <summary>The developer's rewrites of gallery progress, on the shipped saga, where every level earns up to three stars.</summary>
public sealed class GalleryCheatTests
{
    private const string FirstPage = "Stage_1";

    /// <summary>
    /// At level 14 three levels of the page are finished, so a request for 2 stars still gives 1 +
    /// 1 + 1 = 3. At level 12 one is finished: it is filled to 3 first and the other 2 go to the
    /// next level. A request for 100 stops at 27, three stars on nine levels.
    /// </summary>
    [Theory]
    [InlineData(14, 2, new[] { 1, 1, 1, 0, 0 }, 3)]
    [InlineData(12, 5, new[] { 3, 2, 0, 0, 0 }, 5)]
    [InlineData(12, 100, new[] { 3, 3, 3, 3, 3 }, 27)]
    public void PageStarsKeepOneOnEveryFinishedLevelAndFillTheFinishedOnesFirst(int level, int value, int[] first, int total)
    {
        using var game = Journey.Launch(Player.AtLevel(level));
        game.UntilGalleryIsReady();
        var page = game.Gallery.Record.GetPage(FirstPage);

        game.Get<GalleryCheats>().CheatSetPageStars(page, value);

        Assert.Equal(first, page.Levels.Take(first.Length).Select(record => record.MetaAchievedStars));
        Assert.Equal(total, game.Gallery.GetAchievedStars(page));
        // The stars shown may lag behind the stars earned but must not exceed them, even when the
        // cheat lowers the total.
        Assert.All(page.Levels, record => Assert.True(record.MetaVisualAchievedStars <= record.MetaAchievedStars));
    }

    [Fact]
    public void UnlockingByStarsGivesJustTheThresholdAndLeavesAnOpenNextPageAlone()
    {
        using var game = Journey.Launch(Player.AtLevel(14));
        game.UntilGalleryIsReady();
        var cheats = game.Get<GalleryCheats>();
        var record = game.Gallery.Record;
        var hidden = record.Pages[0];
        var statuses = record.Pages.Select(page => page.Status).ToList();

        // The page after the hidden one is open already, so the call reports success without
        // changing a status.
        Assert.True(cheats.UnlockNextPageByStars(hidden));
        Assert.Equal(statuses, record.Pages.Select(page => page.Status));

        var page = record.GetPage(FirstPage);
        var need = game.Gallery.GetStarsToUnlockNext(game.Get<ISagaLevelGroupsConfig>().GetPage(FirstPage));
        // Without this precondition the exact match below could hold even if the cheat gave no
        // stars.
        Assert.True(game.Gallery.GetAchievedStars(page) < need);
        Assert.True(cheats.UnlockNextPageByStars(page));
        Assert.Equal(need, game.Gallery.GetAchievedStars(page));
        Assert.Equal(GalleryPageStatus.Unlocked, record.Pages[record.Pages.IndexOf(page) + 1].Status);
    }

    [Fact]
    public void PlayingALevelThatTheSagaLacksChangesAndStartsNothing()
    {
        using var game = Journey.Launch(Player.AtLevel(14));
        game.UntilGalleryIsReady();
        // The record is live, so it is kept as text; a held reference would be compared with
        // itself.
        var before = Json.Serialize(game.Gallery.Record);

        Assert.Equal(9999, game.Get<GalleryCheats>().PlayLevelByIndex(9999));
        game.Wait(1);

        Assert.Equal(before, Json.Serialize(game.Gallery.Record));
        game.Sees<MetaHUD>();
    }
}
