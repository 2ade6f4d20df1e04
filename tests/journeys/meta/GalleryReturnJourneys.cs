using Gemlace.Journeys.Content;
using Game.Gallery;
using Game.Replay;
using Game;
using Gemlace.Journeys.Economy;
using Module.Game.MetaGallery.Runtime.UI;

namespace Gemlace.Journeys.Meta;

/// <summary>Coming back to the gallery from a level: on the tab it was played from, at the level played or the next.</summary>
public sealed class GalleryReturnJourneys
{
    [Fact]
    public void TheGalleryComesBackOnTheTabOfTheLastLevelStarted()
    {
        using var game = Journey.Launch(Player.AtLevel(30));
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.UntilGalleryIsReady();
        var manager = game.Get<IReplayingLevelsManager>();
        var keyArea = (LevelMode)manager.LevelModes[0];
        Assert.True(keyArea.IsUnlocked);

        // A level of the first mode, from its tab.
        game.Click("main.hud.tab.completed");
        game.Click("main.hud.tab.completed.mode1");
        var level = keyArea.ProgressionRecord.Levels.First();
        game.Finish(game.Get<PlayLevelAction>().Do(level.Id, game.CostOf(level.Index)));
        game.UntilBoardIsReady();
        game.SolveBoard();
        LeaveTheWin(game);
        Assert.Same(keyArea, game.Get<BoardViewContext>().ActiveMode);

        // A gallery built again before another level is started still opens on the tab that the last one came from.
        game.Click("main.hud.tab.available");
        game.EnterMeta();
        game.UntilGalleryIsReady();
        Assert.Equal(BoardTabs.COMPLETED_STAGES, game.Sees<BoardTabs>()._stateViewContainer.State);
        Assert.Equal(keyArea.Id, game.Get<IProfileManager>().Get<GalleryBoardViewRecord>().LastPlayedMode);
        game.Click("main.hud.tab.available");

        // And after a level of the player's own gallery, on the next one.
        game.ClickTile(30);
        game.WinByClicks();
        game.UntilGalleryIsReady();
        Assert.Equal(BoardTabs.AVAILABLE_STAGES, game.Sees<BoardTabs>()._stateViewContainer.State);
        Assert.Null(game.Get<BoardViewContext>().ActiveMode);
        Assert.True(game.CanClick(game.Tile(31)), "The gallery is not back at the level after the one won.");

        game.Relaunch();
        game.UntilGalleryIsReady();
        Assert.Equal(BoardTabs.AVAILABLE_STAGES, game.Sees<BoardTabs>()._stateViewContainer.State);
        Assert.True(game.CanClick(game.Tile(31)), "After a relaunch the gallery is not at the next level.");
    }

    [Fact]
    public void AWinComesBackToTheNextLevelNotToAnEarlierOneLeftUnplayed()
    {
        // Level 14, a premium level, was left unplayed on an earlier page.
        using var game = Journey.Launch(Player.AtLevel(40).Prepared(game =>
        {
            var skipped = game.Gallery.Record.GetLevel(14);
            (skipped.Status, skipped.VisualStatus) = (GalleryLevelStatus.Unlocked, GalleryLevelStatus.Unlocked);
        }));
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.UntilGalleryIsReady();
        Assert.Equal("Saga_0014", game.Get<BoardController>().GetUnplayedLevel());

        game.ClickTile(40);
        game.WinByClicks();
        // Of the page's open levels, the next in line beckons, so that it reads as the one to play.
        game.Sees<LevelView>(tile => tile.Id == "Saga_0041" && tile.IsBeckoning, limitSeconds: 40);
        game.UntilGalleryIsReady();
        game.Picture("gallery/back-at-the-next-level");
        Assert.True(game.CanClick(game.Tile(41)), "The gallery is not back at the level after the one won.");
        Assert.Null(game.Find<LevelView>(tile => tile.Id == "Saga_0014" && game.CanClick(tile)));
    }

    [Fact]
    public void AWonPremiumLevelShowsWonOnItsTile()
    {
        using var game = Journey.Launch(Player.AtLevel(14));
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        // Its three stars come with the level however it is played: unplayed, they show faintly, not as won.
        game.UntilGalleryIsReady();
        Assert.All(LitStars(game.Tile(14)), alpha => Assert.InRange(alpha, 0.2f, 0.6f));
        game.Picture("gallery/premium-unplayed");
        // As drawn, on its pink card, each star still reads as an empty slot: a pink slot under the faint gold read as
        // three filled pink stars.
        game.Wait(1);
        var unplayed = StarFaces(game, game.Tile(14), "gallery/premium-unplayed-stars");
        Assert.All(unplayed, lightness => Assert.True(lightness < 48, $"An unplayed premium star is drawn at lightness {lightness:0}."));
        game.ClickTile(14);
        game.WinByClicks();
        game.UntilGalleryIsReady();
        game.Wait(2);
        game.Picture("gallery/premium-won");
        Assert.Equal(GalleryLevelStatus.Completed, game.Gallery.Record.GetLevel(14).Status);
        Assert.Equal(GalleryLevelStatus.Completed, game.Tile(14).Status);
        Assert.Equal([1f, 1f, 1f], LitStars(game.Tile(14)));
        var won = StarFaces(game, game.Tile(14), "gallery/premium-won-stars");
        Assert.All(won, lightness => Assert.True(lightness > 70, $"A won premium star is drawn at lightness {lightness:0}."));
    }

    // The lightness (0 to 100) of each star slot's middle, as the screen shows it.
    private static List<double> StarFaces(Journey game, LevelView tile, string name)
    {
        using var screen = SkiaSharp.SKBitmap.Decode(Artifacts.SaveScreen(name));
        var (sx, sy) = (screen.Width / (double)Screen.Width, screen.Height / (double)Screen.Height);
        return [.. tile._metaStarProgressionStars.Node.GetAllInChildren<Image>()
            .Where(slot => slot.Node.ActiveInHierarchy && slot.Node.Parent?.Get<Image>() is null)
            .Select(slot =>
            {
                var point = Journey.PointOf(slot.Node);
                // A little below the middle, off the star's shine.
                var pixel = screen.GetPixel((int)(point.X * sx), (int)((Screen.Height - point.Y) * sy + 2));
                return Lightness(pixel.Red, pixel.Green, pixel.Blue);
            })];
    }

    private static double Lightness(byte red, byte green, byte blue)
    {
        static double Linear(byte channel) => channel / 255.0 is var c && c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        var y = 0.2126 * Linear(red) + 0.7152 * Linear(green) + 0.0722 * Linear(blue);
        return y > 216.0 / 24389 ? 116 * Math.Cbrt(y) - 16 : y * 24389.0 / 27;
    }

    // The season pass's screen opens over the gallery and leaves it where the player had scrolled it: no Part moves
    // the board on that way back.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void AfterThePassTheGalleryIsStillOnThePageThePlayerScrolledTo(int width, int height)
    {
        var player = Player.AtLevel(40) with { ScreenSize = new Vector2Int(width, height) };
        var start = player.StartUtc;
        using var game = Journey.Launch(player.WithEvents("BattlepassGlobal")
            .BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit("season_pass", campaign => campaign with { Start = start })));
        game.AwaitCampaign<Game.LoadableContent.Battlepass.LoadableBattlepassModel>();
        var pass = game.Sees<Game.Battlepass.Global.UI.BattlepassMainScreen>();
        game.Until(() => pass.IsShown && !pass.InAnimation, "the pass's screen to settle");
        game.Click("Close", pass.Node);
        game.SeesNo<Game.Battlepass.Global.UI.BattlepassMainScreen>();
        game.UntilGalleryIsReady();
        var first = InSight(game);
        game.Scroll(-12);
        game.Wait(1.5);
        var seen = InSight(game);
        Assert.NotEqual(first, seen);
        Assert.NotEmpty(seen);

        game.Click(Game.Battlepass.Global.UI.BattlepassWidget.Name);
        pass = game.Sees<Game.Battlepass.Global.UI.BattlepassMainScreen>();
        game.Until(() => pass.IsShown && !pass.InAnimation, "the pass's screen to settle");
        game.Click("Close", pass.Node);
        game.SeesNo<Game.Battlepass.Global.UI.BattlepassMainScreen>();
        game.Wait(3);
        game.Picture($"gallery/back-from-the-pass-{width}x{height}");
        Assert.Equal(seen, InSight(game));
    }

    // The lit stars stand each on its empty slot.
    private static List<float> LitStars(LevelView tile) =>
        [.. tile._metaStarProgressionStars.Node.GetAllInChildren<Image>()
            .Where(star => star.Node.ActiveInHierarchy && star.Node.Parent?.Get<Image>() is not null).Select(star => star.Color.A)];

    private static string InSight(Journey game) =>
        string.Join(",", game.Sees<BoardView>().Node.GetAllInChildren<LevelView>().Where(tile => game.CanClick(tile)).Select(tile => tile.Id).Order());

    private static void LeaveTheWin(Journey game)
    {
        game.Until(() => game.Shows<MetaHUD>() || game.CanClick("win.home") || game.CanClick("Continue"), "the win");
        if (!game.Shows<MetaHUD>())
            game.Click(game.CanClick("win.home") ? "win.home" : "Continue");
        game.UntilGalleryIsReady();
    }
}
