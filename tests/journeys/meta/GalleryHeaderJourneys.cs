using Module.Game.MetaGallery.Runtime.UI;

namespace Gemlace.Journeys.Meta;

/// <summary>The page's header over its tiles: the name, the bar of stars and its gift.</summary>
public sealed class GalleryHeaderJourneys
{
    // As the list scrolls, the page's first row passes under its header: from the first step on the header's ground
    // hides what is under it, so the bar of stars and its gift never lie over a tile or its "Premium" tag.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TilesThatPassUnderThePagesHeaderAreHiddenFromTheFirstStep(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { ScreenSize = new Vector2Int(width, height) });
        game.UntilGalleryIsReady();
        Faults.Drill.CloseWhatOpensByItself(game);
        game.Wait(1);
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
}
