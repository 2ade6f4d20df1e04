using Gemlace.Journeys.Economy;
using Core.Items;
using Gemlace.Journeys.Tricks;
using Game.CoreKernel.Gemlace.UI;
using Game.CoreKernel.Gemlace.View;
using Game.Settings;
using Game;
using Game.EventLocations;
using Core.UI;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Level;

public sealed class LevelSettingsJourneys
{
    // A player learns where Leave stands in the level's settings before the gallery opens, and clicks there again in
    // the gallery's levels: Leave keeps its place in every level's window, and Restart, wherever it shows, stands
    // apart from it. Where a level cannot be restarted from here, Restart shows greyed and takes no click.
    [Fact]
    public void LeaveStandsInOnePlaceInEveryLevelsSettingsAndRestartNeverWhereItStood()
    {
        Rect early;
        using (var game = Journey.Launch(Player.AtLevel(3)))
        {
            game.UntilBoardIsReady();
            var window = Open(game);
            early = ButtonOf("Leave", window);
            var restart = ButtonOf("Restart", window);
            Assert.False(RestartOf(window).Interactable, "Restart works where the level cannot be restarted.");
            game.ClickAt(restart.Center);
            game.Wait(1);
            Assert.Same(window, game.Find<SettingsWindow>());
            game.Picture("settings/level-leave-before-gallery");
        }

        using (var game = Journey.Launch(Player.AtLevel(12)))
        {
            game.ClickTile(12);
            var board = game.UntilBoardIsReady().BoardController;
            var window = Open(game);
            var (leave, restart) = (ButtonOf("Leave", window), ButtonOf("Restart", window));
            game.Picture("settings/level-leave-in-gallery");
            Assert.True(Math.Abs(leave.Center.X - early.Center.X) < 1, $"Leave stood at x {early.Center.X:0} before the gallery and at {leave.Center.X:0} in it.");
            Assert.False(restart.Contains(early.Center), $"Restart {restart} stands where Leave stood {early}.");

            // A click where Leave stood before the gallery leaves the level, and restarts nothing.
            game.ClickAt(early.Center);
            game.UntilGalleryIsReady();
            Assert.NotSame(board, game.Find<BoardView>()?.BoardController);
        }
    }

    // The banner takes a strip at the foot of a level, and not of every level: the window centred in what it left
    // stood higher over a level with a banner, so that a click where Leave stood on one level hit Language on the
    // next. The window keeps the place it has without a banner, where that place clears the banner.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void LeaveStandsInOnePlaceWithOrWithoutTheBanner(int width, int height)
    {
        Rect LeaveOn(bool banner)
        {
            using var game = Gemlace.Journeys.Offers.OfferSteps.Meet("NoAds", 24, player => player with { ScreenSize = new Vector2Int(width, height) });
            if (!banner)
                game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
            game.Wait(1);
            game.Play(23).Forget();
            game.UntilBoardIsReady();
            game.Wait(1);
            Assert.Equal(banner, game.Shows<Gemlace.Platform.HouseBanner>());
            var window = Open(game);
            game.Picture($"settings/level-{(banner ? "with" : "without")}-banner-{width}x{height}");
            var leave = ButtonOf("Leave", window);
            if (banner)
            {
                var strip = Journey.RectOf(game.Sees<Gemlace.Platform.HouseBanner>().Node.GetAllInChildren<Button>().Single(button => button.Node.Name == "Card").Node);
                var frame = window.Node.GetAllInChildren<KitButton>().Where(button => button.Node.ActiveInHierarchy).Min(button => Journey.RectOf(button.Node).Y);
                Assert.True(frame > strip.YMax, $"The window's buttons reach down to {frame:0}, under the banner's top at {strip.YMax:0}.");
            }

            return leave;
        }

        var (with, without) = (LeaveOn(banner: true), LeaveOn(banner: false));
        Assert.True(Math.Abs(with.Center.Y - without.Center.Y) < 2, $"Leave stood at y {with.Center.Y:0} over a banner and at {without.Center.Y:0} without one.");
    }

    // Leave asks no question, for nothing is lost: a board that is kept says so under the buttons. A replay of a won
    // level, whose board is not kept, does not.
    [Fact]
    public void TheSettingsSayThatLeaveKeepsTheBoardWhereItDoes()
    {
        using (var game = Journey.Launch(Player.AtLevel(12)))
        {
            game.ClickTile(12);
            game.UntilBoardIsReady();
            game.StashSome();
            game.UntilBoardIsReady();
            var moves = game.Board.Model.MoveCount;
            Assert.True(moves > 0, "No move was made.");
            var window = Open(game);
            Assert.True(game.ShowsText("level.settings.kept", window.Node), "The settings do not say that the board is kept.");
            game.Picture("settings/level-leave-keeps-board");
            game.Click("level.settings.exit", window.Node);
            game.UntilGalleryIsReady();

            // As it says: the tile goes back to the board as it was left.
            game.ClickTile(12);
            Assert.Equal(moves, game.UntilBoardIsReady().Model.MoveCount);
        }

        // It says so before the first move as well, and holds: the tile takes the player back to the untouched board,
        // not to a new play that is paid for again.
        using (var game = Journey.Launch(Player.AtLevel(12)))
        {
            game.ClickTile(12);
            game.UntilBoardIsReady();
            var energy = game.Get<Game.Energy.EnergyManager>().Energy;
            var left = game.Balance(energy);
            var window = Open(game);
            Assert.True(game.ShowsText("level.settings.kept", window.Node), "The settings do not say that an untouched board is kept.");
            game.Click("level.settings.exit", window.Node);
            game.UntilGalleryIsReady();
            game.ClickTile(12);
            Assert.Equal(0, game.UntilBoardIsReady().Model.MoveCount);
            Assert.Equal(left, game.Balance(energy));
        }

        // Where Restart is grey, the replay says how to start over, and for what, in a player's words.
        using (var game = Journey.Launch(Player.AtLevel(14)))
        {
            game.ClickTile(12);
            game.UntilBoardIsReady();
            var window = Open(game);
            Assert.False(game.ShowsText("level.settings.kept", window.Node), "A replay, whose board is not kept, says it is.");
            var price = game.Config(12).ReplayCost.Single().Amount;
            var words = window.Node.GetAllInChildren<Label>().Single(label => label.Node.ActiveInHierarchy && label.Localized().Key == "level.settings.fresh.price");
            Assert.Matches($@"start over, Leave, then play it again for\W*{price}\.$", words.PlainText);
            Assert.DoesNotContain("kept", words.PlainText);
            game.Picture("settings/level-replay-start-over");
        }

        using (var game = Journey.Launch(Player.AtLevel(3)))
        {
            game.UntilBoardIsReady();
            Assert.False(game.ShowsText("level.settings.kept", Open(game).Node), "A level before the gallery, which cannot be left, says its board is kept.");
        }
    }

    // A button drawn grey reads as one that cannot be pressed: Restart is grey exactly where it restarts nothing, and
    // in the colour of a button that goes on wherever it restarts the level. Where it is grey, the window says why. Grey
    // alone, with its gloss and its picture, it still looked like a button to press: it wears a padlock in place of its
    // picture, as a locked trick does, and a press on it shakes it and makes the line that says why swell.
    [Theory]
    [InlineData("before the gallery", false)]
    [InlineData("a gallery level", true)]
    [InlineData("an event's level", false)]
    public void RestartIsGreyOnlyWhereItCannotBePressedAndTheWindowSaysWhy(string where, bool restarts)
    {
        using var game = Journey.Launch(where switch
        {
            "before the gallery" => Player.AtLevel(3),
            "an event's level" => Player.AtLevel(22).WithEvents("candy_trail"),
            _ => Player.AtLevel(12),
        });
        if (where == "a gallery level")
            game.ClickTile(12);
        else if (where == "an event's level")
        {
            game.UntilGalleryIsReady();
            game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
            var trail = game.Sees<EventLocationWindow>();
            game.Until(() => trail.ActiveItemView is not null, "the trail");
            game.Click("eventlocation.play");
        }

        var board = game.UntilBoardIsReady().BoardController;
        var window = Open(game);
        var restart = RestartOf(window);
        var pressable = restart.Interactable;
        game.Picture($"settings/level-restart-{where.Replace(' ', '-').Replace("'", "")}");
        Assert.Equal(restarts, pressable);
        Assert.Equal(!pressable, ReferenceEquals(restart.Face.Tone, Tone.Muted));
        Assert.Equal((!pressable, pressable), (Shown(restart, "Padlock"), Shown(restart, "Icon")));
        var why = new[] { "level.settings.locked", "level.settings.fresh" }.Where(key => game.ShowsText(key, window.Node)).ToList();
        Assert.True(why.Count > 0 != restarts, restarts ? "A Restart that works is explained away." : $"Restart is grey on {where} and nothing says why.");
        if (restarts)
        {
            game.Click("level.settings.retry", window.Node);
            game.Until(() => game.Find<BoardView>()?.BoardController is { } again && again != board, "a fresh board");
            return;
        }

        var line = window.Node.GetAllInChildren<Label>().First(label => label.Node.ActiveInHierarchy && label.Localized().Key == why[0]).Node;
        game.ClickAt(Journey.PointOf(restart.Node));
        game.Until(() => line.LocalScale.X > 1.01f, "the line that says why Restart is shut to swell", limitSeconds: 1);
        game.Wait(1);
        Assert.Same(window, game.Find<SettingsWindow>());
        Assert.Same(board, game.Find<BoardView>()?.BoardController);
        Assert.Equal(Vector2.One, line.LocalScale);

        static bool Shown(KitButton button, string part) => button.Content.Children.Single(child => child.Name == part).ActiveInHierarchy;
    }

    private static KitButton RestartOf(SettingsWindow window) =>
        window.Node.GetAllInChildren<KitButton>().Single(button => button.Node.ActiveInHierarchy && button.Label.PlainText == "Restart");

    // What Leave says holds across a restart of the game too: the tile takes the player back to the kept board, with
    // its moves, and charges nothing for it.
    [Theory]
    [InlineData(12, true, false)]
    [InlineData(36, true, true)]
    [InlineData(36, false, false)]
    public void ABoardLeftThroughTheSettingsIsTakenUpAgainFreeAfterARestart(int level, bool moved, bool killed)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new Vector2Int(900, 700) });
        game.ClickTile(level);
        game.UntilBoardIsReady();
        if (moved)
        {
            game.StashSome();
            game.UntilBoardIsReady();
        }

        var moves = game.Board.Model.MoveCount;
        var window = Open(game);
        Assert.True(game.ShowsText("level.settings.kept", window.Node), "The settings do not say that the board is kept.");
        game.Click("level.settings.exit", window.Node);
        game.UntilGalleryIsReady();
        game.Relaunch(killed);
        game.UntilGalleryIsReady();

        var energy = game.Get<Game.Energy.EnergyManager>().Energy;
        var left = game.Balance(energy);
        game.ClickTile(level);
        Assert.Equal(moves, game.UntilBoardIsReady().Model.MoveCount);
        Assert.Equal(left, game.Balance(energy));
    }

    private static SettingsWindow Open(Journey game)
    {
        game.Click(game.Find<CoreSettingsButton>()!.Node);
        var window = game.Sees<SettingsWindow>();
        game.Wait(1);
        return window;
    }

    private static Rect ButtonOf(string caption, SettingsWindow window)
    {
        var label = window.Node.GetAllInChildren<Label>().Single(label => label.Node.ActiveInHierarchy && label.PlainText == caption);
        return Journey.RectOf(label.Node.GetInParent<Button>()!.Node);
    }
}
