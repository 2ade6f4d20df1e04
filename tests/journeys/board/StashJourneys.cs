using Game.Tricks;
using Game.LavaQuest;
using Gemlace.Journeys.LavaQuest;
using Gemlace.Journeys.Tricks;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Core.Advert;
using Game.Bank;
using Game.CoreKernel.Gemlace.Controllers;
using Game.CoreKernel.Gemlace.Mechanics;
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea;
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea.Configs;
using Game.CoreKernel.Gemlace.View;
using Game;
using Game.CoreKernel.Gemlace.UI;
using Gemlace.Journeys.Tutorials;

namespace Gemlace.Journeys.Board;

public sealed class StashJourneys
{
    private const string WholeShelfAd = "rewarded_full_double_shelf_unlock";
    private const string HalfShelfAd = "rewarded_double_shelf";

    // Level 3's dark outline stones lay on the shelf's dark slots at the slots' own darkness, and read as empty slots: a
    // dark stone lies on a lit slot, a pale one on the dark slot, and a slot lights as soon as its stone belongs in it.
    [Fact]
    public void ADarkStoneOnTheShelfLiesOnALitSlot()
    {
        using var game = Journey.Launch(Player.AtLevel(3) with { MeetsTutorial = _ => false });
        var model = game.UntilBoardIsReady().Model;
        game.Wait(1);
        var dark = model.AllCells.First(cell => cell is { IsActive: true } && !cell.IsComplete() && cell.BlockType == BlockType.Block26);
        var white = model.AllCells.First(cell => cell is { IsActive: true } && !cell.IsComplete() && cell.BlockType == BlockType.Block8);
        game.ClickCell(white.Position);
        game.ClickStash();
        game.UntilBoardIsReady();
        game.ClickCell(dark.Position);
        game.ClickStash();
        game.UntilBoardIsReady();
        game.ClickBesideBoard();
        game.Wait(1);
        game.Picture("board/shelf-dark-stones", settleSeconds: 0);

        var stash = game.Board.StashView!;
        var grounds = Enumerable.Range(0, stash.AvailableSlotCount).Select(index => stash.GetPlaceholder(index).Get<Box>()!.BottomFill).ToList();
        var shelved = stash.BlockViews.Select(view => view.BlockType).ToList();
        Assert.Contains(BlockType.Block26, shelved);
        Assert.Contains(BlockType.Block8, shelved);
        for (var index = 0; index < grounds.Count; index++)
        {
            var expected = index < shelved.Count && shelved[index] == BlockType.Block26 ? StashView.LitSlotColor : StashView.SlotColor;
            Assert.True(grounds[index] == expected, $"Slot {index} under {(index < shelved.Count ? shelved[index] : BlockType.None)} is {grounds[index]}.");
        }
    }

    // The shelf's diamonds stay in their slots while they are held, and a dark stone lies on a lit slot at rest: a shelf
    // taken up read as one at rest, and the other way about. Taken up, a still rim stands around the shelf; put down, by a
    // second click, by a pick on the board or by a click beside it, the rim goes.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void AShelfTakenUpShowsItAndPutDownShowsThatToo(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(7) with { ScreenSize = new(width, height) });
        var board = game.UntilBoardIsReady();
        var (model, shelf) = (board.Model, board.StashView!);
        var wrong = model.GetOpenCells().Where(cell => !cell.IsEmpty()).GroupBy(cell => cell.BlockType).Select(group => group.First().Position).ToList();
        game.ClickCell(wrong[0]);
        game.ClickStash();
        game.ClickBesideBoard();
        game.Wait(1);
        Assert.False(shelf.ShowsHeld);
        game.Picture($"board/shelf-at-rest-{width}x{height}", settleSeconds: 0);

        void AssertHeld(bool held, string after)
        {
            game.Wait(0.3);
            Assert.True((held, held) == (model.Stash.IsSelected, shelf.ShowsHeld), $"After {after} the shelf is {(model.Stash.IsSelected ? "" : "not ")}held and {(shelf.ShowsHeld ? "shows" : "does not show")} it.");
        }

        game.ClickStash(model.Stash.Blocks[0]);
        AssertHeld(true, "a click on it");
        game.Picture($"board/shelf-held-{width}x{height}", settleSeconds: 0);
        game.ClickStash(model.Stash.Blocks[0]);
        AssertHeld(false, "a second click");
        game.ClickStash(model.Stash.Blocks[0]);
        game.ClickCell(wrong.Skip(1).First(position => model.GetCell(position) is { } cell && !cell.IsEmpty() && !cell.IsComplete()));
        AssertHeld(false, "a pick on the board");
        game.ClickBesideBoard();
        game.ClickStash(model.Stash.Blocks[0]);
        game.ClickBesideBoard();
        AssertHeld(false, "a click beside the board");
    }

    private static BoardConfig Level => Boards.Random(seed: 5, side: 14, colors: 5, stashSize: 12);

    [Fact]
    public void LikeColoursSitTogetherAndGapsClose()
    {
        using var game = Journey.Launch();
        var board = game.EnterBoard(Boards.Parse(6, "Ba Cc Ab Cc Ba Cc Ab"));
        foreach (var x in (int[])[0, 2, 4])
        {
            game.ClickCell(x, 0);
            game.ClickStash();
        }

        AssertStash(game, BlockType.Block0, BlockType.Block0, BlockType.Block1);
        game.ClickStash(BlockType.Block0);
        game.ClickCell(2, 0);
        AssertStash(game, BlockType.Block0, BlockType.Block1);

        board.BoardController.UnlockExtraShelf().Forget();
        game.Resize(700, 900);
        AssertStash(game, BlockType.Block0, BlockType.Block1);
    }

    // Past the words on the first group taken up, which would follow it onto the shelf in place of the full shelf's.
    private static Player ToldWhatAClickTakesUp => Player.New.Prepared(game =>
        game.Get<IProfileManager>().Get<StorageProfile>().Set(BoardController.GroupToldKey, true));

    // "Shelf full! The rest stay in your hand." speaks of the group that the shelf left held: once the hand has taken up
    // another colour it holds no rest of anything, and the words go. Level 4 kept them up over a hand of another colour.
    [Fact]
    public void TheFullShelfsWordGoesOnceTheHandTakesUpAnotherColour()
    {
        using var game = Journey.Launch(ToldWhatAClickTakesUp);
        var board = game.EnterBoard(Boards.Parse(4, "Bc Bc Bc Bc Bc Bc", "Ba Ba Ba Ba Ba Ba", "A. A. A. A. A. A."));
        var model = board.Model;
        game.ClickCell(0, 1);
        game.ClickStash();
        game.SeesText("board.shelf.full");

        game.ClickCell(0, 2);
        game.Until(() => model.SelectedBlockType == BlockType.Block2, "the other colour in the hand");
        game.Wait(1.3);
        Assert.Equal(0, model.Stash.FreePlaces);
        Assert.False(game.ShowsText("board.shelf.full"), "The word about the rest stayed over a hand of another colour.");
    }

    // Any group can be picked up, however large; the shelf takes as many as it has room for, and the rest stay held. The
    // player is told so the first time in a level.
    [Fact]
    public void AGroupLargerThanTheShelfFillsItAndTheRestStayHeldWithAWordOnce()
    {
        using var game = Journey.Launch(ToldWhatAClickTakesUp);
        var board = game.EnterBoard(Boards.Parse(4, "Bc Bc Bc Bc Bc Bc", "Ba Ba Ba Ba Ba Ba", "A. A. A. A. A. A."));
        var model = board.Model;
        game.ClickCell(0, 1);
        Assert.Equal(6, model.SelectedBlocks.Count);
        game.ClickStash();
        game.SeesText("board.shelf.full");
        game.Picture("board/shelf-full");

        Assert.Equal((4, 2), (model.Stash.Blocks.Count, model.SelectedBlocks.Count));
        Assert.Equal(6, model.Stash.Blocks.Count + model.AllCells.Count(cell => cell.BlockType == BlockType.Block0));
        var shelf = board.StashView!;
        Assert.All(shelf.BlockViews, view => Assert.True(shelf.Node.WorldRect.Contains(view.Node.WorldRect.Center)));

        // What stays held goes home on the board as ever, and so does the shelf.
        game.ClickCell(0, 0);
        Assert.Empty(model.SelectedBlocks);
        game.ClickStash(BlockType.Block0);
        game.ClickCell(5, 0);
        game.Until(() => model.Stash.Blocks.Count == 0 && !game.ShowsText("board.shelf.full"), "the shelf to empty and the word to go");

        game.ClickCell(0, 2);
        game.ClickStash();
        game.Wait(1);
        Assert.Equal((4, 2), (model.Stash.Blocks.Count, model.SelectedBlocks.Count));
        Assert.False(game.ShowsText("board.shelf.full"));
    }

    // A full shelf cannot take what is held. A tap on one of its diamonds picks the shelf up, as ever, and needs no word;
    // a tap on the shelf beside its diamonds is refused, and the player is told why. The word goes as soon as the hand
    // is put down, rather than staying to speak of what is no longer so.
    [Fact]
    public void AFullShelfRefusesTheHandWithAWordThatGoesOnceItIsNoLongerSo()
    {
        using var game = Journey.Launch();
        var board = game.EnterBoard(Boards.Parse(4, "Ab Ab Ab Ab", "Ba Ba Ba Ba", "C. C. C. C."));
        var model = board.Model;
        game.ClickCell(0, 1);
        game.ClickStash();
        game.Until(() => model.Stash.FreePlaces == 0 && !model.HasSelectedBlocks, "the shelf to fill");

        // The top row.
        game.ClickCell(0, 2);
        Assert.Equal(BlockType.Block1, model.SelectedBlockType);
        game.ClickStash(BlockType.Block0);
        game.Wait(0.5);
        Assert.True(model.Stash.IsSelected);
        Assert.False(model.HasSelectedBlocks);
        Assert.False(game.ShowsText("board.shelf.noroom"), "A tap that picked up the shelf said that it had no room.");

        game.ClickStash(BlockType.Block0);
        game.ClickCell(0, 2);
        Assert.Equal(BlockType.Block1, model.SelectedBlockType);
        game.ClickAt(BesideTheShelfsDiamonds(game, board.StashView!));
        game.SeesText("board.shelf.noroom");
        game.Picture("board/shelf-no-room");
        Assert.Equal((4, false, BlockType.Block1), (model.Stash.Blocks.Count, model.Stash.IsSelected, model.SelectedBlockType));

        // Put down, the hand is no longer refused: the word leaves well before its time would have run out.
        game.ClickCell(0, 2);
        Assert.False(model.HasSelectedBlocks);
        game.Wait(1.3);
        Assert.False(game.ShowsText("board.shelf.noroom"), "The word stayed after the hand was put down.");
    }

    // A point on the shelf that is a slot's reach from each of its diamonds.
    private static Vector2 BesideTheShelfsDiamonds(Journey game, StashView shelf)
    {
        var camera = Camera.For(shelf.Node)!;
        var rect = Journey.RectOf(shelf.Node);
        var points = from i in Enumerable.Range(1, 59)
                     from j in Enumerable.Range(1, 19)
                     select new Vector2(rect.X + rect.Width * i / 60, rect.Y + rect.Height * j / 20);
        return points.First(point => EventSystem.Raycast(point)?.Node.IsChildOf(shelf.Node) == true
            && shelf.GetBlockType(camera.ScreenToWorld(point)) == BlockType.None);
    }

    // The word about a full shelf stands where the player looks as it comes: by the shelf, and off the shelf itself, the
    // board's cells, the counters, the title, the stars, the settings and the tricks, whole in the window, however the
    // window is shaped. Under a board that fills the height it lay over the shelf it spoke of.
    [Theory]
    [InlineData(4, 540, 960)]
    [InlineData(12, 540, 960)]
    [InlineData(12, 400, 700)]
    [InlineData(4, 900, 700)]
    [InlineData(12, 900, 700)]
    // From level 21 a banner lies under the level, and the word stood behind it with only its top showing. In a tall
    // window no band by the shelf holds it there, nor in a small one on level 20: it lay over the shelf's offer, the
    // "60 / More" that a full shelf asks for, then across the board's frame in the low gap over the shelf, and now
    // stands over the offer's empty row, off its buttons.
    [InlineData(21, 540, 960, false, true)]
    [InlineData(20, 400, 700, false, true)]
    [InlineData(21, 900, 700)]
    // On level 6 a full shelf of two rows leaves no band by it: the word fell to the window's foot under the tricks,
    // off the window's middle, on the Shelf Cleaner's count: it lies over the board's cells by the shelf instead.
    [InlineData(6, 540, 960, true, true, true)]
    // On level 3 the word came to rest two or three pixels over the shelf, or under it in a wide window, crowded
    // against it: where the band between the board and the shelf allows, it stands off the shelf by some of its height.
    [InlineData(3, 540, 960, true, false, false, true)]
    [InlineData(3, 900, 700, true, false, false, true)]
    [InlineData(3, 400, 700, true, false, false, true)]
    public void TheWordAboutAFullShelfStandsByTheShelfClearOfTheHud(int level, int width, int height, bool near = true, bool overBoard = false, bool extraShelf = false, bool roomy = false)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new(width, height) });
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(level);
        var board = game.UntilBoardIsReady();
        // With none held the Shelf Cleaner shows its price under its button.
        if (level == 20)
            game.SetBalance(CommonItems.ShelfCleaner, 0);
        if (extraShelf)
        {
            board.BoardController.UnlockExtraShelf().Forget();
            game.Until(() => board.BoardController.IsStabilized, "the second row to open");
            game.Wait(1);
            // The first row bought says, once, that it lasts this level only.
            game.Until(() => game.Get<IProfileManager>().Get<StorageProfile>().GetBool(BoardController.RowThisLevelToldKey) && !game.Get<Core.UI.NoticeController>().IsShowing, "the word about the row to be told and go");
        }

        game.ShelveGroupsUntilTheWord(0.3, "board.shelf.full", "board.shelf.noroom");

        game.Wait(1.6);
        game.Picture($"board/shelf-full-word-{level}-{width}x{height}");
        AssertTheWordStandsByTheShelfClearOfAll(game, width, height, near, offerToo: true, overBoard: overBoard);
        if (roomy)
        {
            // In a band too narrow for that, as at 400x700, it lies no nearer the shelf than the board.
            var (plate, shelf, drawn) = (Journey.RectOf(game.Sees<Core.UI.TextNotice>()._group.Node), Journey.RectOf(board.StashView!.Node), game.BoardOnScreen());
            var between = Math.Max(plate.Y - shelf.YMax, shelf.Y - plate.YMax);
            var offBoard = Math.Max(plate.Y - drawn.YMax, drawn.Y - plate.YMax);
            Assert.True(between >= Math.Min(plate.Height / 6, offBoard - 1.5f),
                $"The word {plate} stands {between:F1} px off the shelf {shelf} and {offBoard:F1} px off the board, crowded against the shelf.");
        }

        // It stays whole long enough to be read, where it began to fade after about a second and a half.
        game.Wait(1.3);
        var notice = game.Sees<TextNotice>();
        Assert.True(notice._group.Alpha > 0.95f && notice._group.Node.ActiveInHierarchy, $"The word fades {notice._group.Alpha:0.00} three seconds after it came.");
    }

    // The words about the hand ("These have no free cell and the shelf is full…", "This colour's cells are all
    // taken…") send the player to the shelf, its offer or the diamonds held. Under a board that fills the height no band
    // by the shelf holds them, and they lay over the shelf and its "60 / More": they lie over the board's cells instead,
    // off the held diamonds and the cells of their colour, and leave the shelf, its offer, the tricks and the HUD in sight.
    [Theory]
    [InlineData(6, 540, 960, "board.hand.nowhere")]
    [InlineData(6, 400, 700, "board.hand.nowhere")]
    [InlineData(6, 900, 700, "board.hand.nowhere")]
    [InlineData(21, 540, 960, "board.hand.stuck")]
    [InlineData(16, 900, 700, "board.hand.stuck")]
    [InlineData(21, 400, 700, "board.hand.stuck")]
    [InlineData(7, 540, 960, "board.hand.owncolour")]
    [InlineData(8, 540, 960, "board.hand.rest")]
    [InlineData(2, 540, 960, "board.hand.rest")]
    [InlineData(2, 400, 700, "board.hand.rest")]
    [InlineData(2, 900, 700, "board.hand.rest")]
    [InlineData(3, 540, 960, "board.shelf.swap.one")]
    public void TheWordsAboutTheHandLeaveTheShelfItsOfferAndTheHeldDiamondsInSight(int level, int width, int height, string words)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new(width, height) });
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(level);
        var board = game.UntilBoardIsReady();
        game.FollowTutorial();
        var model = board.Model;
        // The largest loose group, held: it lies over much of the board.
        game.ClickCell(model.AllCells.Where(cell => cell is { BlockType: not BlockType.None, IsActive: true } && !cell.IsComplete())
            .OrderByDescending(cell => model.AllCells.Count(other => other.BlockType == cell.BlockType && !other.IsComplete())).First().Position);
        Assert.True(model.HasSelectedBlocks, "No group was picked up.");
        game.Wait(0.6);
        // In the place of any word still up, as the board's own words come.
        _ = game.Get<Core.UI.NoticeController>().ShowNext(new Core.UI.TextNoticeModel(words) { RestsToBeRead = true, SpeaksOfTheShelf = true });
        game.Wait(1.6);
        game.Picture($"board/hand-word-{level}-{width}x{height}", settleSeconds: 0);

        var plate = Journey.RectOf(game.Sees<Core.UI.TextNotice>()._group.Node);
        // Off the window's top and foot too: on level 2 the line lay in the window's very corner, on its foot.
        const float edge = 4;
        Assert.True(plate.X >= 0 && plate.Y >= edge && plate.XMax <= width && plate.YMax <= height - edge, $"The word {plate} runs out of the window or lies on its foot or top.");
        List<(string What, Node Node)> kept =
        [
            .. TheLevelsHud(game),
            ("shelf", board.StashView!.Node),
            .. Scene.FindAll<ExtraStashView>().SelectMany(offer => offer.Node.GetAllInChildren<Button>()).Where(button => button.Node.ActiveInHierarchy)
                .Select(button => (What: "shelf's offer", button.Node)),
        ];
        var problems = kept.Select(part => (part.What, Rect: Journey.RectOf(part.Node)))
            .Where(part => plate.Intersect(part.Rect) is { Width: > 2, Height: > 2 }).Select(part => $"the {part.What} {part.Rect}").ToList();
        var held = model.SelectedBlocks.Select(block => game.PointOf(block.Position)).Where(plate.Contains).ToList();
        if (held.Count > 0)
            problems.Add($"{held.Count} of the {model.SelectedBlocks.Count} held diamonds");
        // Nor, where the words send the player to the cells of the held colour, those cells.
        var colour = words == "board.hand.stuck" ? BlockType.None : model.SelectedBlockType;
        var cells = model.AllCells.Where(cell => cell is { IsActive: true } && cell.Color == colour && !cell.IsComplete() && !cell.IsHidden())
            .Select(cell => game.PointOf(cell.Position)).Where(plate.Contains).ToList();
        if (cells.Count > 0)
            problems.Add($"{cells.Count} cells of the held colour");
        Assert.True(problems.Count == 0, $"The word {plate} covers {string.Join(", ", problems)}.");
        var notice = game.Sees<Core.UI.TextNotice>();
        Assert.True(notice._group.Node.Parent!.LocalScale.Y >= 40 / Core.UI.TextNotice.TypeSize - 0.001f, "The word is drawn too small to read.");
    }

    // A click on one diamond of a shelf of two colours takes up the whole shelf, and a click on the other colour puts
    // it all back, as the shelf is taken up and put down as one: a player read it as the shelf refusing the colour
    // clicked. The first time, the word says so; it is told once ever, not again on the next level. So too when the
    // click comes with a group held from the board, which goes back, for a player who has swapped a shelf of one colour
    // before: on level 4 the whole shelf went up with no word, and the player took it for a fault.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClickOnAShelfOfTwoColoursSaysOnceThatTheWholeShelfIsTakenUp(bool handHeld)
    {
        var player = Player.AtLevel(4).Prepared(game => game.Get<IProfileManager>().Get<StorageProfile>().Set(BoardController.SwapToldKey, true));
        using var game = Journey.Launch(player);
        var model = game.UntilBoardIsReady().Model;
        game.FollowTutorial();
        var colours = new List<BlockType>();
        foreach (var cell in model.AllCells.Where(cell => cell is { IsActive: true } && cell.IsOccupied() && cell.CanGroup())
            .OrderBy(cell => model.AllCells.Count(other => other.BlockType == cell.BlockType)).ToList())
        {
            if (colours.Count == 2 || colours.Contains(cell.BlockType) || cell.BlockType == BlockType.None)
                continue;
            game.ClickCell(cell.Position);
            game.Wait(0.3);
            if (model.SelectedBlocks.Count > model.Stash.FreePlaces || !model.HasSelectedBlocks)
            {
                game.ClickBesideBoard();
                game.Wait(0.3);
                continue;
            }

            colours.Add(model.SelectedBlockType);
            game.ClickStash();
            game.Wait(1);
        }

        Assert.Equal(2, model.Stash.Blocks.Distinct().Count());
        if (handHeld)
        {
            game.ClickCell(model.AllCells.First(cell => cell is { IsActive: true } && cell.IsOccupied() && cell.CanGroup() && !colours.Contains(cell.BlockType)).Position);
            Assert.True(model.HasSelectedBlocks, "No group was held.");
        }

        game.ClickStash(colours[0]);
        Assert.True(model.Stash.IsSelected, "The click did not take up the shelf.");
        Assert.False(model.HasSelectedBlocks, "The hand is still held with the shelf taken up.");
        game.SeesText("board.shelf.whole");
        game.Picture($"board/whole-shelf-word{(handHeld ? "-hand" : "")}", settleSeconds: 0.8);
        game.ClickStash(colours[1]);
        Assert.False(model.Stash.IsSelected, "A second click on the shelf did not put it back.");
        game.Wait(2);
        Assert.False(game.ShowsText("board.shelf.whole"), "The word stays once the shelf is put back.");
        game.ClickStash(colours[1]);
        game.Wait(1);
        Assert.False(game.ShowsText("board.shelf.whole"), "The word came a second time.");
    }

    // The unkept board's word, that what it spent is back, speaks of the tricks and the shelf it comes back beside: it
    // too keeps off the shelf, the board and the HUD. Level 7's board fills the height, and the word lay on its shelf.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    [InlineData(900, 700)]
    public void TheUnkeptBoardsWordStandsClearOfTheShelfAndTheHud(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(7) with { ScreenSize = new(width, height) });
        game.UntilBoardIsReady();
        game.Press(CommonItems.Magnet);
        game.UntilTrickEnds();
        game.Relaunch();
        game.UntilBoardIsReady();
        game.SeesText("trick.givenback");
        game.Wait(1);
        game.Picture($"board/given-back-word-{width}x{height}", settleSeconds: 0);
        AssertTheWordStandsByTheShelfClearOfAll(game, width, height, offerToo: true);
    }

    // Levels 2's and 3's boards fill the window's width and nearly its height, and the once-told word about the shelf
    // taking the hand's place found no free seat and lay over the whole shelf the moment it speaks of: it stands in the
    // band between the board and the shelf, drawn smaller, and off the window's sides, where it ran out nearly to them.
    [Theory]
    [InlineData(2, 540, 960)]
    [InlineData(2, 400, 700)]
    [InlineData(3, 540, 960)]
    [InlineData(3, 900, 700)]
    public void TheWordAboutTheShelfTakingTheHandsPlaceStandsOffTheShelf(int level, int width, int height)
    {
        // Met on level 2 by a player who plays on from the first board; on level 3 by one who has not swapped before.
        var player = Player.AtLevel(level).Prepared(game => game.Get<IProfileManager>().Get<StorageProfile>().Set(BoardController.SwapToldKey, false));
        using var game = Journey.Launch(player with { ScreenSize = new(width, height) });
        ShelveAGroupAndSwapItForAnother(game);
        game.Picture($"board/shelf-swap-word-{level}-{width}x{height}", settleSeconds: 0);
        AssertTheWordStandsByTheShelfClearOfAll(game, width, height);
        var plate = Journey.RectOf(game.Sees<Core.UI.TextNotice>()._group.Node);
        Assert.True(plate.X >= 0.015f * width && plate.XMax <= 0.985f * width, $"The word {plate} runs out to the sides of a window {width} px wide.");

        // Where the word needs the room of the shelf's "In your hand" tag, the tag steps aside while it is up, and comes
        // back in its place once it has gone.
        var tag = game.Board.StashView!.HeldTag!;
        Assert.False(tag.ActiveInHierarchy && Journey.RectOf(tag).Intersect(plate) is { Width: > 2, Height: > 2 }, $"The word {plate} covers the tag {Journey.RectOf(tag)}.");
        game.SeesNo<Core.UI.TextNotice>();
        Assert.True(tag.ActiveInHierarchy, "The tag did not come back once the word had gone.");
    }

    // A Lava Quest level is timed and "Hard": the word about the shelf taking the hand's place stood over the badge at
    // 400x700, and against the clock at 540x960.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void OnARaceLevelTheSwapWordLeavesTheClockAndTheBadgeInSight(int width, int height)
    {
        var player = Player.AtLevel(34).Prepared(game => game.Get<IProfileManager>().Get<StorageProfile>().Set(BoardController.SwapToldKey, false));
        using var game = Journey.Launch(player.WithRaceUnderWay().WithEvents("LoadableLavaQuest") with { ScreenSize = new(width, height) });
        var start = game.Sees<LavaQuestStartWindow>();
        game.Finish(start.Model.ShowCompletion);
        game.Click("Start");
        game.Sees<LavaQuestMainWindow>();
        game.Click("Play");
        ShelveAGroupAndSwapItForAnother(game);
        game.Picture($"board/race-swap-word-{width}x{height}", settleSeconds: 0);
        Assert.Equal(LevelInfoWidget.Hard, game.Sees<LevelInfoWidget>()._stateViewContainer.State);
        // The race's tall board leaves the word only the band between the clock, the badge and the board's frame,
        // which it may touch.
        AssertTheWordStandsByTheShelfClearOfAll(game, width, height, near: false, boardShare: 0);
    }

    // Parks a group that leaves the shelf room to spare, lifts a group of another colour and taps the parked one, which
    // makes the shelf take the hand's place and say so once; it waits until that word has come in.
    private static void ShelveAGroupAndSwapItForAnother(Journey game)
    {
        var model = game.UntilBoardIsReady().Model;
        game.FollowTutorial();
        foreach (var cell in model.AllCells.Where(cell => cell is { IsActive: true } && cell.IsOccupied() && cell.CanGroup()).ToList())
        {
            game.ClickCell(cell.Position);
            game.Wait(0.5);
            if (model.SelectedBlocks.Count < model.Stash.Size - 2)
                break;
            game.ClickBesideBoard();
            game.Wait(0.5);
        }

        var shelved = model.SelectedBlockType;
        game.ClickStash();
        game.Wait(1.5);
        game.ClickCell(model.AllCells.First(cell => cell is { IsActive: true } && cell.IsOccupied() && cell.CanGroup() && cell.BlockType != shelved).Position);
        game.Wait(0.5);
        game.ClickStash(shelved);
        // The shelf held one colour, and the words speak of no other.
        game.SeesText("board.shelf.swap.one");
        game.Wait(1.5);
    }

    // On the bonus level's wide shelf of small slots, a tap anywhere on a free slot, even on its edge against the
    // diamonds already shelved, puts the held group there: only a tap on a shelved diamond takes the shelf's diamonds
    // into the hand instead, and says so.
    [Theory]
    [InlineData(400, 700)]
    [InlineData(540, 960)]
    public void ATapOnTheEdgeOfAFreeSlotBesideShelvedDiamondsShelvesWhatIsHeld(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(17) with { ScreenSize = new(width, height) });
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(17);
        var board = game.UntilBoardIsReady();
        var (model, stash) = (board.Model, board.StashView!);
        HoldASmallGroup();
        game.ClickStash();
        game.Wait(1.5);
        HoldASmallGroup();
        var (held, shelved) = (model.SelectedBlocks.Count, model.Stash.Blocks.Count);
        Assert.True(held > 0 && shelved > 0 && shelved + held <= model.Stash.Size, $"{held} held and {shelved} shelved.");

        // The free slot after the last shelved diamond, tapped at the edge that it shares with that diamond's slot.
        var (last, free) = (stash.GetPlaceholder(shelved - 1).Position, stash.GetPlaceholder(shelved).Position);
        var edge = Vector2.Lerp(free, last, 0.45f);
        game.ClickAt(Camera.For(stash.Node)?.WorldToScreen(edge) ?? edge);
        game.Wait(1.5);
        Assert.False(game.ShowsText("board.shelf.swap") || game.ShowsText("board.shelf.swap.one"), "A tap on a free slot took the shelf's diamonds into the hand.");
        Assert.Equal((0, shelved + held), (model.SelectedBlocks.Count, model.Stash.Blocks.Count));

        void HoldASmallGroup()
        {
            foreach (var cell in model.AllCells.Where(cell => cell is { IsActive: true } && cell.IsOccupied() && cell.CanGroup()).ToList())
            {
                game.ClickCell(cell.Position);
                game.Wait(0.5);
                if (model.SelectedBlocks.Count is > 0 and <= 12)
                    return;
                game.ClickBesideBoard();
                game.Wait(0.5);
            }
        }
    }

    // What a word over a level must leave in sight: the counters, the title with its badge, the settings, the stars or
    // a timed level's clock, and the tricks' buttons.
    private static IEnumerable<(string What, Node Node)> TheLevelsHud(Journey game) =>
    [
        ("coins", game.Sees<ItemWidget>(widget => widget.ID == CommonItems.Coin.AssetId).Node),
        ("title", game.Sees<LevelInfoWidget>().Node),
        ("settings", game.Sees<CoreSettingsButton>().Node),
        // A race's level has no stars.
        .. Scene.FindAll<StarProgressView>().Where(stars => stars.Node.ActiveInHierarchy).Select(stars => (What: "stars", stars.Node)),
        // The title's badge ("Hard") hangs below the title's box, and a timed level's clock beside the stars.
        .. game.Sees<LevelInfoWidget>().Node.SelfAndDescendants().Skip(1).Where(node => node.ActiveInHierarchy && node.Get<Graphic>() is not null)
            .Select(node => (What: "title's badge", node)),
        .. Scene.FindAll<LevelTimerView>().Where(clock => clock.Node.ActiveInHierarchy).Select(clock => (What: "clock", clock.Node)),
        .. Scene.FindAll<TricksPanel>().SelectMany(panel => panel.Node.Children).Where(button => button.ActiveInHierarchy)
            .Select(button => (What: "tricks", button)),
    ];

    // A word that speaks of a full shelf, or of nothing on it, leaves the shelf on offer's buttons, its "60 / More", in sight too.
    // One that lies over the board's cells, where nothing else is free, leaves the diamonds in the hand in sight.
    /// <param name="boardShare">The share of the word's height kept between it and the board's frame.</param>
    private static void AssertTheWordStandsByTheShelfClearOfAll(Journey game, int width, int height, bool near = true, bool offerToo = false, bool overBoard = false, float boardShare = 0.15f)
    {
        var board = game.Board;
        var plate = Journey.RectOf(game.Sees<Core.UI.TextNotice>()._group.Node);
        Assert.True(plate.X >= 0 && plate.Y >= 0 && plate.XMax <= width && plate.YMax <= height, $"The word {plate} runs out of the window.");
        var free = Core.UI.SafeArea.GetSafeArea();
        Assert.True(plate.X >= free.X - 1 && plate.Y >= free.Y - 1 && plate.XMax <= free.XMax + 1 && plate.YMax <= free.YMax + 1,
            $"The word {plate} lies under a banner or out of the safe area {free}.");

        List<(string What, Node Node)> hud =
        [
            .. TheLevelsHud(game),
            // A trick's count and price hang below its button.
            .. Scene.FindAll<Game.Tricks.TrickButton>().Where(button => button.Node.ActiveInHierarchy)
                .SelectMany(button => button.Node.SelfAndDescendants()).Where(node => node.Get<Label>() is { IsActiveAndEnabled: true, PlainText.Length: > 0 })
                .Select(node => (What: "trick's count or price", node)),
        ];
        foreach (var (what, node) in hud)
            Assert.False(plate.Intersect(Journey.RectOf(node)) is { Width: > 2, Height: > 2 }, $"The word {plate} covers the {what}.");

        // Off the board's frame by a little, so that it does not read as lying on its edge.
        var drawn = game.BoardOnScreen();
        Assert.False(!overBoard && plate.Intersect(drawn.Expand(plate.Height * boardShare)) is { Width: > 2, Height: > 2 }, $"The word {plate} covers the board {drawn} or touches its edge.");
        var held = board.Model.SelectedBlocks.Count(block => plate.Contains(game.PointOf(block.Position)));
        Assert.True(held == 0, $"The word {plate} covers {held} of the diamonds in the hand.");
        var shelf = Journey.RectOf(board.StashView!.Node);
        Assert.False((overBoard || board.StashView.BlockViews.Count > 0) && plate.Intersect(shelf) is { Width: > 2, Height: > 2 }, $"The word {plate} covers the shelf {shelf}.");
        if (offerToo && board.ExtraStashView is { Node.ActiveInHierarchy: true } offer)
        {
            foreach (var button in offer.Node.GetAllInChildren<Button>().Where(button => button.Node.ActiveInHierarchy))
            {
                var rect = Journey.RectOf(button.Node);
                Assert.False(plate.Intersect(rect) is { Width: > 2, Height: > 2 }, $"The word {plate} covers the offer's button {rect}.");
            }
        }

        // Never across the board's frame: within it, where nothing else is free, or off it.
        var across = plate.Overlaps(drawn) && !(plate.X >= drawn.X && plate.XMax <= drawn.XMax && plate.Y >= drawn.Y && plate.YMax <= drawn.YMax);
        Assert.False(across && plate.Intersect(drawn) is { Width: > 2, Height: > 2 }, $"The word {plate} lies across the board's frame {drawn}.");

        var between = Math.Max(0, Math.Max(plate.Y - shelf.YMax, shelf.Y - plate.YMax)) + Math.Max(0, Math.Max(plate.X - shelf.XMax, shelf.X - plate.XMax));
        Assert.True(!near || between < 1.5f * plate.Height, $"The word {plate} stands far from the shelf {shelf}.");

        // Drawn smaller to fit where it must, but never under the type's smallest size.
        var notice = game.Sees<Core.UI.TextNotice>();
        Assert.True(notice._group.Node.Parent!.LocalScale.Y >= 40 / Core.UI.TextNotice.TypeSize - 0.001f, "The word is drawn too small to read.");
    }

    // A window over the level hides the shelf and takes the taps: a word spoken over it stands in the window, not down
    // by the shelf under its veil.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void AWordOverAWindowOverALevelStandsInTheWindow(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { ScreenSize = new(width, height) });
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(12);
        game.UntilBoardIsReady();
        game.Click("Settings");
        var window = game.Sees<CoreSettingsWindow>();
        game.Finish(window.Model.ShowCompletion);
        game.Get<Core.UI.NoticeController>().Show(new Core.UI.TextNoticeModel("ads.rewarded.error"));
        game.Wait(1.6);
        game.Picture($"board/word-over-window-{width}x{height}");
        var plate = Journey.RectOf(game.Sees<Core.UI.TextNotice>()._group.Node);
        var panel = Journey.RectOf(window.Node.Get<Core.UI.WindowShell>()!.Frame);
        Assert.True(panel.Contains(plate.Center), $"The word {plate} stands outside the window {panel}.");
    }

    // Held diamonds whose cells are all taken have nowhere to go on the board. A tap that picks up another group, as a
    // tap on a diamond does, needs no word; one that can neither put down nor pick up shakes the hand, and the player
    // is told, once a level, where such diamonds can go, until the hand is put down.
    [Fact]
    public void AHeldGroupWithNowhereToGoSaysWhereItCanGoOnceATapFindsNothingToDo()
    {
        using var game = Journey.Launch();
        var board = game.EnterBoard(Boards.Parse(6, "Ab Ab Ba Ba Cc Cc", "Ab Ab Ba Ba Cc Cc"));
        var model = board.Model;
        game.ClickCell(0, 0);
        Assert.Equal(BlockType.Block1, model.SelectedBlockType);
        game.ClickCell(3, 0);
        Assert.Equal(BlockType.Block0, model.SelectedBlockType);
        game.Wait(0.5);
        Assert.False(game.ShowsText("board.hand.nowhere"), "A tap that picked up a group spoke of the one held before.");

        game.ClickCell(0, 0);
        Assert.Equal(BlockType.Block1, model.SelectedBlockType);
        game.ClickCell(5, 0);
        game.SeesText("board.hand.nowhere");
        game.Picture("board/hand-nowhere-to-go");
        Assert.Equal(BlockType.Block1, model.SelectedBlockType);

        game.ClickCell(0, 0);
        Assert.False(model.HasSelectedBlocks);
        game.Wait(1.3);
        Assert.False(game.ShowsText("board.hand.nowhere"), "The word stayed after the hand was put down.");

        game.ClickCell(0, 0);
        game.ClickCell(5, 0);
        game.Wait(1);
        Assert.False(game.ShowsText("board.hand.nowhere"));
    }

    // The first time, the words also say how to put the hand down, which until level 6 players found only by guessing;
    // a click on a diamond held does so. Where that first put-down took the last free cell of the colour, they send the
    // rest to the shelf or back down instead. Whichever way the hand then changes, the words go with it. Later levels
    // say only where the rest go.
    [Theory]
    [InlineData("A. Cc Ba Ba Cc A.", "board.hand.rest.first", false, "first")]
    [InlineData("A. Cc Ba Ba Cc Cc", "board.hand.rest.first.nocell", false, "first-nocell")]
    [InlineData("A. Cc Ba Ba Cc Cc", "board.hand.rest.first.nocell", true, "first-nocell-shelf")]
    public void APutDownThatFillsOnlyTheTappedPatchSaysOnceThatTheRestWaitForOtherCells(string firstRow, string firstWords, bool toTheShelf, string picture)
    {
        using var game = Journey.Launch();
        foreach (var (words, putDown) in new[] { (firstWords, true), ("board.hand.rest", false) })
        {
            var board = game.EnterBoard(Boards.Parse(6, putDown ? firstRow : "A. Cc Ba Ba Cc A.", "Bb Bb Bb Bb Bb Bb"));
            var model = board.Model;
            game.ClickCell(2, 1);
            game.ClickCell(0, 1);
            game.Until(() => model.GetCell(0, 1)!.BlockType == BlockType.Block0, "the first diamond to go into the tapped hole");
            Assert.True(model.HasSelectedBlocks, "The second diamond did not stay in the hand.");
            game.SeesText(words);
            game.Picture($"board/hand-rest-held-{(putDown ? picture : "later")}");

            if (putDown)
            {
                if (toTheShelf)
                    game.ClickStash();
                else
                    game.ClickCell(model.SelectedBlocks[0].Position);
                game.Until(() => !model.HasSelectedBlocks, toTheShelf ? "the rest to go on the shelf" : "the hand to be put down");
                game.Wait(1.3);
                Assert.False(game.ShowsText(words), "The word stayed after the hand was put down.");
                continue;
            }

            game.ClickCell(5, 1);
            game.Until(() => !model.HasSelectedBlocks, "the rest to go into the other hole");
            game.Wait(1.3);
            Assert.False(game.ShowsText(words), "The word stayed after the rest was put down.");
        }
    }

    // With the shelf picked up, a tap on a board diamond puts a shelved colour into a free cell of its own beside the
    // tap, if there is one; else it picks up the diamond's group, and where there is nothing to pick up it is refused.
    [Fact]
    public void ATapOnTheBoardWithTheShelfHeldPutsDownBesideItOrPicksUpOrIsRefused()
    {
        using var game = Journey.Launch();
        var board = game.EnterBoard(Boards.Parse(4, "A. Bc Ba Ba Cb Cc"));
        var model = board.Model;
        game.ClickCell(2, 0);
        game.ClickStash();
        game.ClickStash(BlockType.Block0);
        Assert.True(model.Stash.IsSelected);

        game.ClickCell(1, 0);
        game.Until(() => model.GetCell(0, 0)!.BlockType == BlockType.Block0, "the shelved diamond to go beside the tap");
        Assert.Equal((1, true), (model.Stash.Blocks.Count, model.Stash.IsSelected));

        game.ClickCell(4, 0);
        Assert.Equal((BlockType.Block1, false), (model.SelectedBlockType, model.Stash.IsSelected));

        game.ClickStash(BlockType.Block0);
        var before = Boards.Draw(model);
        game.ClickCell(5, 0);
        game.Wait(0.5);
        Assert.Equal((before, true), (Boards.Draw(model), model.Stash.IsSelected));
    }

    [Fact]
    public void AResumedRunOpensQuietlyWithItsStashLidAndClockInPlace()
    {
        using var game = Journey.Launch();
        var level = Level;
        var area = new SelectedAreaMechanicConfig(new Vector2Int(0, 0));
        area.SetSize(new Vector2Int(3, 3));
        level.With(area);
        Assert.True(new BlockedAreaGenerator { Config = new() }.TryGenerate(level, 1, out var place));
        level.With(new BlockedAreaMechanicConfig(place.Position, place.Size, place.TargetColor, 0));
        var model = game.EnterAsLevel(level).Model;
        game.SolveBoard(until: () => model.MoveCount == 3);
        var stashed = game.UntilBoardIsReady().StashView!.BlockViews.Select(view => view.BlockType).ToArray();
        var saved = (Boards.Draw(model), Lid(model));
        var clock = Clock(model);
        game.Get<GameplayManager>().SaveRunState();
        var drops = Drops();

        var board = game.EnterAsLevel(level);
        Assert.True(board.Model.HasRestoredRunState);
        Assert.Equal(saved, (Boards.Draw(board.Model), Lid(board.Model)));
        Assert.InRange(clock - Clock(board.Model), 0, 1);
        Assert.True(board.Model.Mechanics.OfType<SelectedAreaMechanicModel>().Single().TimerStarted);
        Assert.DoesNotContain(board.BlockViews, view => view is { IsSelected: true });
        Assert.NotEmpty(stashed);
        AssertStash(game, stashed);
        Assert.Equal(board.StashView!.GetCellWordSize().X, board.StashView.BlockViews[0].Size.X, 0.01f);
        Assert.Equal(drops, Drops());

        static int Drops() => AudioMixer.Current.Played.Count(clip => clip.Name.StartsWith("drop", StringComparison.Ordinal));

        static int Lid(BoardModel model) => model.Mechanics.OfType<BlockedAreaMechanicModel>().Single().RemainingCount;

        static float Clock(BoardModel model) => model.Mechanics.OfType<SelectedAreaMechanicModel>().Single().TimeLeft;
    }

    // The gap between two rows of the shelf is the shelf: a tap there takes the held group, as a tap on a slot does,
    // instead of passing through to what lies behind and putting the group back.
    [Fact]
    public void ATapBetweenTheShelfsRowsTakesTheHeldGroup()
    {
        using var game = Journey.Launch(Player.AtLevel(25) with { ScreenSize = new(540, 960) });
        game.OpenLevel(25);
        var board = game.UntilBoardIsReady();
        game.Wait(1);
        var stash = board.StashView!;
        var slots = stash._grid.Node.Children.Where(slot => slot.ActiveSelf).ToList();
        Assert.True(slots.Count > 12, "The level's shelf has two rows.");
        var camera = Camera.For(stash.Node)!;
        var gap = camera.WorldToScreen((slots[3].Position + slots[4].Position + slots[15].Position + slots[16].Position) / 4);

        game.ClickCell(board.Model.GetOpenCells().First(cell => !cell.IsEmpty()).Position);
        Assert.True(board.Model.HasSelectedBlocks);
        game.ClickAt(gap);
        game.Until(() => board.Model.Stash.Blocks.Count > 0, "the held group to go to the shelf");
        Assert.False(board.Model.HasSelectedBlocks);
    }

    [Fact]
    public void AShelfCostsCoinsAndTheNextOneCostsMore()
    {
        using var game = Journey.Launch();
        var board = Enter(game);
        var wallet = game.Get<ItemManager>();
        var balance = board.BoardController.ShelfController.BalanceConfig;
        var (first, second) = (balance.GetDoubleShelfPrice(0), balance.GetDoubleShelfPrice(1));
        wallet.Apply(new Transaction(default, new ConsumablePack(first.Reference, first.Amount + 1 - Coins()), TransactionSource.ADMIN));

        game.Click("Buy shelf");
        game.SeesText($"{second.Amount}");
        Assert.Equal((1, 24), (Coins(), board.StashView!.AvailableSlotCount));
        game.SolveBoard(until: () => board.Model.MoveCount == 3);
        game.Picture("board/extra-shelf", 1.5);

        game.Click("Buy shelf");
        game.Sees<BankWindow>();
        Assert.Equal((1, 24), (Coins(), board.StashView.AvailableSlotCount));

        int Coins() => wallet.Get<ConsumablePack>(first.Reference).Amount;
    }

    // Once the last shelf is bought no offer follows, and its row stood empty under the stash for the rest of the level:
    // it gives the board its height, but only once the player has let the board be, so nothing moves under the click.
    [Fact]
    public void TheLastShelfBoughtGivesTheBoardTheOffersRowOnceThePlayerLetsItBe()
    {
        using var game = Journey.Launch(Player.AtLevel(14) with { ScreenSize = new(540, 960), MeetsTutorial = _ => false });
        game.OpenLevel(14);
        var board = game.UntilBoardIsReady();
        Offer(game, []);
        var wallet = game.Get<ItemManager>();
        var price = board.BoardController.ShelfController.BalanceConfig.GetDoubleShelfPrice(0);
        wallet.Apply(new Transaction(default, new ConsumablePack(price.Reference, 100_000), TransactionSource.ADMIN));
        var row = board.ExtraStashView!.Node.Parent!;
        while (board.Model.Stash.CanExpand)
        {
            game.Wait(1.5);
            game.Click("Buy shelf");
        }

        game.Wait(0.4);
        var pitch = Pitch();
        Assert.True(row.ActiveSelf, "The offer's row went while the player was still at the shelf.");
        // The pointer resting on the shelf it bought keeps it there however long it rests.
        game.Wait(2);
        Assert.True(row.ActiveSelf, "The offer's row went from under a pointer resting over it.");
        game.PointOffTheBoard();
        game.Wait(1.5);
        Assert.False(row.ActiveSelf, "The empty row of an offer that no longer comes stands under the stash.");
        Assert.True(Pitch() > 1.02f * pitch, $"The board's cells stayed {Pitch():F1} px (were {pitch:F1}).");
        game.Picture("board/every-shelf-bought");

        float Pitch() => Vector2.Distance(game.PointOf(Vector2Int.Zero), game.PointOf(Vector2Int.Right));
    }

    // Half a shelf's price moves to the other side once the first half is bought, and the whole shelf's comes to the
    // middle after that. A tap that lands on the offer the moment it comes back was aimed at the one before, and buys
    // nothing; a tap a moment later buys.
    [Fact]
    public void ATapAsTheNextShelfIsOfferedBuysNothingTillTheOfferHasSettled()
    {
        using var game = Journey.Launch();
        var board = Enter(game, [HalfShelfAd]);
        var wallet = game.Get<ItemManager>();
        var offer = board.ExtraStashView!;
        var price = board.BoardController.ShelfController.BalanceConfig.HalfShelfPrice;
        wallet.Apply(new Transaction(default, new ConsumablePack(price.Reference, 10 * price.Amount), TransactionSource.ADMIN));
        var coins = Coins();

        game.Click("Buy shelf");
        Assert.Equal(coins - price.Amount, Coins());
        game.Until(() => offer.CanBuy(), "the next half to be offered");
        Assert.Equal("second_half", offer._stateViewContainer.State);
        game.ClickAt(Journey.PointOf(offer._priceButton.Node));
        Assert.Equal((18, coins - price.Amount), (board.StashView!.AvailableSlotCount, Coins()));
        game.Picture("board/second-half-offered");

        game.Wait(ExtraStashView.SettleSeconds);
        game.Click("Buy shelf");
        Assert.Equal(coins - 2 * price.Amount, Coins());
        game.Until(() => board.StashView.AvailableSlotCount == 24, "the second half");

        int Coins() => wallet.Get<ConsumablePack>(price.Reference).Amount;
    }

    [Fact]
    public void AWonBoardSellsNoShelf()
    {
        using var game = Journey.Launch();
        var board = game.EnterBoard(Boards.Parse(6, "Ab Ba"));
        game.UntilBoardIsReady();
        var offer = board.ExtraStashView!;
        offer.SetFree();
        Assert.True(offer.CanBuy());
        game.Picture("board/free-shelf");

        game.SolveBoard();
        game.Until(() => !board.Active, "the win");
        offer.Buy();
        Assert.Equal(6, board.Model.Stash.Size);
    }

    [Theory]
    [InlineData(new[] { HalfShelfAd, WholeShelfAd }, "full_adv", 24, "full_adv")]
    [InlineData(new[] { HalfShelfAd }, "first_half", 18, "second_half")]
    public void AnAdBuysAShelfOrHalfOfOne(string[] placements, string offered, int slots, string next)
    {
        using var game = Journey.Launch();
        var board = Enter(game, placements);
        var looks = board.ExtraStashView!._stateViewContainer;
        Assert.Equal(offered, looks.State);
        game.Picture($"board/{offered}", 1);
        HoldsItsHalf(board.ExtraStashView, offered);

        game.Click("Shelf ad");
        game.Picture($"board/{next}", 2);
        Assert.Equal((slots, next), (board.StashView!.AvailableSlotCount, looks.State));
        HoldsItsHalf(board.ExtraStashView, next);
    }

    // Half a shelf shows its slots in its own half of the row. The first half's price and ad stand in the other half,
    // and the second half's over its own slots, where the first half's stood.
    private static void HoldsItsHalf(ExtraStashView offer, string state)
    {
        var middle = offer.Node.WorldRect.Center.X;
        var (slots, buttons) = (offer._grid.Node.WorldRect.Center.X - middle, offer._offerButtons.WorldRect.Center.X - middle);
        var quarter = offer.Node.WorldRect.Width / 4;
        var (expectedSlots, expectedButtons) = state switch
        {
            "first_half" => (-quarter, quarter),
            "second_half" => (quarter, quarter),
            _ => (0f, 0f),
        };
        Assert.InRange(slots, expectedSlots - quarter / 4, expectedSlots + quarter / 4);
        Assert.InRange(buttons, expectedButtons - quarter / 4, expectedButtons + quarter / 4);
    }

    [Fact]
    public void WithPartialUnlockClosedSlotsFollowTheOpenOnes()
    {
        using var game = Journey.Launch();
        var board = game.EnterBoard(Level);
        game.UntilBoardIsReady();
        var stash = board.StashView!;

        // Only one flavour of the game has this mode.
        typeof(ShelfController).GetProperty(nameof(ShelfController.PartialShelfUnlock))!
            .SetValue(board.BoardController.ShelfController, true);
        board.RegisterStashView(stash);
        Offer(game, [WholeShelfAd]);
        Assert.Equal((12, 12), (stash.AvailableSlotCount, stash.ClosedSlotCount));

        game.SolveBoard(until: () => stash.AvailableSlotCount > 12);
        game.Picture("board/partial-unlock", 1.5);
        Assert.Equal((14, 10), (stash.AvailableSlotCount, stash.ClosedSlotCount));

        game.Click("Slots ad");
        game.Wait(2);
        Assert.Equal((26, 10), (stash.AvailableSlotCount, stash.ClosedSlotCount));
        AssertStash(game, [.. stash.BlockViews.Select(view => view.BlockType)]);
    }

    [Fact]
    public void APaidLevelIsFramedInGoldAndTheShelfShowsItsEffects()
    {
        using var game = Journey.Launch();
        var board = game.EnterAsLevel(Level, level =>
        {
            level.SetPaid(true);
            level.SetPremium(true);
        });
        game.SolveBoard(until: () => board.Model.MoveCount == 2);
        Assert.True(board._paidBackground.Node.ActiveSelf && !board._background.Node.ActiveSelf);
        game.Picture("board/paid", 0.4);

        var stash = board.StashView!;
        var effects = Task.WhenAll(stash.PlayShelfCleaner(), stash.PlayMagnet());
        game.Picture("board/shelf-effects", 0.25);
        game.Finish(effects);
        Assert.True(stash._magnetFx!.Node.ActiveSelf);
        game.Until(() => !stash._magnetFx.Node.ActiveSelf && !stash._shelfCleanerFx!.Node.ActiveSelf, "the effects to end");
    }

    private static BoardView Enter(Journey game, string[]? placements = null)
    {
        var board = game.EnterBoard(Level);
        Offer(game, placements ?? []);
        return board;
    }

    /// <summary>Sets the offer up again with just these ads.</summary>
    private static void Offer(Journey game, string[] placements)
    {
        var board = game.UntilBoardIsReady();
        var offer = board.ExtraStashView!;
        DiContext.Instance.Container!.Inject(offer, new InstantAds(placements));
        board.RegisterExtraStashView(offer);
        game.Wait(0.5);
    }

    private static void AssertStash(Journey game, params BlockType[] colors)
    {
        game.Wait(2);
        var stash = game.Board.StashView!;
        Assert.Equal(colors, stash.BlockViews.Select(view => view.BlockType));
        Assert.All(stash.BlockViews, (view, slot) =>
            Assert.True(Vector2.Distance(Journey.PointOf(view.Node), Journey.PointOf(stash.GetPlaceholder(slot))) < 0.5f));
    }

    private sealed class InstantAds(string[] placements) : IAdvertManager
    {
        public void Register(IAdvertPlacement placement) => throw new NotSupportedException();

        public void Unregister(IAdvertPlacement placement) => throw new NotSupportedException();

        public bool TryGetPlacement(string? placementID, [NotNullWhen(true)] out IAdvertPlacement? placement) =>
            TryGetPlacement<IAdvertPlacement>(placementID, out placement);

        public bool TryGetPlacement<T>(string? placementID, [NotNullWhen(true)] out T? placement) where T : class =>
            (placement = placements.Contains(placementID) ? DispatchProxy.Create<IAdvertPlacement, InstantPlacement>() as T : null) is not null;
    }

    /// <summary>A placement whose ad is always ready and over at once. The offer needs nothing else of that wide contract.</summary>
    public class InstantPlacement : DispatchProxy
    {
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            if (targetMethod?.Name == nameof(IAdvertPlacement.Watch))
                return Task.FromResult(AdvertResult.Success);
            if (targetMethod?.Name != nameof(IAdvertPlacement.IsReady))
                return null;

            if (args is [_])
                args[0] = AdvertStatus.Ready;
            return true;
        }
    }
}
