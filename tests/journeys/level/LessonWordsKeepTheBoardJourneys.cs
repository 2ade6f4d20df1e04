using Game.CoreKernel.Gemlace.UI;
using Game.CoreKernel.Gemlace.View;
using Core.UI;
using Game.Tutorials;
using Gemlace.Journeys.Meta;
using Gemlace.Journeys.Tricks;
using Gemlace.Journeys.Tutorials;

namespace Gemlace.Journeys.Level;

/// <summary>A lesson's words that come in the middle of a level leave the board where and as large as it stands without them.</summary>
public sealed class LessonWordsKeepTheBoardJourneys
{
    // Level 7's Magnet lesson came over a board whose shelf holds nothing yet, and where no seat by that shelf held its
    // words, the room above the board opened for them: the board shrank from 70-470 px to 140-420 px across a 540 px
    // window while they showed, and grew back after.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheMagnetsWordsLeaveTheBoardItsPlaceAndSize(int width, int height)
    {
        Rect without;
        using (var game = Journey.Launch(Player.AtLevel(7) with { MeetsTutorial = _ => false, ScreenSize = new(width, height) }))
        {
            game.UntilBoardIsReady();
            game.Wait(2);
            without = Shown(game);
        }

        using (var game = Journey.Launch(Player.AtLevel(7) with { MeetsTutorial = script => script == typeof(MagnetTrickUseTutorial), ScreenSize = new(width, height) }))
        {
            game.SeesText("tutorial.trick.magnet");
            game.Wait(1.5);
            game.Picture($"level/magnet-words-{width}x{height}", settleSeconds: 0);
            var during = Shown(game);
            Assert.True(Same(during, without), $"While the words show the board stands at {during}, without them at {without}.");

            var words = Journey.RectOf(game.Sees<LocalizationModule>(module => module.Key == "tutorial.trick.magnet").Node.Parent!);
            Assert.False(words.Intersect(during) is { Width: > 1, Height: > 1 }, $"The words {words} lie over the board {during}.");
            var kept = new List<(string What, Rect Rect)>
            {
                ("coins", Journey.RectOf(game.Sees<ItemWidget>(widget => widget.ID == CommonItems.Coin.AssetId).Node)),
                ("title", Journey.RectOf(game.Sees<LevelInfoWidget>().Node)),
                ("settings", Journey.RectOf(game.Sees<CoreSettingsButton>().Node)),
            };
            kept.AddRange(Scene.FindAll<Game.Tricks.TrickButton>().Select(button => ("trick", Journey.RectOf(button.Node))));
            kept.AddRange(game.Sees<ExtraStashView>().Node.GetAllInChildren<Button>().Where(button => button.Node.ActiveInHierarchy)
                .Select(button => ("offer's button", Journey.RectOf(button.Node))));
            Assert.All(kept, part => Assert.False(words.Intersect(part.Rect) is { Width: > 1, Height: > 1 }, $"The words {words} cover the {part.What} {part.Rect}."));
            Assert.True(words.X >= 0 && words.Y >= 0 && words.XMax <= width && words.YMax <= height, $"The words {words} run out of the window.");

            game.FollowTutorial();
            game.UntilTrickEnds();
            game.PointOffTheBoard();
            game.Wait(2.5);
            var after = Shown(game);
            Assert.True(Same(after, without), $"After the words the board stands at {after}, without them at {without}.");
        }

        static bool Same(Rect a, Rect b) => Vector2.Distance(a.Min, b.Min) <= 2 && Vector2.Distance(a.Max, b.Max) <= 2;
    }

    // The lessons that open levels 12, 14 and 15 in a tall or a narrow window took a room above the board, whose height
    // holds its size: its cells came out at 21.5 px where they are 24.1 without the words on level 12 at 540x960, 15.0
    // where they are 20.2 on levels 14 and 15, and 10.7 where they are 14.4 on level 14 at 400x700. The words take
    // the place that costs the board least, as over the shelf that holds nothing yet, and the cells keep their size.
    [Theory]
    [InlineData(12, 540, 960)]
    [InlineData(14, 540, 960)]
    [InlineData(15, 540, 960)]
    [InlineData(12, 400, 700)]
    [InlineData(14, 400, 700)]
    [InlineData(15, 400, 700)]
    public void TheWordsOfALessonThatOpensALevelLeaveTheCellsTheirSize(int level, int width, int height)
    {
        var without = PitchWithoutLessons(level, width, height);

        // As a player meets them: the star bar's lesson came and went on level 2.
        using (var game = Journey.Launch(Player.AtLevel(level) with { MeetsTutorial = script => script != typeof(StarProgressTutorial), ScreenSize = new(width, height) }))
        {
            game.UntilLessonOf(level);
            game.Wait(2);
            game.Picture($"level/opening-lesson-{level}-{width}x{height}", settleSeconds: 0);
            var (pitch, board) = (Pitch(game), Shown(game));
            Assert.True(pitch >= 0.98f * without, $"While the words show a cell is {pitch:F1} px wide, without them {without:F1}.");

            var words = Journey.RectOf(game.Sees<LocalizationModule>(module => module.Key?.StartsWith("tutorial.", StringComparison.Ordinal) == true).Node.Parent!);
            Assert.False(words.Intersect(board) is { Width: > 1, Height: > 1 }, $"The words {words} lie over the board {board}.");
            Assert.True(words.X >= 0 && words.Y >= 0 && words.XMax <= width && words.YMax <= height, $"The words {words} run out of the window.");
        }
    }

    // Level 5's zoom lesson ends at the first turn of the wheel, and gives back the room it held above the board: the
    // board was framed afresh in the larger room under the pointer that had just turned the wheel, its middle 58 px
    // lower at 540x960 and 56 px at 900x700, where it also grew from 436 to 557 px. The notch zooms the board about its
    // middle, as it would without the lesson, and the board takes the larger room only once the player lets it be.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheWheelThatEndsTheZoomLessonMovesTheBoardOnlyByTheZoom(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(5) with { MeetsTutorial = script => script == typeof(ZoomTutorial), ScreenSize = new(width, height) });
        game.UntilLessonOf(5);
        game.Wait(1.5);
        var camera = game.Get<Game.CoreKernel.Gemlace.Controllers.CameraController>();
        var (size, before) = (camera.CurrentSize, Shown(game));

        game.Scroll(1, before.Center);
        var zoomed = Shown(game);
        var grown = size / camera.CurrentSize;
        Assert.True(grown > 1.01f, $"The wheel did not zoom the board in: the camera went from {size} to {camera.CurrentSize}.");
        // The notch zooms about the board's middle; the camera keeps the board's edges in its room, which may shift it a little.
        Assert.True(Vector2.Distance(zoomed.Center, before.Center) <= 0.03f * before.Width && Math.Abs(zoomed.Width - before.Width * grown) <= 2,
            $"The board stood at {before} and after one notch of the wheel at {zoomed}, zoomed {grown:0.000} times.");

        // The pointer rests on the board, about to click: nothing moves.
        var moves = new List<string>();
        using (Loop.Subscribe(LoopPhase.BeforeRender, () =>
               {
                   if (Shown(game) is var now && (Vector2.Distance(now.Min, zoomed.Min) > 1 || Vector2.Distance(now.Max, zoomed.Max) > 1))
                       moves.Add($"{now} at {Time.UnscaledElapsed:0.00} s");
               }))
            game.Wait(2);
        Assert.False(game.ShowsTutorial, "The lesson did not end at the wheel.");
        Assert.True(moves.Count == 0, $"After the notch the board stood at {zoomed}, then moved under the pointer: {string.Join("; ", moves.Take(3))}.");

        // Once the player looks away, the board takes the room, and shows no smaller than the wheel left it.
        game.PointOffTheBoard();
        game.Wait(2);
        var rested = Shown(game);
        game.Picture($"level/zoom-lesson-ends-{width}x{height}", settleSeconds: 0);
        Assert.True(rested.Width >= zoomed.Width - 1, $"Let be, the board shrank from {zoomed} to {rested}.");
    }

    // At 900x700 the shelf stands in a narrow column at the left, and the words of a lesson that opens with the level
    // took a room above the board: level 14's cells came out at 19.0 px where they are 24.2 without the words. The words stand over the shelf in its column, off the board and the shelf, and the
    // board keeps most of its size; once they have gone and the player lets the board be, it has its whole room again.
    [Theory]
    [InlineData(14, 20.5f, 0.98f)]
    public void TheWordsOfALessonThatOpensWithTheLevelStandOverTheShelfInAWideWindow(int level, float cellPixels, float share)
    {
        var without = PitchWithoutLessons(level, 900, 700);

        using (var game = Journey.Launch(Player.AtLevel(level).WithTutorials() with { ScreenSize = new(900, 700) }))
        {
            game.UntilLessonOf(level);
            game.Wait(1.5);
            game.Picture($"level/opening-lesson-{level}-900x700", settleSeconds: 0);
            var (pitch, board) = (Pitch(game), Shown(game));
            Assert.True(pitch >= cellPixels, $"While the words show a cell is {pitch:F1} px wide, without them {without:F1}.");

            var words = Journey.RectOf(game.Sees<LocalizationModule>(module => module.Key?.StartsWith("tutorial.", StringComparison.Ordinal) == true).Node.Parent!);
            var shelf = Journey.RectOf(game.Board.StashView!.Node).Union(Journey.RectOf(game.Board.ExtraStashView!.Node));
            foreach (var (what, rect) in new[] { ("board", board), ("shelf", shelf) })
                Assert.False(words.Intersect(rect) is { Width: > 1, Height: > 1 }, $"The words {words} lie over the {what} {rect}.");
            Assert.True(words.X >= 0 && words.Y >= 0 && words.XMax <= 900 && words.YMax <= 700, $"The words {words} run out of the window.");
            Assert.True(shelf.Y >= 0 && shelf.YMax <= 700, $"The shelf {shelf} is cut off.");

            game.FollowTutorial();
            game.PointOffTheBoard();
            game.Wait(3);
            Assert.True(Pitch(game) >= share * without, $"After the words a cell is {Pitch(game):F1} px wide, without them {without:F1}.");
        }
    }

    private static float Pitch(Journey game) => Vector2.Distance(game.PointOf(Vector2Int.Zero), game.PointOf(Vector2Int.Right));

    // A cell's width on the level as it shows once its board is up, with no lesson.
    private static float PitchWithoutLessons(int level, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new(width, height) });
        if (!game.Shows<Game.CoreHUD>())
            game.EnterLevel(level);
        game.UntilBoardIsReady();
        game.Wait(2.5);
        return Pitch(game);
    }

    private static Rect Shown(Journey game)
    {
        var board = game.Board;
        var part = board.ActiveSegmentWorldRect;
        return Rect.FromCorners(board.CameraGameplay.WorldToScreen(part.Min), board.CameraGameplay.WorldToScreen(part.Max));
    }

    // Level 21 under a banner at 540x960: the gap between the board's frame and the shelf is about 22 px, and "Shelf
    // full!" lay across the frame's foot. A short word stands where there is room for it, wholly off the board's frame.
    [Theory]
    [InlineData(21, 540, 960)]
    [InlineData(21, 400, 700)]
    public void TheWordAboutAFullShelfStandsOffTheBoardsFrameUnderABanner(int level, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new(width, height) });
        if (!game.Shows<Game.CoreHUD>())
            game.EnterLevel(level);
        var board = game.UntilBoardIsReady();
        game.FollowTutorial();
        game.Wait(1);
        var banner = game.Shows<Gemlace.Platform.HouseBanner>();
        game.ShelveGroupsUntilTheWord();

        game.Wait(2.2);
        game.Picture($"level/shelf-full-{level}-{width}x{height}{(banner ? "-banner" : "")}", settleSeconds: 0);
        var plate = Journey.RectOf(game.Sees<TextNotice>()._group.Node);
        var grid = board.GridWorldRect;
        var frame = Rect.FromCorners(board.CameraGameplay.WorldToScreen(grid.Min), board.CameraGameplay.WorldToScreen(grid.Max));
        Assert.False(plate.Intersect(frame) is { Width: > 2, Height: > 2 }, $"The word {plate} lies across the board's frame {frame}.");
        var shelf = Journey.RectOf(board.StashView!.Node);
        Assert.False(plate.Intersect(shelf) is { Width: > 2, Height: > 2 }, $"The word {plate} lies on the shelf {shelf}.");
        Assert.True(plate.X >= 0 && plate.Y >= 0 && plate.XMax <= width && plate.YMax <= height, $"The word {plate} runs out of the window.");
    }

    // Level 6: right after the free half shelf was taken, the lesson's hand went on pointing at the empty place where
    // "Free" stood for about 0.7 s, and the Shelf Cleaner's "New trick!" window opened with the hand still up. The hand
    // goes as the shelf is taken, before the window comes.
    [Fact]
    public void TheExtraShelfsHandGoesBeforeTheNextTricksWindowComes()
    {
        using var game = Journey.Launch(Player.AtLevel(6).WithTutorials() with { ScreenSize = new(540, 960) });
        game.UntilLessonOf(6);
        game.Wait(1.5);
        game.ClickAt(Journey.PointOf(game.Find<TutorialHand>()!.Node));
        // The press and its release take a few frames; after them the hand is gone.
        var (handAfter, together) = (0, 0);
        for (var frame = 0; frame < 4 * Loop.FramesPerSecond; frame++)
        {
            game.Step();
            var hand = Scene.FindAll<TutorialHand>().Any(hand => hand.Node.ActiveInHierarchy);
            if (hand && frame >= 12)
                handAfter++;
            if (hand && game.ShowsText("trick.unlock.title"))
                together++;
        }

        Assert.True(together == 0, $"The hand and the new trick's window showed together for {together} frames.");
        Assert.True(handAfter == 0, $"The hand stayed up {handAfter} frames longer than the press that took the shelf.");
    }
}
