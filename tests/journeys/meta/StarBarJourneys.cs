using Game;
using Module.Game.MetaGallery.Runtime.UI;

namespace Gemlace.Journeys.Meta;

/// <summary>A page's header over its tiles: the star bar, its gift and the stars its padlock asks for.</summary>
public sealed class StarBarJourneys
{
    // The gift at the bar's end came down onto the tag of the tile under it ("Premium") in a wide window, and the
    // number under the padlock was the smallest type at every size, a speck beside the bar's own count. Hung under the
    // padlock, it then lay half over the bar's lower edge: it stands on the bar, beside the padlock.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheGiftKeepsOffTheTilesTagsAndThePadlocksStarsReadAsTheBarsCount(int width, int height)
    {
        using var game = GalleryAtLevel12(width, height);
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

        var bar = Journey.RectOf(page._progressBar.Node);
        var number = Journey.RectOf(stars.Node.Parent!);
        var padlock = Journey.RectOf(page._starUnlockLock);
        Assert.True(number.Y >= bar.Y - 1 && number.YMax <= bar.YMax + 1, $"The padlock's stars {number} stand off the bar {bar}.");
        Assert.False(number.Intersect(padlock) is { Width: > 1, Height: > 1 }, $"The padlock's stars {number} lie on the padlock {padlock}.");
    }

    // As the list scrolls, the page's first row passes under its header: from the first step on the header's ground
    // hides what is under it, so the bar of stars and its gift never lie over a tile or its "Premium" tag.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TilesThatPassUnderThePagesHeaderAreHiddenFromTheFirstStep(int width, int height)
    {
        using var game = GalleryAtLevel12(width, height);
        var page = game.Tile(12).Node.GetInParent<PageView>()!;
        var header = page._stickyHeader._header;
        var ground = page._stickyHeader._ground;
        var under = 0;
        for (var step = 0; step < 12; step++)
        {
            game.Scroll(-0.1f, new Vector2(width / 2f, height / 2f));
            game.Wait(0.3);
            var band = Journey.RectOf(header);
            foreach (var tile in page._content.Children.Where(tile => tile.ActiveInHierarchy))
            {
                var shown = Journey.RectOf(tile);
                var (low, high) = (Math.Max(shown.Y, band.Y), Math.Min(shown.YMax, band.YMax));
                if (high - low < 2)
                    continue;

                under++;
                var hidden = Journey.RectOf(ground);
                if (!ground.ActiveInHierarchy || hidden.Y > low + 1 || hidden.YMax < high - 1)
                {
                    game.Picture($"gallery/header-over-tiles-{width}x{height}", settleSeconds: 0);
                    Assert.Fail($"At step {step} the tile {shown} lies under the header {band}, hidden only by {(ground.ActiveInHierarchy ? hidden : "nothing")}.");
                }
            }
        }

        Assert.True(under > 0, "No tile passed under the header.");
        game.Picture($"gallery/header-over-tiles-{width}x{height}", settleSeconds: 0);
    }

    // The gallery of a player at level 12, whose first page's header stands over a row of tiles, with nothing open.
    private static Journey GalleryAtLevel12(int width, int height)
    {
        var game = Journey.Launch(Player.AtLevel(12) with { ScreenSize = new Vector2Int(width, height) });
        game.UntilGalleryIsReady();
        Faults.Drill.CloseWhatOpensByItself(game);
        game.Wait(1);
        return game;
    }

    private static float DrawnSize(Label label) => label.FittedFontSize * Journey.RectOf(label.Node).Height / label.Node.Height;
}
