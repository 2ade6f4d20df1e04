using Gemlace.Journeys.Tutorials;
using Gemlace.Journeys.Tricks;
using Game.CoreKernel.Gemlace.View;
using Game.Tricks;
using Game;
using Game.CoreKernel.Gemlace.UI;
using Game.Tutorials;

namespace Gemlace.Journeys.Level;

/// <summary>The board gets whatever room the HUD leaves, also on a window wider than a phone.</summary>
public sealed class WideBoardJourneys
{
    [Theory]
    [InlineData(1, 900, 960)]
    [InlineData(3, 900, 960)]
    [InlineData(3, 540, 960)]
    [InlineData(7, 900, 960)]
    public void TheStashSitsOnTheTricksUntilThereIsAShelfToOffer(int level, int width, int height)
    {
        using var game = Journey.Launch(level == 1 ? Player.New.WithTutorials() : Player.AtLevel(level));
        game.Resize(width, height);
        if (level == 1)
            game.Until(() => game.ShowsTutorial, "the first tip");
        else
            game.UntilBoardIsReady();
        game.Picture($"level/board-room-{level}-{width}x{height}", settleSeconds: 2);

        var stash = ScreenRect(game.Board.StashView!.Node);
        var tricks = ScreenRect(game.Sees<TricksPanel>().Node);
        var gap = stash.Min.Y - tricks.Max.Y;
        var offer = game.Board.ExtraStashView!.Node;
        if (level < 6)
            Assert.InRange(gap, 0, 30);
        else
            Assert.True(offer.ActiveInHierarchy && gap > ScreenRect(offer).Size.Y, "the shelf on offer has its row");
    }

    // A landscape window lends its sides: the tricks stand in a column at the right, and the board takes the height
    // that their row leaves, as far out to the sides as that column allows.
    [Fact]
    public void InALandscapeWindowTheTricksStandAsideAndTheBoardTakesTheHeight()
    {
        using var game = Journey.Launch(Player.AtLevel(20) with { ScreenSize = new(900, 700) });
        game.OpenLevel(20);
        game.UntilBoardIsReady();
        game.Picture("level/board-900x700", settleSeconds: 2);

        var cell = game.Board.Model.GetOpenCells().First().Position;
        var pitch = Vector2.Distance(game.PointOf(cell), game.PointOf(cell + new Vector2Int(1, 0)));
        Assert.True(pitch >= 18, $"A cell is {pitch:F1} pixels wide.");

        var tricks = game.Sees<TricksPanel>().Node.GetAllInChildren<TrickButton>().Where(button => button.Node.ActiveInHierarchy).Select(button => ScreenRect(button.Node)).ToList();
        Assert.True(UiRectsManager.TryGetWorldRect(BoardView.RectId, out var room));
        var board = ScreenRect(room.Node);
        Assert.NotEmpty(tricks);
        Assert.All(tricks, button => Assert.True(button.X > board.XMax && button.XMax <= 900 && button.Y >= 0 && button.YMax <= 700, $"{button} beside {board}"));

        game.Press(CommonItems.Magnet);
        game.UntilTrickEnds();
        Assert.Equal(1, game.Get<TricksManager>().TricksUsedCount["magnet"]);
    }

    // A trick lesson that comes in the middle of play, as the Shelf Cleaner's on level 4, says its words by its button in
    // the column of tricks beside the board: the board holds no room aside for them, and stands in the middle of the
    // room between the shelf at the left and the tricks, where the cherries once stood right of it with a third of the
    // window empty. It stays there as the lesson comes.
    [Fact]
    public void ABoardWhoseLessonSpeaksByItsButtonStandsInTheMiddleOfItsRoom()
    {
        var (width, height) = (900, 700);
        var player = Player.AtLevel(4).BeforeUnlocking("shelf_cleaner").WithTutorial<ShelfCleanerTrickUseTutorial>() with { ScreenSize = new(width, height) };
        using var game = Journey.Launch(player);
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(4);
        var model = game.UntilBoardIsReady().Model;
        game.Click("trick.unlock.take");
        game.Wait(1.5);
        game.Picture($"level/level-4-{width}x{height}", settleSeconds: 1);
        var cells = model.AllCells.Where(cell => cell.IsActive).Select(cell => cell.Position).ToList();
        var (left, right) = (cells.Min(cell => game.PointOf(cell).X), cells.Max(cell => game.PointOf(cell).X));
        var (middle, shelf, tricks) = ((left + right) / 2, ScreenRect(game.Board.StashView!.Node), ScreenRect(game.Sees<TricksPanel>().Node));
        Assert.True(shelf.XMax < left && MathF.Abs(middle - (shelf.XMax + tricks.X) / 2) < width * 0.02f,
            $"The board spans {left:0} to {right:0} between the shelf {shelf} and the tricks {tricks}.");

        var before = game.PointOf(cells[0]);
        while (!game.ShowsTutorial && model.Stash.FreePlaces > 0)
        {
            game.ClickCell(model.AllCells.First(cell => cell is { BlockType: not BlockType.None, IsActive: true } && !cell.IsComplete()).Position);
            game.ClickStash();
        }

        game.Until(() => game.ShowsTutorial, "the Cleaner's lesson");
        game.Wait(1);
        game.Picture($"level/level-4-lesson-{width}x{height}");
        Assert.True(Vector2.Distance(before, game.PointOf(cells[0])) < 1, $"The board moved from {before} to {game.PointOf(cells[0])} as the lesson came.");
    }

    // With none held, a trick's price tag hangs below its card in the column and keeps clear of the tile under it, a
    // locked one too: at level 7 the Magnet's "120" touched the top of the Wand's lock. The column keeps its spacing,
    // which the words about a trick are seated by (see the tips' journeys).
    [Theory]
    [InlineData(900, 700)]
    [InlineData(1280, 720)]
    public void InTheColumnAPriceTagKeepsClearOfTheTileUnderIt(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(7) with { ScreenSize = new(width, height) });
        game.OpenLevel(7);
        game.UntilBoardIsReady();
        foreach (var item in new[] { CommonItems.Magnet, CommonItems.ShelfCleaner })
            game.SetBalance(item, 0);
        game.Step(3);
        game.Picture($"level/trick-prices-{width}x{height}", settleSeconds: 1);

        var column = game.Sees<TricksPanel>().Node.GetAllInChildren<TrickButton>().Where(button => button.Node.ActiveInHierarchy).ToList();
        var priced = 0;
        foreach (var button in column.Where(button => button._priceTag.ActiveInHierarchy))
        {
            var tag = ScreenRect(button._priceTag);
            foreach (var other in column.Where(other => other != button).Select(other => ScreenRect(other._look.Node)))
                Assert.True(Math.Max(other.Y - tag.YMax, tag.Y - other.YMax) >= 6, $"The price tag {tag} touches the tile {other}.");
            priced++;
        }

        Assert.True(priced > 0, "No price tag stands above another tile.");
    }

    // A landscape window lends its sides to the board: where the board shows larger with the stash and the offer
    // beside it, they stand at the left and leave it the whole height under the title (the bonus level's tall stash,
    // a square board); where the stash alone in a narrow column of six slots a row shows it larger still, the stash
    // stands there and the offer's low row stays under the board; a wide board keeps them under it. Before, level 38's
    // cells were 14 px and its lower rows lay under the stash, and level 39's were 16 px, at 900 x 700; with the stash
    // kept in its rows of twelve, level 15's were 16.8 px (now 22.1), 40's 17.6 (21.4), 51's 16.2 (20.1), 9's 32.1
    // (34.8) and at 900 x 600 27.5 (31.1). Tall windows keep the phone's layout.
    [Theory]
    [InlineData(9, 900, 700, 34, true)]
    [InlineData(9, 900, 600, 30.5f, true)]
    [InlineData(15, 900, 700, 21.5f, true)]
    [InlineData(38, 900, 700, 18, true)]
    [InlineData(39, 900, 700, 19, true)]
    [InlineData(40, 900, 700, 21, true)]
    [InlineData(51, 900, 700, 19.5f, true)]
    [InlineData(40, 1280, 720, 23, true)]
    [InlineData(51, 1280, 720, 23, true)]
    [InlineData(39, 540, 960, 19, false)]
    [InlineData(39, 720, 1000, 18, false)]
    [InlineData(39, 400, 700, 13, false)]
    [InlineData(38, 900, 600, 14, true)]
    public void AWideWindowGivesTheBoardTheRoomItHas(int level, int width, int height, float cellPixels, bool rowsAside)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new(width, height) });
        game.OpenLevel(level);
        var board = game.UntilBoardIsReady();
        game.Wait(2);
        game.Picture($"level/board-room-{level}-{width}x{height}");

        var pitch = Vector2.Distance(game.PointOf(Vector2Int.Zero), game.PointOf(Vector2Int.Right));
        Assert.True(pitch >= cellPixels, $"A cell is {pitch:F1} pixels wide.");
        Assert.True(UiRectsManager.TryGetWorldRect(BoardView.RectId, out var rect));
        var room = ScreenRect(rect.Node);
        Assert.All(board.Model.AllCells, cell => Assert.True(room.Contains(game.PointOf(cell.Position)), $"{cell.Position} lies outside {room}"));

        var stash = ScreenRect(board.StashView!.Node);
        Assert.Equal(rowsAside, stash.XMax <= room.X);
        Assert.True(stash.YMax <= room.Y || stash.XMax <= room.X, $"The stash {stash} runs into the board's room {room}.");
        var offer = board.ExtraStashView!.Node;
        if (offer.ActiveInHierarchy)
            Assert.True(ScreenRect(offer) is var shelf && (shelf.YMax <= room.Y || shelf.XMax <= room.X), $"The offer runs into the board's room {room}.");
        foreach (var row in offer.ActiveInHierarchy ? [stash, ScreenRect(offer)] : new[] { stash })
            Assert.True(row.X >= 0 && row.XMax <= width && row.Y >= 0 && row.YMax <= height, $"{row} is cut off");
    }

    // A wide window lends its side to a lesson's words, where that shows the board larger than the room above it: the
    // board takes the height, and the words stand beside it, on neither the board, the shelf nor the HUD. A wide board
    // keeps the words above it. Before, at 900 x 700 the first board's cells were 27 px (now 35) under words that lay on
    // its top row, level 7's were 28 (now 31), at 1280 x 720 33 and 29 (now 41 and 36); the zoom's and the parts'
    // words lay on the board or the shelf. Tall windows keep the phone's layout, with the room above the board held.
    // Where the shelf stands aside in a narrow column, as on levels 1 and 5 at 900 x 700, the words stay above the
    // board, which stays under the title as it will be once they are gone, its cells a little smaller meanwhile.
    [Theory]
    [InlineData(null, 1, 900, 700, 31)]
    [InlineData(null, 1, 1280, 720, 40)]
    [InlineData(null, 1, 540, 960, 34)]
    [InlineData(typeof(ZoomTutorial), 5, 900, 700, 29)]
    [InlineData(typeof(ZoomTutorial), 5, 1280, 720, 37)]
    [InlineData(typeof(ZoomTutorial), 5, 540, 960, 32)]
    [InlineData(typeof(MagnetTrickUseTutorial), 7, 900, 700, 30)]
    [InlineData(typeof(MagnetTrickUseTutorial), 7, 1280, 720, 35)]
    [InlineData(typeof(SegmentedLevelsTutorial), 10, 900, 700, 29)]
    [InlineData(typeof(SegmentedLevelsTutorial), 10, 1280, 720, 37)]
    [InlineData(typeof(SegmentedLevelsTutorial), 10, 400, 700, 20)]
    public void ALessonsWordsLeaveAWideWindowsHeightToTheBoard(Type? tutorial, int level, int width, int height, float cellPixels)
    {
        var player = level == 1 ? Player.New.WithTutorials() : Player.AtLevel(level) with { MeetsTutorial = script => script == tutorial };
        using var game = Journey.Launch(player with { ScreenSize = new(width, height) });
        game.UntilLessonOf(level);
        game.Wait(1.5);
        game.Picture($"level/lesson-room-{level}-{width}x{height}", settleSeconds: 0);

        var pitch = Vector2.Distance(game.PointOf(Vector2Int.Zero), game.PointOf(Vector2Int.Right));
        var board = game.BoardOnScreen();
        var shelf = ScreenRect(game.Board.StashView!.Node);
        List<(string What, Rect Rect)> kept =
        [
            ("board", board),
            // The Magnet's lesson speaks by level 7's shelf, which holds nothing yet.
            .. tutorial == typeof(MagnetTrickUseTutorial) ? [] : new[] { ("shelf", shelf) },
            ("title", ScreenRect(game.Sees<LevelInfoWidget>().Node)), ("stars", ScreenRect(game.Sees<StarProgressView>().Node)),
            .. Scene.FindAll<TrickButton>().Where(button => button.Node.ActiveInHierarchy).Select(button => ("tricks", ScreenRect(button.Node))),
        ];
        var words = LevelTipPlaceJourneys.Words();
        Assert.NotEmpty(words);
        foreach (var card in words)
        {
            Assert.True(card.X >= 0 && card.Y >= 0 && card.XMax <= width && card.YMax <= height, $"The words {card} run out of the window.");
            foreach (var (what, rect) in kept)
                Assert.False(card.Intersect(rect) is { Width: > 3, Height: > 3 }, $"The words {card} cover the {what} {rect}; a cell is {pitch:F1} px.");
        }

        Assert.True(pitch >= cellPixels, $"A cell is {pitch:F1} pixels wide.");
    }

    // The room above the board for a tutorial's words is held for a whole level only where words are due on it. The
    // lens's and the wand's drag lessons may come on any level, the first time the trick is taken out, and held the
    // room on every level until then: an empty band over the board from level 2 on.
    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void NoRoomIsHeldAboveTheBoardForWordsThatAreNotDue(int level)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new(540, 960), MeetsTutorial = _ => true });
        game.OpenLevel(level);
        var board = game.UntilBoardIsReady();
        game.Wait(1);
        for (var tips = 0; tips < 3 && game.ShowsTutorial; tips++)
            game.FollowTutorial();
        game.Wait(2);
        game.Picture($"level/board-room-{level}-new-player");
        Assert.DoesNotContain(Scene.FindAll<TutorialOffsetStub>(includeInactive: true), room => room.Node.ActiveSelf);
        Assert.True(UiRectsManager.TryGetWorldRect(BoardView.RectId, out var rect));
        var (room, stars) = (ScreenRect(rect.Node), ScreenRect(game.Sees<IncentStarsProgressBarView>().Node));
        Assert.True(stars.Y - room.YMax < 100, $"The board's room {room} begins far below the stars {stars}.");
    }

    // The shelf bought beside the board grows the stash there, and the board still keeps clear of it.
    [Fact]
    public void AShelfBoughtBesideTheBoardGrowsTheStashThere()
    {
        using var game = Journey.Launch(Player.AtLevel(24) with { ScreenSize = new(900, 700) });
        game.OpenLevel(24);
        var board = game.UntilBoardIsReady();
        var slots = board.StashView!.AvailableSlotCount;
        game.Click("Buy shelf");
        game.Until(() => board.StashView.AvailableSlotCount > slots, "the stash to grow");
        game.Wait(2);
        game.Picture("level/board-room-24-900x700-bought");

        Assert.True(UiRectsManager.TryGetWorldRect(BoardView.RectId, out var rect));
        var (room, stash) = (ScreenRect(rect.Node), ScreenRect(board.StashView.Node));
        Assert.True(stash.XMax <= room.X && stash.Y >= 0 && stash.YMax <= 700, $"The stash {stash} beside the board's room {room}");
        Assert.All(board.Model.AllCells, cell => Assert.True(room.Contains(game.PointOf(cell.Position)), $"{cell.Position} lies outside {room}"));
    }

    // At 900 x 700 the shelf stood at the left on levels 1 and 3 and in a strip under the board on 2 and 4, by a few
    // percent of the cells' size either way: the player met it in another place from one level to the next. A window
    // keeps it in one place on the first levels, whichever its shape. Its slots keep their size too: the first
    // level's lesson drew them 36 px wide at 900 x 700 where every later level draws them 28, and only the board grows
    // or shrinks from level to level.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    [InlineData(1280, 720)]
    public void TheShelfStandsInOnePlaceAndOneSizeFromLevelToLevel(int width, int height)
    {
        var places = new List<(int Level, string Place, Rect Stash, float Slot)>();
        foreach (var level in new[] { 1, 2, 3, 4, 5, 6, 7, 9, 11, 12, 13 })
        {
            using var game = Journey.Launch((level == 1 ? Player.New.WithTutorials() : Player.AtLevel(level) with { MeetsTutorial = _ => false })
                with { ScreenSize = new(width, height) });
            if (!game.Shows<CoreHUD>())
                game.EnterLevel(level);
            if (level == 1)
                game.Until(() => game.ShowsTutorial, "the first lesson");
            game.UntilBoardIsReady();
            game.Wait(2);
            var shelf = game.Board.StashView!;
            var (board, stash) = (game.BoardOnScreen(), ScreenRect(shelf.Node));
            var place = stash.XMax <= board.X ? "left" : stash.YMax <= board.Y ? "under" : "elsewhere";
            places.Add((level, place, stash, ScreenRect(shelf.GetPlaceholder(0)).Width));
            if (level is 1 or 2 or 4)
                game.Picture($"level/shelf-place-{level}-{width}x{height}");
        }

        var first = places[0];
        // The first level's lesson draws the shelf a few percent larger, as it does in every window.
        Assert.All(places, at => Assert.True(at.Place == first.Place && Math.Abs(at.Stash.X - first.Stash.X) <= 0.06f * first.Stash.Width,
            $"The shelf stands {first.Place} at {first.Stash} on level {first.Level}, {at.Place} at {at.Stash} on level {at.Level}."));
        Assert.All(places, at => Assert.True(Math.Abs(at.Slot - first.Slot) <= 0.05f * first.Slot,
            $"A slot is {first.Slot:F1} px wide on level {first.Level} and {at.Slot:F1} px on level {at.Level}."));
    }

    // At 900 x 700 level 2's star lesson sank the shelf to the window's foot for its words beside the board, where
    // level 1 and the rest show it in the middle of the left, and it rose there again as the words went: the shelf
    // jumped between the first two boards and once more under the player's eyes. It stands in one place on the first
    // levels, while their lessons speak and after.
    [Fact]
    public void TheShelfStandsInOnePlaceWhileTheFirstLessonsSpeak()
    {
        var places = new List<(string When, Rect Stash)>();
        foreach (var level in new[] { 1, 2, 3 })
        {
            using var game = Journey.Launch((level == 1 ? Player.New : Player.AtLevel(level)).WithTutorials() with { ScreenSize = new(900, 700) });
            if (!game.Shows<CoreHUD>())
                game.EnterLevel(level);
            game.UntilBoardIsReady();
            game.Wait(2);
            if (game.ShowsTutorial)
            {
                game.Picture($"level/shelf-under-lesson-{level}-900x700", settleSeconds: 0);
                places.Add(($"under level {level}'s lesson", ScreenRect(game.Board.StashView!.Node)));
                game.FollowTutorial();
                game.Wait(3);
            }

            game.Picture($"level/shelf-after-lesson-{level}-900x700", settleSeconds: 0);
            places.Add(($"on level {level}", ScreenRect(game.Board.StashView!.Node)));
        }

        Assert.True(places.Count > 3, "No lesson spoke on the first levels.");
        var first = places[0];
        // The first level's lesson draws the shelf a little larger: its middle and its left edge stay.
        Assert.All(places, at => Assert.True(Math.Abs(at.Stash.Center.Y - first.Stash.Center.Y) <= 0.1f * first.Stash.Height
            && Math.Abs(at.Stash.X - first.Stash.X) <= 0.06f * first.Stash.Width,
            $"The shelf stands at {first.Stash} {first.When} and at {at.Stash} {at.When}."));
    }

    // At 900 x 700 level 2's star lesson first showed its words above the board, which shrank under them over a
    // dozen frames, then moved them into the column at the left and left the board smaller still. The words come
    // where they stay, and the board takes the size it keeps beside them at once, as they come, and then holds it.
    [Fact]
    public void TheStarLessonsWordsComeWhereTheyStayAndTheBoardKeepsItsSize()
    {
        using var game = Journey.Launch(Player.AtLevel(2).WithTutorials() with { ScreenSize = new(900, 700) });
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(2);
        game.Until(() => game.Find<BoardView>() is { } shown && shown.Node.ActiveInHierarchy && game.Shows<StashView>(), "the board");
        var frames = new List<(int Frame, Vector2 Board, Rect? Words)>();
        for (var frame = 0; frame < 8 * 60 && frames.Count(at => at.Words is not null) < 3 * 60; frame++)
        {
            var cards = LevelTipPlaceJourneys.Words();
            frames.Add((frame, Framed(game.Board).Size, cards.Count > 0 ? cards[0] : null));
            game.Step();
        }

        game.Picture("level/star-lesson-words-900x700", settleSeconds: 0);
        var shown = frames.Where(at => at.Words is not null).ToList();
        Assert.True(shown.Count > 0, "The star lesson's words never showed.");
        Assert.True(shown[^1].Words!.Value.XMax < Framed(game.Board).X, $"The words {shown[^1].Words} do not stand beside the board.");
        // The card pops in about its middle, which stays put.
        var words = shown[^1].Words!.Value;
        Assert.All(shown, at => Assert.True(Vector2.Distance(at.Words!.Value.Center, words.Center) <= 2,
            $"On frame {at.Frame} the words stand at {at.Words}, where they settle at {words}."));
        // The board's camera follows its room a frame later.
        var board = frames[^1].Board;
        Assert.All(shown.Skip(1), at => Assert.True(Vector2.Distance(at.Board, board) <= 2, $"On frame {at.Frame} the board is {at.Board}, where it settles at {board}."));
        var sizes = frames.Select(at => at.Board).Where((size, i) => i == 0 || Vector2.Distance(size, frames[i - 1].Board) > 1).ToList();
        Assert.True(sizes.Count <= 2, $"The board went through the sizes {string.Join(", ", sizes)}.");
    }

    // The board as its camera draws it, uncut by the room the HUD leaves it.
    private static Rect Framed(BoardView board) => Rect.FromCorners(
        board.CameraGameplay.WorldToScreen(board.GridWorldRect.Min), board.CameraGameplay.WorldToScreen(board.GridWorldRect.Max));

    private static Rect ScreenRect(Node node)
    {
        var camera = Camera.For(node);
        var (min, max) = (node.WorldRect.Min, node.WorldRect.Max);
        return camera is null ? node.WorldRect : Rect.FromCorners(camera.WorldToScreen(min), camera.WorldToScreen(max));
    }
}
