using Game;
using Game.CoreKernel.Gemlace;
using Game.CoreKernel.Gemlace.UI;
using Game.CoreKernel.Gemlace.View;
using Game.Tricks;
using Game.Tutorials;
using Gemlace.Journeys.Meta;
using Gemlace.Journeys.Tutorials;

namespace Gemlace.Journeys.Level;

public sealed class LevelBadgeJourneys
{
    // The badge under a level's title ("Hard", "In parts") says what the level is but not what that means: the first
    // level that wears one, with no lesson of its own, tells the player as its board starts, and only that once.
    [Theory]
    [InlineData(15, "level.kind.hard.tip", 540, 960)]
    [InlineData(15, "level.kind.hard.tip", 400, 700)]
    [InlineData(15, "level.kind.hard.tip", 900, 700)]
    [InlineData(19, "level.kind.segmented.tip", 540, 960)]
    [InlineData(19, "level.kind.segmented.tip", 900, 700)]
    public void TheFirstLevelToWearABadgeSaysWhatItMeans(int level, string words, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new(width, height) });
        game.Finish(game.Play(level));
        game.UntilBoardIsReady();
        game.SeesText(words);
        game.Picture($"level/badge-words-{level}-{width}x{height}", settleSeconds: 2);
        // The words keep off the offer's row ("60 / More"), which the player may press while they show.
        var shown = Scene.FindAll<LocalizationModule>().First(text => text.Key == words && text.Node.ActiveInHierarchy).Node.WorldRect;
        var fit = Scene.FindAll<BoardAreaFit>().Single(fit => fit.Node.ActiveInHierarchy);
        Assert.All(fit.OfferWorldRects(), offer => Assert.False(shown.Intersect(offer) is { Width: > 1, Height: > 1 },
            $"The words {shown} cover the offer's row {offer}."));
        game.Wait(3);
        Assert.True(game.ShowsText(words), "The words went before they could be read.");

        game.Relaunch();
        game.Finish(game.Play(level));
        game.UntilBoardIsReady();
        game.Wait(2);
        Assert.False(game.ShowsText(words), "The badge was explained twice.");
    }

    // The badge looks like a button: a click on it says what it means again, on a level whose words were told before,
    // where it did nothing that the player could see. A click on the board goes on doing what it did meanwhile.
    [Theory]
    [InlineData(10, "level.kind.segmented.tip", 540, 960)]
    [InlineData(15, "level.kind.hard.tip", 400, 700)]
    public void AClickOnTheBadgeSaysWhatItMeans(int level, string words, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new(width, height) });
        if (level > 10)
            game.Finish(game.Play(level));
        var board = game.UntilBoardIsReady();
        // The words the level started with have had their time and gone.
        game.Until(() => !game.ShowsText(words), "the words the level started with to go", 15);
        game.Wait(1);
        var badge = game.Sees<LevelInfoWidget>().Node.Children.First(node => node.ActiveInHierarchy && node.Name != "Title" && node.Get<Label>() is null);
        game.Click(badge);
        game.SeesText(words);
        game.Wait(0.8);
        Assert.True(game.ShowsText(words), "The badge's words went at once.");
        game.Picture($"level/badge-clicked-{level}-{width}x{height}", settleSeconds: 0);
        var cell = board.Model.GetOpenCells().First(cell => !cell.IsEmpty()).Position;
        game.ClickCell(cell);
        Assert.True(board.Model.HasSelectedBlocks, "A click on the board while the badge's words showed did nothing.");
    }

    // Level 10's lesson covers the screen, badge and all. A click on "In parts" while its last page shows puts the
    // lesson away and says what the badge means, in one click; and the board stays where it was as the words go: before,
    // it slid 60 pixels up under the player, and the badge needed a second click.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void AClickOnTheBadgeOverTheLessonPutsItAwayAndSaysWhatItMeans(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(10) with { ScreenSize = new(width, height), MeetsTutorial = script => script == typeof(SegmentedLevelsTutorial) });
        var board = game.UntilBoardIsReady();
        game.SeesText("tutorial.mechanic1");
        game.ClickLooseDiamond();
        game.SeesText("tutorial.mechanic2");
        game.Wait(1.5);
        var corner = board.Model.AllCells.First().Position;
        var before = game.PointOf(corner);

        var badge = game.Sees<LevelInfoWidget>().Node.Children.First(node => node.ActiveInHierarchy && node.Name != "Title" && node.Get<Label>() is null);
        game.ClickAt(Journey.PointOf(badge));
        game.SeesText("level.kind.segmented.tip");
        Assert.False(game.ShowsTutorial, "The lesson stayed after the click.");
        Assert.False(board.Model.HasSelectedBlocks);
        game.PointOffTheBoard();
        game.Wait(3);
        game.Picture($"level/badge-over-lesson-{width}x{height}", settleSeconds: 0);
        Assert.True(Vector2.Distance(game.PointOf(corner), before) < 0.5f, $"The board moved from {before} to {game.PointOf(corner)} as the lesson went.");
    }

    // The badge stands apart from the settings gear above it and the end of the star bar beside it, in every window: from
    // the gear by more, for its darker lower edge and its shadow are drawn below the button's own rect.
    private const float GearShadow = 5;

    [Theory]
    [InlineData(10, 540, 960)]
    [InlineData(19, 400, 700)]
    [InlineData(19, 900, 700)]
    public void TheBadgeStandsClearOfTheGearAndTheStars(int level, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new(width, height) });
        if (level > 10)
            game.Finish(game.Play(level));
        game.UntilBoardIsReady();
        game.Wait(1);
        var badge = game.Sees<LevelInfoWidget>().Node.Children.First(node => node.ActiveInHierarchy && node.Name != "Title" && node.Get<Label>() is null);
        var tag = Journey.RectOf(badge);
        game.Picture($"level/badge-seat-{level}-{width}x{height}");
        foreach (var (what, node) in new[] { ("gear", game.Sees<CoreSettingsButton>().Node), ("stars", game.Sees<StarProgressView>().Node) })
        {
            var rect = Journey.RectOf(node);
            var gap = Math.Max(Math.Max(tag.X - rect.XMax, rect.X - tag.XMax), Math.Max(tag.Y - rect.YMax, rect.Y - tag.YMax));
            Assert.True(gap >= (what == "gear" ? GearShadow + 6 : 6), $"The badge {tag} stands {gap:0.#} pixels from the {what} {rect}.");
        }

        // Its word reads at the size of the HUD's other small words, well above the smallest type.
        var word = badge.GetInChildren<Label>()!;
        var canvas = badge.GetInParent<Canvas>()!.Root.Node;
        var units = word.FittedFontSize * Journey.RectOf(word.Node).Height / word.Node.Height * canvas.Width / Journey.RectOf(canvas).Width;
        Assert.True(units >= 48, $"\"{word.PlainText}\" is drawn at {units:0.0} units.");
    }

    // Words kept back while a window stood over the board, and then overtaken by the player's first move, are not
    // counted as told: the next level that wears the badge says them.
    [Fact]
    public void BadgeWordsOvertakenByAMoveAreNotCountedAsTold()
    {
        using var game = Journey.Launch(Player.AtLevel(15));
        game.Finish(game.Play(15));
        game.UntilBoardIsReady();
        game.Click(game.Find<CoreSettingsButton>()!.Node);
        game.Sees<Game.Settings.SettingsWindow>();
        game.Wait(1);
        game.Back();
        game.Until(() => !game.Shows<Game.Settings.SettingsWindow>(), "the settings to close");
        var board = game.Board;
        game.ClickAt(game.PointOf(board.Model.GetOpenCells().First(cell => !cell.IsEmpty()).Position), early: true);
        game.ClickAt(Journey.PointOf(board.StashView!.GetPlaceholder(0)), early: true);
        Assert.True(board.Model.MoveCount > 0, "The move was not made.");
        Assert.False(game.ShowsText("level.kind.hard.tip"), "The words came as the player moved.");
        game.Wait(3);
        Assert.False(game.ShowsText("level.kind.hard.tip"), "The words came over the player's play.");
        Assert.False(game.Get<IProfileManager>().Get<StorageProfile>().GetBool(FirstSightWords.KindToldKey + LevelInfoWidget.Hard),
            "Words never said were counted as told.");
    }
}
