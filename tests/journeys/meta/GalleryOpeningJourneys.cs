using Game;
using Game.Gallery;
using Gemlace.Journeys.Economy;
using Module.Game.MetaGallery.Runtime.UI;

namespace Gemlace.Journeys.Meta;

/// <summary>What the gallery shows the moment it opens after a level.</summary>
public sealed class GalleryOpeningJourneys
{
    // A level reached through the developer panel's jump, after another was last started from its tile: the gallery
    // opens on the level just won, whole below its page's header, rather than at the tile tapped earlier and then
    // scrolling away past other pages.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void AfterALevelJumpedToTheGalleryOpensOnIt(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(20).AsDeveloper() with { ScreenSize = new Vector2Int(width, height) });
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.WinTheNextLevel();
        game.UntilGalleryIsReady();

        game.Get<GalleryCheats>().PlayLevelByIndex(27);
        game.WinByClicks();
        game.UntilGalleryIsBack();
        game.Until(() => game.Find<DefaultLoadingScreen>() is not { } screen || screen.CanvasGroup.Alpha < 1, "the gallery to show through");
        game.Picture($"gallery/opening-after-a-jump-{width}x{height}", settleSeconds: 0);

        var board = game.Sees<BoardView>();
        var tile = game.Tile(27);
        var (list, shown) = (Journey.RectOf(board._scrollView.Node), Journey.RectOf(tile.Node));
        var header = Journey.RectOf(board.GetPage(tile.Node.GetInParent<PageView>()!.Id)._stickyHeader._header);
        Assert.True(shown.Y >= list.Y - 1 && shown.YMax <= Math.Min(list.YMax, header.Y) + 1,
            $"Level 27's tile {shown} is not whole in the list {list} below its page's header {header}.");
    }

    // A new player who wins the last level before the gallery meets it with its first page opening: the page's name and
    // what it asks sat over its first row, the pictures cut in two, while the board scrolled to centre the page, and only
    // a turn of the wheel laid it out again. Every frame from the first one shows the rows whole below the header.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void ANewPlayersFirstGalleryShowsItsRowsWholeFromTheFirstFrame(int width, int height)
    {
        using var game = Journey.Launch(Player.New.WithTutorials() with { ScreenSize = new Vector2Int(width, height) });
        game.PlayUntilTheGallery();
        var board = game.Sees<BoardView>();
        var frames = 0;
        game.Until(() =>
        {
            if (board.IsInitialized && board.AllPages.Any(page => page.IsInitialized))
            {
                // The first frames, and the page's opening as it plays.
                if (game.Find<DefaultLoadingScreen>() is not { } screen || screen.CanvasGroup.Alpha < 0.5f)
                {
                    if (frames % 20 == 0 && frames <= 60)
                        game.Picture($"gallery/first-visit-frame-{frames}-{width}x{height}", settleSeconds: 0);
                    frames++;
                }

                GalleryRestJourneys.AssertNoRowUnderAHeader(game);
            }

            return game.ShowsText("tutorial.meta1");
        }, "the gallery's first lesson", limitSeconds: 40);
        game.Picture($"gallery/first-visit-settled-{width}x{height}");
        GalleryRestJourneys.AssertNoRowUnderAHeader(game);
    }

    // The developer panel plays a level of the player's own chain, as a tap on its tile in the Stages tab does: the
    // gallery comes back on that tab even when the Completed tab was the one open when the level was started.
    [Fact]
    public void ALevelJumpedToFromTheCompletedTabComesBackToTheStagesTab()
    {
        using var game = Journey.Launch(Player.AtLevel(31).AsDeveloper());
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.UntilGalleryIsReady();
        game.Sees<ModeTabsController>().SwitchToModes();
        game.Wait(1);
        Assert.NotNull(game.Get<BoardViewContext>().ActiveMode);

        game.Get<GalleryCheats>().PlayLevelByIndex(32);
        game.WinByClicks();
        game.UntilGalleryIsReady();
        game.Wait(1);
        game.Picture("gallery/opening-after-a-jump-from-completed", settleSeconds: 0);

        Assert.Null(game.Get<BoardViewContext>().ActiveMode);
        Assert.Equal(BoardTabs.AVAILABLE_STAGES, game.Sees<BoardTabs>()._stateViewContainer.State);
        Assert.True(game.CanClick(game.Tile(33)), "The gallery is not back at the level after the one won.");
    }

    // Level 37 is the last of a page, so the next page's title plate stands near the list's foot as the gallery opens:
    // it shows whole above the raised Home tab, or not at all, never with its name under the tab.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheNextPagesNameNeverOpensUnderTheRaisedHomeTab(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(37).WithEvents().WithOffers() with { ScreenSize = new Vector2Int(width, height) });
        game.CloseWhatTheGalleryBrings();
        game.Wait(1);
        game.Picture($"gallery/opening-next-page-{width}x{height}", 1);

        AssertNoPlateUnderTheHomeTab(game);
        Assert.True(game.CanClick(game.Tile(37)), "The gallery opens away from the level to play.");
        GalleryRestJourneys.AssertNoRowUnderAHeader(game);
    }

    internal static void AssertNoPlateUnderTheHomeTab(Journey game)
    {
        var board = game.Sees<BoardView>();
        var list = board._scrollView.Node.WorldRect;
        var tab = game.Sees<MetaHUD>()._homeButton.Node.QueryFirst("Plate")!.WorldRect;
        var plates = board.Node.GetAllInChildren<PagePlate>().Where(plate => plate.Node.ActiveInHierarchy).Select(plate => plate.Node.WorldRect)
            .Where(plate => plate.YMax > list.Y + 0.01f).ToList();
        Assert.NotEmpty(plates);
        Assert.All(plates, plate => Assert.True(plate.Y >= tab.YMax - 0.01f, $"A page's plate at {plate} stands under the Home tab {tab}."));
    }
}
