using Game.DailyReward;
using Game.Tricks;
using Gemlace.Journeys.Tricks;

namespace Gemlace.Journeys.UI;

/// <summary>
/// A line that speaks over a window stands inside its panel, and any line inside the game's window: the daily gift's
/// "Collect the gift before this one first." ran past both sides of the gift's panel.
/// </summary>
public sealed class NoticeFitJourneys
{
    [Theory]
    [InlineData(400, 700)]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void ALineOverAWindowStandsInsideItsPanel(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { MeetsDailyGift = true, ScreenSize = new(width, height) });
        var window = game.Sees<DailyRewardWindow>();
        game.UntilInputIsOn();
        game.Click("Locked");
        game.SeesText("dailyreward.locked");
        var frame = Journey.RectOf(window.Node.GetInChildren<DialogFrame>()!.Node);
        var plate = Journey.RectOf(game.Sees<TextNotice>(notice => notice.HasModel)._group.Node);
        Assert.True(plate.X >= frame.X && plate.XMax <= frame.XMax, $"The words {plate} run past the panel {frame}.");
        Assert.True(plate.X >= 0 && plate.XMax <= width, $"The words {plate} run past the window, {width} wide.");
        game.Picture($"notices/over-a-window-{width}x{height}", settleSeconds: 0.5);
    }

    // A line that comes while a trick's banner shows, such as the lens's refusal on a finished colour, keeps off the
    // board as over a bare level: the banner leaves the board in sight and the pick to it, and the line stood over the
    // board's middle (level 13).
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheLensRefusalLeavesTheBoardInSight(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(13) with { ScreenSize = new(width, height) });
        game.OpenLevel(13);
        var model = game.UntilBoardIsReady().Model;
        game.FollowTutorial();
        var chosen = model.GetOpenCells().First(cell => !cell.IsEmpty() && !cell.IsHidden());
        var colour = chosen.BlockType;
        game.Press(CommonItems.ColourLens);
        game.Carry(game.Sees<Game.Tricks.ColorLensTrickPicker>()._pointer, game.PointOf(chosen.Position));
        game.Release();
        game.UntilTrickEnds();

        game.Press(CommonItems.ColourLens);
        var finished = model.AllCells.First(cell => cell.IsActive && cell.Color == colour);
        game.Carry(game.Sees<Game.Tricks.ColorLensTrickPicker>()._pointer, game.PointOf(finished.Position));
        game.Release();
        game.SeesText("trick.lens.nocrystals");
        game.Wait(1.6);
        game.Picture($"notices/lens-refusal-{width}x{height}", settleSeconds: 0);
        var plate = Journey.RectOf(game.Sees<TextNotice>(notice => notice.HasModel)._group.Node);
        var board = game.BoardOnScreen();
        Assert.False(plate.Intersect(board) is { Width: > 2, Height: > 2 }, $"The words {plate} lie over the board {board}.");
        Assert.True(plate.X >= 0 && plate.Y >= 0 && plate.XMax <= width && plate.YMax <= height, $"The words {plate} run out of the window.");
    }

    // A notice's plate comes in with words that can be read on it: level 15's "Hard" tip, caught in the first moments
    // of its fade, showed a pale plate beside the shelf with its brown words still too faint to see, an empty panel.
    // Nor is the plate fainter than words that read: faded once more than its words all the way in and out, it let the
    // row under it read through them ("75for you").
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void ANoticesPlateNeverShowsWithoutWordsThatCanBeRead(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(15) with { ScreenSize = new(width, height) });
        game.ClickTile(15);
        game.UntilBoardIsReady();
        game.Until(() => game.ShowsText("level.kind.hard.tip"), "the tip on a hard level");
        var notice = game.Sees<TextNotice>(notice => notice.HasModel);
        var seen = new List<(float Ground, float Words)>();
        // In, and out again.
        for (var frame = 0; frame < 12 * Loop.FramesPerSecond && notice.HasModel; frame++)
        {
            seen.Add((notice.GroundOpacity, notice._group.Alpha));
            if (frame == 4)
                game.Picture($"notices/entrance-early-{width}x{height}", settleSeconds: 0);
            game.Step();
        }

        Assert.Contains(seen, pose => pose.Ground > 0.9f);
        var blank = seen.Where(pose => pose.Ground >= 0.15f && pose.Words < 0.35f).ToList();
        Assert.True(blank.Count == 0, $"The plate showed at {blank.FirstOrDefault().Ground:0.00} with its words at {blank.FirstOrDefault().Words:0.00}, in {blank.Count} frames.");
        var thin = seen.Where(pose => pose.Words >= 0.5f && pose.Ground < Math.Min(pose.Words, 1) - 0.01f).ToList();
        Assert.True(thin.Count == 0, $"The plate showed at {thin.FirstOrDefault().Ground:0.00} under words at {thin.FirstOrDefault().Words:0.00}, in {thin.Count} frames.");
    }

    // A word that comes unasked leaves in sight what the player came to press: after a replay cut short by the game
    // ending, the word that its price came back lay over the gallery's first row of tiles, at every size.
    // The Key Area's replay of a finished level, closed mid-board, comes back to the gallery's finished stages.
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(900, 700, false)]
    [InlineData(400, 700, false)]
    [InlineData(540, 960, true)]
    [InlineData(400, 700, true)]
    public void AWordThatComesUnaskedOverTheGalleryLeavesItsTilesInSight(int width, int height, bool keyArea)
    {
        using var game = Journey.Launch((keyArea
            ? Player.AtLevel(25).WithTutorial<Game.Replay.ReplayingLevelsModeUnlockTutorial>().WithTutorial<Game.Replay.BlockedAreaCompleteAreaModeTutorial>()
            : Player.AtLevel(14)) with { ScreenSize = new(width, height) });
        if (keyArea)
        {
            game.Sees<Game.Gallery.MetaHUD>();
            Assert.True(game.FollowTutorialStep() && game.FollowTutorialStep());
            game.Wait(1.5);
            Assert.True(game.FollowTutorialStep());
            game.UntilBoardIsReady();
            game.FollowTutorial();
        }
        else
        {
            game.ClickTile(12);
            game.UntilBoardIsReady();
        }

        game.StashSome();
        game.Step(2);
        game.KillAndRelaunch();
        game.UntilGalleryIsBack();
        game.SeesText(keyArea ? UnkeptRunTricks.NotKeptKey : UnkeptRunTricks.PriceKey);
        game.Wait(2.2);
        game.Picture($"notices/unkept-over-the-gallery-{(keyArea ? "key-area-" : "")}{width}x{height}", settleSeconds: 0);
        AssertLeavesInSight(game, PressedInTheGallery(game), width, height);
    }

    // What the gallery's player came to press: the tiles it shows, its bar of tabs and its counters.
    private static List<(string What, Rect Rect)> PressedInTheGallery(Journey game)
    {
        var screen = new Rect(0, 0, Screen.Size.X, Screen.Size.Y);
        var tiles = game.Sees<Module.Game.MetaGallery.Runtime.UI.BoardView>().AllPages.SelectMany(page => page.Levels)
            .Where(tile => tile.Node.ActiveInHierarchy).Select(tile => ($"tile {tile.Id}", Journey.RectOf(tile.Node)));
        var menu = game.Sees<SwitchMenu>();
        var counters = Scene.FindAll<Core.Items.ItemWidget>().Where(widget => widget.Node.ActiveInHierarchy && widget.State != WidgetState.Hidden)
            .Select(widget => ("a counter", Journey.RectOf(widget.Node)));
        return [.. tiles.Concat(counters).Append(("the bar of tabs", Journey.RectOf(menu._tabs?.Node ?? menu.Node)))
            .Where(part => part.Item2.Overlaps(screen))];
    }

    private static void AssertLeavesInSight(Journey game, IEnumerable<(string What, Rect Rect)> pressed, int width, int height)
    {
        var plate = Journey.RectOf(game.Sees<TextNotice>(notice => notice.HasModel)._group.Node);
        var covered = pressed.Where(part => plate.Intersect(part.Rect) is { Width: > 2, Height: > 2 }).Select(part => $"{part.What} {part.Rect}").ToList();
        Assert.True(covered.Count == 0, $"At {width}x{height} the words {plate} lie over {string.Join("; ", covered)}.");
        Assert.True(plate.X >= 0 && plate.Y >= 0 && plate.XMax <= width && plate.YMax <= height, $"The words {plate} run out of the window.");
    }
}
