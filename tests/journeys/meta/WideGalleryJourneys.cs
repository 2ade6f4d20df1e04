using Game;
using Module.Game.MetaGallery.Runtime.UI;

namespace Gemlace.Journeys.Meta;

/// <summary>
/// A landscape window lends the gallery its sides: the pages lay their tiles out in more columns there, so that a short
/// window shows more levels at once, while a portrait one keeps the phone's three.
/// </summary>
public sealed class WideGalleryJourneys
{
    [Theory]
    [InlineData(540, 960, 3)]
    [InlineData(720, 1600, 3)]
    [InlineData(900, 700, 5)]
    [InlineData(1280, 720, 6)]
    public void ThePagesTakeAsManyColumnsAsTheWindowHolds(int width, int height, int columns)
    {
        using var game = Journey.Launch(Player.AtLevel(31) with { ScreenSize = new Vector2Int(width, height) });
        game.UntilGalleryIsReady();
        game.Wait(1);
        game.Picture($"gallery/columns-{width}x{height}");

        var board = game.Sees<BoardView>();
        var pages = board.AllPages.Where(page => page.Node.ActiveInHierarchy).ToList();
        Assert.NotEmpty(pages);
        Assert.All(pages, page => Assert.Equal(columns, page.Node.Require<PageColumns>().Columns));

        // Every tile of a row lies inside the window, and the row reads left to right as the levels go.
        var page = pages[0];
        var firstRow = page.Levels.Take(columns).Select(tile => ScreenRect(tile.Node)).ToList();
        Assert.All(firstRow, rect => Assert.True(rect.X >= 0 && rect.XMax <= width, $"A tile at {rect} leaves the window."));
        Assert.All(firstRow.Skip(1).Zip(firstRow), pair => Assert.True(pair.First.X > pair.Second.XMax && Math.Abs(pair.First.Y - pair.Second.Y) < 1));
        GalleryRestJourneys.AssertNoRowUnderAHeader(game);

        // A short last row, such as four tiles under five, stands in the middle of the page as its full rows do.
        var lastRow = page.Levels.Skip((page.Levels.Count - 1) / columns * columns).Select(tile => ScreenRect(tile.Node)).ToList();
        var (full, last) = (firstRow.Average(rect => rect.Center.X), lastRow.Average(rect => rect.Center.X));
        Assert.True(Math.Abs(full - last) < 2, $"The last row of {lastRow.Count} stands at {last:F0}, the full rows at {full:F0}.");

        // The next level is still there to be played.
        game.ClickTile(31);
        game.UntilBoardIsReady();
    }

    /// <summary>
    /// A window turned wide or back lays the pages out anew from its first frame: their columns follow its width at
    /// once, and the list shows whole rows below the pinned header rather than rows cut by it.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 900, 700, 5)]
    [InlineData(900, 700, 540, 960, 3)]
    [InlineData(540, 960, 1280, 720, 6)]
    [InlineData(540, 960, 540, 700, 3)]
    public void AResizedWindowShowsWholeRowsFromItsFirstFrame(int width, int height, int newWidth, int newHeight, int columns)
    {
        using var game = Journey.Launch(Player.AtLevel(45) with { ScreenSize = new Vector2Int(width, height) });
        game.UntilGalleryIsReady();
        game.Wait(1);

        // Somewhere down the list, where a page's header is pinned over its tiles.
        game.Scroll(-1);
        game.Wait(1);
        Screen.Size = new Vector2Int(newWidth, newHeight);
        for (var frame = 1; frame <= 3; frame++)
        {
            game.Step();
            var pages = game.Sees<BoardView>().AllPages.Where(page => page.Node.ActiveInHierarchy).ToList();
            Assert.All(pages, page => Assert.Equal(columns, page.Node.Require<PageColumns>().Columns));
            Assert.All(pages, page => Assert.Equal(columns, page.Node.GetInChildren<GridLayoutGroup>()!.ConstraintCount));
            GalleryRestJourneys.AssertNoRowUnderAHeader(game);
        }

        game.Wait(1);
        GalleryRestJourneys.AssertNoRowUnderAHeader(game);
        game.Picture($"gallery/resized-{width}x{height}-to-{newWidth}x{newHeight}");
    }

    // A short wide window's first page of two rows stood with its sheet's foot under the tab bar, as if it ran on below:
    // it shows whole, its rounded foot above the tab bar's band, in every short window where it has that many rows. A
    // tall one's page of three rows runs on under the bar as a list does.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1600, 900)]
    public void AShortWindowsPageOfTwoRowsShowsItsFootAboveTheTabs(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(11) with { ScreenSize = new Vector2Int(width, height) });
        game.UntilGalleryIsReady();
        game.Wait(1);
        game.Picture($"gallery/page-foot-{width}x{height}");

        var page = game.Sees<BoardView>().AllPages.First(view => view.Node.ActiveInHierarchy);
        var columns = page.Node.Require<PageColumns>().Columns;
        Assert.True(page.Levels.Count <= 2 * columns, $"The first page holds {page.Levels.Count} tiles in {columns} columns.");
        var foot = ScreenRect(page.Node).Y;
        var tabs = Scene.FindAll<SwitchMenu>().Where(menu => menu.Node.ActiveInHierarchy)
            .SelectMany(menu => (menu._tabs?.Node ?? menu.Node).Children).Where(tab => tab.ActiveInHierarchy).Select(ScreenRect).ToList();
        Assert.NotEmpty(tabs);
        var top = tabs.Max(rect => rect.YMax);
        Assert.True(foot >= top + 4, $"The page's foot at {foot:F0} stands under the tab bar, whose top is at {top:F0}.");
        Assert.True(ScreenRect(page.Node).YMax <= height, "The page's top leaves the window.");
    }

    private static Rect ScreenRect(Node node)
    {
        var camera = Camera.For(node);
        var (min, max) = (node.WorldRect.Min, node.WorldRect.Max);
        return camera is null ? node.WorldRect : Rect.FromCorners(camera.WorldToScreen(min), camera.WorldToScreen(max));
    }
}
