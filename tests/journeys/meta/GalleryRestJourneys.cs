using Game;
using Gemlace.Journeys.Economy;
using Module.Game.MetaGallery.Runtime.UI;

namespace Gemlace.Journeys.Meta;

/// <summary>Where the gallery comes to rest after a level: its next tile in sight, no row half under a page's header, and no page's name under the raised Home tab.</summary>
public sealed class GalleryRestJourneys
{
    [Theory]
    [InlineData(31, 540, 960)]
    [InlineData(34, 540, 960)]
    [InlineData(31, 900, 700)]
    [InlineData(34, 900, 700)]
    [InlineData(40, 900, 700)]
    [InlineData(34, 400, 700)]
    [InlineData(36, 540, 960)]
    [InlineData(36, 900, 700)]
    [InlineData(36, 400, 700)]
    public void BackFromAWinNoRowOfTilesLiesHalfUnderThePinnedHeader(int level, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new Vector2Int(width, height) });
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.ClickTile(level);
        game.WinByClicks();
        game.UntilGalleryIsReady();
        game.Wait(1);
        game.Picture($"gallery/rest-after-{level}-{width}x{height}");
        Assert.True(game.CanClick(game.Tile(level + 1)), "The gallery is not back at the level after the one won.");
        AssertNoRowUnderAHeader(game);
        GalleryOpeningJourneys.AssertNoPlateUnderTheHomeTab(game);
    }

    // How far a tile's card is drawn below its rectangle: its lower edge and its shadow.
    private const float CardLip = 22;

    internal static void AssertNoRowUnderAHeader(Journey game)
    {
        var board = game.Sees<BoardView>();
        var sight = board._scrollView.Node.WorldRect;
        foreach (var page in board.AllPages.Where(page => page.Node.ActiveInHierarchy))
        {
            var edge = page._stickyHeader._header.WorldRect.Y;
            if (edge < sight.Y || edge > sight.YMax)
                continue;
            foreach (var tile in page.Levels)
            {
                var rect = tile.Node.WorldRect;
                if (rect.YMax < sight.Y || rect.Y > sight.YMax)
                    continue;
                var slack = rect.Height / 50;
                Assert.False(
                    rect.Y < edge - slack && rect.YMax > edge + slack,
                    $"{tile.Id} at {rect} lies half under the header that ends at {edge}.");
                // A tile's card stands on a darker lower edge and its shadow, drawn below its own rectangle: hidden
                // under a pinned header, none of that peeks out below the header's ground as a stray edge.
                if (page._stickyHeader._ground is { ActiveInHierarchy: true } ground)
                {
                    var floor = ground.WorldRect.Y;
                    var lip = rect.Height * CardLip / LevelView.Size.Y;
                    Assert.False(rect.YMax > edge + slack && rect.Y - lip < floor - slack / 10, $"{tile.Id}'s lower edge at {rect.Y - lip} shows under the header's ground at {floor}.");
                }
            }
        }
    }
}
