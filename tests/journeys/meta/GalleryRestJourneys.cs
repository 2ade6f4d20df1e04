using Game;
using Game.Gallery;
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

    // The gallery as it opens on a level of a page's first rows: the rows in sight end above the tab bar, or lie under
    // it whole, so that no card's Play button stands half under a tab, where a click on it opens the tab.
    [Theory]
    [InlineData(21, 540, 960)]
    [InlineData(21, 900, 700)]
    [InlineData(24, 900, 700)]
    [InlineData(31, 900, 700)]
    [InlineData(21, 800, 600)]
    [InlineData(21, 1280, 720)]
    [InlineData(21, 400, 700)]
    [InlineData(21, 768, 1024)]
    public void TheRowsAtRestEndClearOfTheTabBar(int level, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new Vector2Int(width, height) });
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.UntilGalleryIsReady();
        game.Wait(1);
        game.Picture($"gallery/rows-clear-of-the-bar-{level}-{width}x{height}");
        AssertNoRowUnderTheTabBar(game);
        Assert.True(game.CanClick(game.Tile(level)), $"Level {level}'s tile cannot be clicked as the gallery opens.");
        AssertTheTilesWordsAtTheSmallestTypeAtLeast(game);
    }

    // Tiles drawn smaller in a short list still write their words at the game's smallest type, those written at it.
    private static void AssertTheTilesWordsAtTheSmallestTypeAtLeast(Journey game)
    {
        var list = game.Sees<BoardView>()._scrollView.Node;
        var unit = list.WorldRect.Height / list.Rect.Height;
        var tiles = game.Sees<BoardView>().AllPages.Where(page => page.Node.ActiveInHierarchy).SelectMany(page => page.Levels);
        foreach (var label in tiles.SelectMany(tile => tile.Node.GetAllInChildren<Label>()).Where(label => label.Text.Length > 0 && label.FontSize >= Kit.SmallestType))
        {
            var drawn = label.FittedFontSize * label.Node.WorldRect.Height / label.Node.Height / unit;
            Assert.True(drawn >= Kit.SmallestType - 0.5f, $"\"{label.Text}\" on a tile ({label.Node.Parent?.Name}/{label.Node.Name}, {label.FontSize}) is drawn at {drawn:0} units.");
        }
    }

    internal static void AssertNoRowUnderTheTabBar(Journey game)
    {
        var board = game.Sees<BoardView>();
        // The raised tab by its plate, the others by the band they stand in.
        var tabs = game.Sees<MetaHUD>()._switchMenu._buttons.Where(tab => tab.Node.ActiveInHierarchy)
            .Select(tab => (tab.Node.QueryFirst("Plate") is { ActiveInHierarchy: true } plate ? plate : tab.Node).WorldRect).ToList();
        Assert.NotEmpty(tabs);
        foreach (var page in board.AllPages.Where(page => page.Node.ActiveInHierarchy))
        {
            foreach (var tile in page.Levels.Where(tile => tile.Node.ActiveInHierarchy))
            {
                var rect = tile.Node.WorldRect;
                // The card's foot, where its Play or its price stands, from its lower edge up.
                var lip = rect.Height * CardLip / LevelView.Size.Y;
                var (foot, top) = (rect.Y - lip, rect.Y + rect.Height * FootShare);
                foreach (var tab in tabs.Where(tab => tab.X < rect.XMax && tab.XMax > rect.X))
                    Assert.False(top > tab.YMax + 0.01f && foot < tab.YMax - 0.01f,
                        $"{tile.Id}'s foot {foot:0.00}..{top:0.00} lies half under the tab at {tab}.");
            }
        }
    }

    // The share of a tile's height that its foot, the Play button or the price, takes.
    private const float FootShare = 0.22f;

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
