using Game;
using Module.Game.MetaGallery.Runtime.UI;

namespace Gemlace.Journeys.Meta;

/// <summary>The star bar over a page's tiles: its gift and the stars its padlock asks for.</summary>
public sealed class StarBarJourneys
{
    // The gift at the bar's end came down onto the tag of the tile under it ("Premium") in a wide window, and the
    // number under the padlock was the smallest type at every size, a speck beside the bar's own count.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheGiftKeepsOffTheTilesTagsAndThePadlocksStarsReadAsTheBarsCount(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { ScreenSize = new Vector2Int(width, height) });
        game.UntilGalleryIsReady();
        Faults.Drill.CloseWhatOpensByItself(game);
        game.Wait(1);
        game.Picture($"gallery/star-bar-{width}x{height}");

        var page = game.Sees<BoardView>().AllPages.First(page => page.Node.ActiveInHierarchy && page._starUnlockLock.ActiveInHierarchy);
        var gift = Journey.RectOf(page._bonusButton.Node);
        var tags = page.Node.GetAllInChildren<LocalizationModule>()
            .Where(module => module.Key.StartsWith("main.hud.level.", StringComparison.Ordinal) && module.Node.ActiveInHierarchy)
            .Select(module => Journey.RectOf(module.Node)).ToList();
        Assert.NotEmpty(tags);
        Assert.All(tags, tag => Assert.False(tag.Overlaps(gift), $"The gift at {gift} lies on a tile's tag at {tag}."));

        var stars = page._starUnlockStars;
        var count = page._progressText;
        Assert.True(DrawnSize(stars) >= 0.9f * DrawnSize(count),
            $"The padlock's \"{stars.PlainText}\" is drawn at {DrawnSize(stars):0.0} px beside the bar's count at {DrawnSize(count):0.0} px.");
    }

    private static float DrawnSize(Label label) => label.FittedFontSize * Journey.RectOf(label.Node).Height / label.Node.Height;
}
