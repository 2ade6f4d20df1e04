using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Core.Advert;
using Game;
using Game.CoreKernel.Gemlace.View;
using Gemlace.Journeys.Tutorials;

namespace Gemlace.Journeys.Board;

// What each click on the shelf does is seen before and after it: a click that takes nothing up says why, the shelf in
// the hand says so in words, the offer's buttons take no click as they arrive, and a ticket that stands in for the
// video is named.
public sealed class ShelfClickJourneys
{
    // With nothing held, a click on a free place of a shelf that holds diamonds took nothing up and said nothing, and
    // the next click on a cell said "click the shelf first", which the player had just done. The shelf bounces and the
    // player is told to click one of its diamonds; doing so takes it up, and the shelf in the hand says so on its rim,
    // also after a diamond from it went home and the rest stay up.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void AClickOnAnEmptyPlaceSaysToClickADiamondAndTheShelfInTheHandSaysSo(int width, int height)
    {
        using var game = Journey.Launch(Player.New with { ScreenSize = new(width, height) });
        var board = game.EnterBoard(Boards.Parse(12, "Ba Ba Cc Ab Cc Ab"));
        var (model, shelf) = (board.Model, board.StashView!);
        game.ClickCell(0, 0);
        game.ClickStash();
        game.ClickCell(3, 0);
        game.ClickStash();
        game.Until(() => board.BoardController.IsStabilized && !shelf.BlockViews.Any(view => view.IsMovementActive), "the shelf to come to rest");
        Assert.Equal(3, model.Stash.Blocks.Count);
        Assert.False(game.ShowsText(StashView.HeldText, shelf.Node), "The shelf at rest says that it is in the hand.");

        game.ClickAt(Journey.PointOf(shelf.GetPlaceholder(shelf.AvailableSlotCount - 1)));
        game.SeesText("board.shelf.clickdiamond");
        Assert.False(model.Stash.IsSelected);
        game.Picture($"board/shelf-empty-place-{width}x{height}", settleSeconds: 0.8);

        game.ClickStash(BlockType.Block0);
        game.Until(() => game.ShowsText(StashView.HeldText, shelf.Node), "the shelf to say that it is in the hand");
        Assert.True(model.Stash.IsSelected);
        game.ClickCell(3, 0);
        game.Until(() => board.BoardController.IsStabilized && model.Stash.Blocks.Count == 2, "a diamond from the shelf to go home");
        game.Wait(0.5);
        Assert.True(model.Stash.IsSelected && game.ShowsText(StashView.HeldText, shelf.Node), "The shelf stays in the hand but does not say so.");
        // Both colours left on it are held, and the tag over the first of them says so: "In your hand" alone there left
        // a player asking which of the two was held.
        Assert.True(model.Stash.Blocks.Distinct().Count() == 2 && game.ShowsText("Whole shelf in your hand", shelf.Node), "The tag does not say that the whole shelf is held.");
        game.Picture($"board/shelf-held-tag-{width}x{height}", settleSeconds: 0);
        var tag = Journey.RectOf(shelf.Node.SelfAndDescendants().First(node => node.Name == "Held tag"));
        Assert.All(shelf.BlockViews, view => Assert.False(tag.Intersect(Journey.RectOf(view.Node)) is { Width: > 2, Height: > 2 }, $"The tag {tag} covers a diamond."));
        // Nor do the shelf's words cover it, which come as the shelf is taken up over a hand held from the board.
        _ = game.Get<Core.UI.NoticeController>().ShowNext(new Core.UI.TextNoticeModel("board.shelf.swap.one") { RestsToBeRead = true, SpeaksOfTheShelf = true });
        game.Wait(1.2);
        var plate = Journey.RectOf(game.Sees<Core.UI.TextNotice>()._group.Node);
        Assert.False(plate.Intersect(tag) is { Width: > 2, Height: > 2 }, $"The word {plate} covers the tag {tag}.");
        game.Picture($"board/shelf-held-tag-word-{width}x{height}", settleSeconds: 0);

        game.ClickStash(BlockType.Block0);
        game.Until(() => !model.Stash.IsSelected, "the shelf to be put down");
        game.Wait(0.3);
        Assert.False(game.ShowsText(StashView.HeldText, shelf.Node), "The shelf put down still says that it is in the hand.");
    }

    // A click on the full shelf of level 22 that falls where the gaps between its slots cross, beyond a diamond's reach
    // of each of them, takes nothing up, with or without the group that found no room in the hand: only a click within
    // a diamond's reach means that diamond, and the shelf is not taken up by a click that meant none of them.
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(900, 700, false)]
    [InlineData(400, 700, false)]
    [InlineData(540, 960, true)]
    [InlineData(900, 700, true)]
    public void AClickInAGapOfTheShelfBeyondEveryDiamondsReachTakesNothingUp(int width, int height, bool groupHeld)
    {
        using var game = Journey.Launch(Player.AtLevel(22) with { ScreenSize = new(width, height), MeetsTutorial = _ => false });
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(22);
        var board = game.UntilBoardIsReady();
        var (model, shelf) = (board.Model, board.StashView!);
        game.ShelveGroupsUntilTheWord(0.3);
        Assert.True(model.HasSelectedBlocks, "No group is left that found no room.");
        if (!groupHeld)
            game.ClickBesideBoard();
        game.Until(() => board.BoardController.IsStabilized && model.HasSelectedBlocks == groupHeld, "the board to come to rest");
        var (first, second) = (Journey.RectOf(shelf.GetPlaceholder(0)), Journey.RectOf(shelf.GetPlaceholder(1)));
        var gapX = (first.XMax + second.X) / 2;
        // Where the gaps cross when the shelf has a second row; else in the gap at the row's edge.
        var gap = shelf.AvailableSlotCount > shelf.RowSize
            ? new Vector2(gapX, (first.YMax + Journey.RectOf(shelf.GetPlaceholder(shelf.RowSize)).Y) / 2)
            : new Vector2(gapX, first.Y + 1);
        Assert.True(gapX > first.XMax && gapX < second.X, $"The slots {first} and {second} leave no gap.");
        Assert.Equal(BlockType.None, shelf.GetBlockType(Camera.For(shelf.Node)!.ScreenToWorld(gap)));
        var held = model.SelectedBlocks.ToList();

        game.ClickAt(gap);
        game.Wait(0.5);
        Assert.False(model.Stash.IsSelected, $"A click at {gap} between the slots {first} and {second} took the shelf up.");
        Assert.Equal(held, model.SelectedBlocks);
    }

    // At 400 x 700 a click on the shelf's darker lower lip, a few pixels under its slots, put the held diamonds back on
    // the board: the lip is drawn as the shelf's but took no click, which fell through to the space beside the board.
    // What is drawn as the shelf takes the click as the shelf, and what is held goes onto it.
    [Theory]
    [InlineData(400, 700)]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void AClickOnTheShelfsLowerLipPutsWhatIsHeldOnTheShelf(int width, int height)
    {
        using var game = Journey.Launch(Player.New with { ScreenSize = new(width, height) });
        var board = game.EnterBoard(Boards.Parse(12, "Ba Ba Cc Ab Cc Ab"));
        var (model, shelf) = (board.Model, board.StashView!);
        game.ClickCell(0, 0);
        Assert.True(model.HasSelectedBlocks);
        var panel = shelf.Node.SelfAndDescendants().First(node => node.Get<Core.UI.Slab>() is not null);
        var face = Journey.RectOf(panel);
        var lip = panel.Get<Core.UI.Slab>()!.Depth * face.Height / panel.Height;
        var slot = Journey.RectOf(shelf.GetPlaceholder(2));
        var point = new Vector2(slot.Center.X, face.Y - lip / 2);
        Assert.True(lip >= 2, $"The lip under the shelf {face} is {lip:F1} px high.");

        game.ClickAt(point);
        game.Until(() => board.BoardController.IsStabilized, "the board to come to rest");
        Assert.False(model.HasSelectedBlocks, $"A click on the lip at {point}, under the shelf {face}, left the diamonds in the hand.");
        Assert.True(model.Stash.Blocks.Count == 2, $"A click on the lip at {point}, under the shelf {face}, put the diamonds back instead of on the shelf.");
    }

    // With nothing held, a click on a shelf that held nothing yet did nothing at all: no bounce, no sound, no word, and
    // a player on the first levels took the shelf for broken. The shelf bounces and says what it is for, once a level.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void AClickOnAnEmptyShelfWithNothingHeldBouncesAndSaysWhatTheShelfIsFor(int width, int height)
    {
        using var game = Journey.Launch(Player.New with { ScreenSize = new(width, height) });
        var board = game.EnterBoard(Boards.Parse(12, "Ba Ba Cc Ab Cc Ab"));
        var shelf = board.StashView!;
        game.Until(() => board.BoardController is { IsActive: true, InputLocked: false }, "the board to take clicks");
        var body = shelf.Node.SelfAndDescendants().First(node => node.Name == "Body");
        var bounced = false;
        using (Loop.Subscribe(LoopPhase.BeforeRender, () => bounced |= body.LocalScale.X > 1.01f))
        {
            game.ClickAt(Journey.PointOf(shelf.GetPlaceholder(0)));
            game.SeesText("board.shelf.empty");
            game.Wait(0.5);
        }

        Assert.True(bounced, "The shelf did not bounce at the click.");
        Assert.False(board.Model.Stash.IsSelected || board.Model.HasSelectedBlocks);
        game.Picture($"board/shelf-empty-click-{width}x{height}", settleSeconds: 0.3);

        // Once something is held, the free place takes it as ever.
        game.ClickCell(0, 0);
        game.ClickAt(Journey.PointOf(shelf.GetPlaceholder(0)));
        game.Until(() => board.Model.Stash.Blocks.Count == 2, "the held diamonds to go to the shelf");
    }

    // On level 8, with the shelf taken up, a click on one of its free places did nothing at all, and the player took
    // the hand for stuck. The shelf bounces and says what the hand can do; a click on any of its diamonds, of either
    // colour, still puts the whole shelf back.
    [Theory]
    [InlineData(540, 960, 0)]
    [InlineData(900, 700, 1)]
    public void AClickOnAFreePlaceWithTheShelfInTheHandSaysWhatTheHandCanDo(int width, int height, int putBackBy)
    {
        using var game = Journey.Launch(Player.New with { ScreenSize = new(width, height), MeetsTutorial = _ => false });
        var board = game.EnterBoard(Boards.Parse(12, "Ba Ba Cc Ab Cc Ab"));
        var (model, shelf) = (board.Model, board.StashView!);
        ShelveTheGroupsAt(game, board, new(0, 0), new(3, 0));

        game.ClickStash(BlockType.Block0);
        game.Until(() => model.Stash.IsSelected, "the shelf in the hand");
        game.Wait(1);
        var body = shelf.Node.SelfAndDescendants().First(node => node.Name == "Body");
        var bounced = false;
        using (Loop.Subscribe(LoopPhase.BeforeRender, () => bounced |= body.LocalScale.X > 1.01f))
        {
            game.ClickAt(Journey.PointOf(shelf.GetPlaceholder(shelf.AvailableSlotCount - 1)));
            game.SeesText("board.shelf.heldclick");
            game.Wait(0.5);
        }

        Assert.True(bounced, "The shelf did not bounce at the click.");
        Assert.True(model.Stash.IsSelected, "A click on a free place put the shelf down.");
        game.Picture($"board/shelf-held-free-place-{width}x{height}", settleSeconds: 0.3);

        game.ClickStash(putBackBy == 0 ? BlockType.Block0 : BlockType.Block1);
        game.Until(() => !model.Stash.IsSelected, "the shelf to be put back");
    }

    // On level 10, played in parts, a player holding a group whose colour has no free cell in the part in play clicked
    // a slot of the shelf that held another colour, and saw nothing happen. Such a click takes the whole shelf up and
    // puts the group back where it lies, as on any level; a second click puts the shelf down again.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void OnALevelInPartsAClickOnAShelvedDiamondWithAHandThatHasNoCellTakesTheShelfUp(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(10).WithTutorials() with { ScreenSize = new(width, height) });
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(10);
        var board = game.UntilBoardIsReady();
        var (model, shelf) = (board.Model, board.StashView!);
        game.FollowTutorial();
        game.Until(() => board.BoardController is { IsActive: true, InputLocked: false }, "the board to take clicks");
        if (!model.HasSelectedBlocks)
            game.ClickCell(model.AllCells.Where(cell => cell is { IsActive: true } && cell.IsOccupied() && !cell.IsComplete() && cell.CanGroup())
                .OrderBy(cell => model.AllCells.Count(other => other.BlockType == cell.BlockType)).First().Position);
        game.ClickStash();
        game.Until(() => board.BoardController.IsStabilized && !model.HasSelectedBlocks, "the group to go to the shelf");
        var homeless = model.AllCells.First(cell => cell is { IsActive: true } && cell.IsOccupied() && !cell.IsComplete() && cell.CanGroup()
            && !model.Stash.Blocks.Contains(cell.BlockType) && !model.AllCells.Any(other => other.CanPlaceBlock(cell.BlockType)));
        game.ClickCell(homeless.Position);
        game.Until(() => model.HasSelectedBlocks, "a group with no free cell in the hand");
        Assert.True(model.Stash.FreePlaces > 0, "The shelf has no free slot left.");

        game.ClickStash(model.Stash.Blocks[0]);
        game.Until(() => model.Stash.IsSelected, "the shelf to be taken up");
        Assert.False(model.HasSelectedBlocks, "The group stays in the hand with the shelf.");
        game.Wait(0.5);
        game.Picture($"board/shelf-up-over-a-hand-in-parts-{width}x{height}", settleSeconds: 0);
        game.ClickStash(model.Stash.Blocks[0]);
        game.Until(() => !model.Stash.IsSelected, "the shelf to be put down");
    }

    // Takes up the group at each cell in turn and sets it on the shelf.
    private static void ShelveTheGroupsAt(Journey game, BoardView board, params Vector2Int[] cells)
    {
        foreach (var cell in cells)
        {
            game.ClickCell(cell);
            game.ClickStash();
            game.Until(() => board.BoardController.IsStabilized && !board.Model.HasSelectedBlocks, "the group to go to the shelf");
        }
    }

    // On levels 2 and 5 a player set one colour down from the shelf in the hand and, a second and a half later, clicked
    // the shelf again to take up the next: the shelf, still in the hand, went down without a sound, the click looked
    // lost, and the next click on a cell was refused with words to click the shelf first, which the player had just
    // done. Clicked at that pace, as a player clicks, without waiting for anything to settle: the click puts the shelf
    // down and does nothing else, as any click that takes nothing up from the shelf, the shelf no longer saying that it
    // is in the hand; the refused cell points at the shelf, and a click on the shelf and then the cell sets the next
    // colour down.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void AClickThatPutsTheShelfDownAfterAPutDownFromItDoesNothingElse(int width, int height)
    {
        const double pace = 1.5;
        using var game = Journey.Launch(Player.New with { ScreenSize = new(width, height), MeetsTutorial = _ => false });
        var board = game.EnterBoard(Boards.Parse(8, "Ab Ab Ab Ba Ba Ba Cd Dc"));
        var (model, shelf) = (board.Model, board.StashView!);
        ShelveTheGroupsAt(game, board, new(0, 0), new(3, 0));

        game.ClickStash(BlockType.Block0);
        game.Wait(pace);
        game.ClickCell(0, 0);
        Assert.Equal(3, model.AllCells.Count(cell => cell.IsComplete()));
        Assert.True(model.Stash.IsSelected, "The shelf went down with the put-down from it.");

        game.Wait(pace);
        var heard = AudioMixer.Current.Played.Count;
        game.ClickAt(Journey.PointOf(shelf.BlockViews[0].Node), early: true);
        Assert.False(model.Stash.IsSelected, "A click on the shelf in the hand did not put it down.");
        game.Wait(0.5);
        Assert.DoesNotContain("shelf", AudioMixer.Current.Played.Skip(heard).Select(clip => clip.Name));
        Assert.False(game.ShowsText("put the shelf down"), "The click that put the shelf down was told of.");
        Assert.False(game.ShowsText(StashView.HeldText, shelf.Node), "The shelf put down still says that it is in the hand.");
        game.Picture($"board/shelf-put-down-after-a-put-down-{width}x{height}", settleSeconds: 0.5);

        game.Wait(pace);
        game.ClickAt(game.PointOf(new Vector2Int(3, 0)), early: true);
        game.SeesText("board.hand.shelffirst");
        Assert.Equal(3, model.AllCells.Count(cell => cell.IsComplete()));

        game.Wait(pace);
        game.ClickAt(Journey.PointOf(shelf.BlockViews[0].Node), early: true);
        Assert.True(model.Stash.IsSelected, "A click on the shelf put down did not take it up.");
        game.Wait(pace);
        game.ClickAt(game.PointOf(new Vector2Int(3, 0)), early: true);
        game.Until(() => model.AllCells.Count(cell => cell.IsComplete()) == 6, "the shelf's other colour to go home");
    }

    // In a short wide window the first levels that lay their shelf out as a strip along the window's foot put it
    // close to the bottom edge, and the tag under the shelf taken up was cut in half by that edge (level 2 at 900 by
    // 700). It also slid along the shelf's foot or jumped over its top from level to level and size to size, wherever
    // the buttons below left it room, so a player never learnt where to look. It stands whole in the window, and in
    // one place beside the shelf's first diamonds on every level's layout.
    [Fact]
    public void TheTagOfAShelfInTheHandStandsWholeInTheWindowAndInOnePlace()
    {
        var places = new List<(string Case, Vector2 Offset)>();
        foreach (var (level, width, height) in new[] { (2, 900, 700), (4, 900, 700), (7, 900, 700), (2, 540, 960), (4, 540, 960), (7, 540, 960), (4, 400, 700) })
        {
            using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new(width, height), MeetsTutorial = _ => false });
            var board = game.UntilBoardIsReady();
            var (model, shelf) = (board.Model, board.StashView!);
            game.ClickCell(model.AllCells.First(cell => cell.IsOccupied() && cell.BlockType != cell.Color && cell.CanGroup()).Position);
            game.ClickStash();
            game.Until(() => board.BoardController.IsStabilized && !shelf.BlockViews.Any(view => view.IsMovementActive), "the shelf to come to rest");
            game.ClickStash(model.Stash.Blocks[0]);
            game.Until(() => game.ShowsText(StashView.HeldText, shelf.Node), "the shelf to say that it is in the hand");
            game.Wait(0.5);
            game.Picture($"board/shelf-held-tag-level-{level}-{width}x{height}", settleSeconds: 0);
            var tag = Journey.RectOf(shelf.HeldTag!);
            Assert.True(tag.Y >= 0 && tag.YMax <= height && tag.X >= 0 && tag.XMax <= width, $"The tag {tag} runs past the {width}x{height} window on level {level}.");
            var first = Journey.RectOf(shelf.GetPlaceholder(0));
            places.Add(($"level {level} at {width}x{height}", (tag.Min - first.Min) / first.Width));
        }

        var (firstCase, offset) = places[0];
        Assert.All(places, place => Assert.True(Vector2.Distance(place.Offset, offset) < 0.1f,
            $"The tag stands {place.Offset} slots from the first slot on {place.Case}, {offset} on {firstCase}."));
    }

    // "The rest stay in your hand" came after the last white from the shelf had gone home and nothing of that colour
    // was held: the shelf's other colours are no rest. Where more of the colour set down stay on the shelf with a free
    // cell to go to, the words stand.
    [Theory]
    [InlineData(false, "Ba Cc Ab")]
    [InlineData(true, "Ba Ba Cc Ab Cc Ab")]
    public void TheWordsAboutTheRestComeOnlyWhereSomeOfTheColourSetDownAreStillHeld(bool rest, string row)
    {
        using var game = Journey.Launch(Player.New with { MeetsTutorial = _ => false });
        var board = game.EnterBoard(Boards.Parse(12, row));
        var model = board.Model;
        foreach (var cell in model.AllCells.Where(cell => cell.BlockType != BlockType.None && cell.Color != cell.BlockType && cell.BlockType != BlockType.None).Select(cell => cell.Position).ToList())
        {
            if (model.GetCell(cell)!.BlockType == BlockType.None)
                continue;
            game.ClickCell(cell);
            game.ClickStash();
            game.Until(() => board.BoardController.IsStabilized && !model.HasSelectedBlocks, "the group to go to the shelf");
        }

        game.ClickStash(BlockType.Block0);
        var home = model.AllCells.First(cell => cell is { IsActive: true, BlockType: BlockType.None } && cell.Color == BlockType.Block0).Position;
        game.ClickCell(home);
        game.Until(() => board.BoardController.IsStabilized && model.GetCell(home)!.BlockType == BlockType.Block0, "a diamond from the shelf to go home");
        game.Wait(1);
        Assert.True(model.Stash.IsSelected);
        Assert.Equal(rest, game.ShowsText("board.hand.rest"));
    }

    // On level 3 two quick clicks after a set-down from the shelf seemed to do nothing while diamonds still flew: the
    // shelf stays in the hand after some of it went home, so the click on it put it down, and the click on a cell then
    // had nothing to set there. Both are answered at once, flights or not, and both are seen: the shelf no longer says
    // that it is in the hand, and the cell shows the refusal.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void QuickClicksWhileDiamondsFlyFromTheShelfAreAnsweredAndSeen(int width, int height)
    {
        using var game = Journey.Launch(Player.New with { ScreenSize = new(width, height) });
        var board = game.EnterBoard(Boards.Parse(12, "Ba Ba Cc Ab Cc Ab"));
        var (model, shelf) = (board.Model, board.StashView!);
        foreach (var cell in (Vector2Int[])[new(0, 0), new(3, 0), new(5, 0)])
        {
            game.ClickCell(cell);
            game.ClickStash();
            game.Until(() => board.BoardController.IsStabilized && !model.HasSelectedBlocks, "the group to go to the shelf");
        }

        game.ClickStash(BlockType.Block0);
        game.ClickCell(3, 0);
        game.Wait(0.1);
        Assert.True(board.BlockViews.Any(view => view?.IsMovementActive == true) || !board.BoardController.IsStabilized, "Nothing flies from the shelf.");
        Assert.True(model.Stash.IsSelected && game.ShowsText(StashView.HeldText, shelf.Node), "The shelf stays in the hand but does not say so.");
        game.ClickAt(Journey.PointOf(shelf.GetBlock(BlockType.Block1)!.Node));
        game.Wait(0.1);
        Assert.False(model.Stash.IsSelected, "The click on the shelf was not answered.");
        Assert.False(game.ShowsText(StashView.HeldText, shelf.Node), "The shelf put down still says that it is in the hand.");
        game.ClickAt(game.PointOf(new Vector2Int(5, 0)));
        game.Sees<RefusedTapMark>(limitSeconds: 0.5);
        game.Picture($"board/quick-clicks-answered-{width}x{height}", settleSeconds: 0);
    }

    // From level 7 the row on offer stood under the shelf as faint slots in a dim frame beside "60" and "More", which a
    // new player took for a broken, empty panel. A lock on its bare slots says that the row is there to be bought; where
    // the buttons stand over the whole row, as in a narrow column, it shows none.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheRowOnOfferShowsItsLock(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(7) with { MeetsTutorial = _ => false, ScreenSize = new(width, height) });
        var board = game.UntilBoardIsReady();
        game.Wait(1.5);
        game.Picture($"board/offered-row-{width}x{height}", settleSeconds: 0);
        var offer = board.ExtraStashView!;
        var buttons = offer._offerButtons.GetAllInChildren<Button>().Where(button => button.Node.ActiveInHierarchy).Select(button => Journey.RectOf(button.Node)).ToList();
        var slots = Enumerable.Range(0, offer.AvailableSlotCount).Select(i => Journey.RectOf(offer.GetPlaceholder(i))).ToList();
        Assert.NotEmpty(buttons);
        Assert.NotEmpty(slots);
        var bare = slots.Where(slot => !buttons.Any(button => button.Overlaps(slot))).ToList();
        Assert.Equal(bare.Count > 0, offer._padlock.ActiveInHierarchy);
        if (bare.Count == 0)
            return;

        var padlock = Journey.RectOf(offer._padlock);
        var row = Rect.FromCorners(new Vector2(bare.Min(slot => slot.X), bare.Min(slot => slot.Y)), new Vector2(bare.Max(slot => slot.XMax), bare.Max(slot => slot.YMax)));
        Assert.True(row.Contains(padlock.Center) && Math.Abs(padlock.Center.X - row.Center.X) <= 2, $"The lock {padlock} does not stand in the middle of the bare slots {row}.");
        Assert.All(buttons, button => Assert.False(button.Overlaps(padlock), $"The lock {padlock} lies under the button {button}."));
    }

    // On level 6 a click meant for the shelf bought a row for 100 coins: the offer's button had come to where the shelf
    // stood. A click as the buttons come up or move spends nothing, even one kept through a moment of input off; a
    // moment later the same click buys.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheOffersButtonTakesNoClickAsItComesUpOrMoves(int width, int height)
    {
        using var game = Journey.Launch(Player.New with { ScreenSize = new(width, height) });
        var board = game.EnterBoard(Boards.Random(seed: 5, side: 14, colors: 5, stashSize: 12));
        game.UntilBoardIsReady();
        var offer = board.ExtraStashView!;
        var wallet = game.Get<ItemManager>();
        var price = board.BoardController.ShelfController.BalanceConfig.GetDoubleShelfPrice(0);
        wallet.Apply(new Transaction(default, new ConsumablePack(price.Reference, 100_000), TransactionSource.ADMIN));
        game.Wait(1);
        Assert.False(offer.IsSettling);
        var coins = Coins();

        // A shelf the player did not click for: the offer goes, and comes back under a stash one row taller.
        board.BoardController.UnlockExtraShelf().Forget();
        game.Until(() => !offer.Node.ActiveInHierarchy, "the offer to go");
        game.Until(() => offer.Node.ActiveInHierarchy, "the offer to come back");
        game.Wait(0.35);
        var (stash, at) = (board.StashView!.AvailableSlotCount, Journey.PointOf(offer._priceButton.Node));
        game.ClickAt(at);
        game.Wait(0.3);
        Assert.Equal((coins, stash), (Coins(), board.StashView.AvailableSlotCount));
        game.Picture($"board/offer-settling-{width}x{height}", settleSeconds: 0);

        // The HUD laid out anew moves the buttons too.
        game.Resize(height, width);
        game.Resize(width, height);
        game.Wait(0.1);
        game.ClickAt(Journey.PointOf(offer._priceButton.Node));
        game.Wait(0.3);
        Assert.Equal(coins, Coins());

        // Nor does one made in a moment of input off as they move, once input is back and they have settled.
        game.Resize(height, width);
        game.Resize(width, height);
        game.ClickInAMomentOfInputOff(Journey.PointOf(offer._priceButton.Node));
        game.Wait(ExtraStashView.SettleSeconds);
        Assert.Equal(coins, Coins());

        game.Wait(ExtraStashView.SettleSeconds);
        game.ClickAt(Journey.PointOf(offer._priceButton.Node));
        game.Until(() => Coins() < coins, "the settled button to buy");

        int Coins() => wallet.Get<ConsumablePack>(price.Reference).Amount;
    }

    // On level 6 "More" gave a row at once with no video and no word, and the win screen's tickets were one fewer: a
    // held ad ticket stood in for the video. The button shows the ticket and the tickets held, and the player is told.
    // On level 6, whose board takes the window's height, the words that say so lay over the shelf they speak of.
    [Theory]
    [InlineData(540, 960, "en", 0)]
    [InlineData(900, 700, "es", 0)]
    [InlineData(400, 700, "en", 0)]
    [InlineData(540, 960, "en", 6)]
    public void AnAdTicketThatPlaysTheShelfsVideoShowsOnTheButtonAndIsNamed(int width, int height, string language, int level)
    {
        using var game = Journey.Launch((level > 0 ? Player.AtLevel(level) with { MeetsTutorial = _ => false } : Player.New)
            with { ScreenSize = new(width, height), Language = language });
        var board = level > 0 ? game.UntilBoardIsReady() : game.EnterBoard(Boards.Random(seed: 5, side: 14, colors: 5, stashSize: 12));
        game.UntilBoardIsReady();
        var offer = board.ExtraStashView!;
        DiContext.Instance.Container!.Inject(offer, new TicketAds());
        board.RegisterExtraStashView(offer);
        game.SetBalance(CommonItems.TokenAds, 2);
        game.Wait(1);

        var button = offer._placementView.Node;
        Assert.Equal(AdvertStatus.Instant, offer._placementView.Status);
        var badge = button.SelfAndDescendants().First(node => node.Name == "Tickets");
        Assert.True(badge.ActiveInHierarchy, "The shelf's video button does not show the ticket it spends.");
        Assert.True(game.ShowsText("2", badge));
        game.Picture($"board/shelf-ticket-{width}x{height}-{language}{(level > 0 ? $"-{level}" : "")}", settleSeconds: 0);

        // A word about the full shelf is still up as the player goes for more room.
        _ = game.Get<Core.UI.NoticeController>().ShowNext(new Core.UI.TextNoticeModel("board.shelf.full") { RestsToBeRead = true, SpeaksOfTheShelf = true });
        game.SeesText("board.shelf.full");
        game.Click("Shelf ad");
        game.SeesText("board.shelf.ticket");
        game.Picture($"board/shelf-ticket-played-{width}x{height}-{language}{(level > 0 ? $"-{level}" : "")}", settleSeconds: 0.3);
        // The words speak of the shelf, and leave it in sight, the row it gains too.
        var words = game.Find<Core.UI.TextNotice>(notice => notice.HasModel && notice.Model.Text.Key == "board.shelf.ticket")!;
        game.Wait(1);
        var shelf = Scene.FindAll<BoardAreaFit>().Single().RowWorldRects(withoutOffer: true).First();
        Assert.False(words._group.Node.WorldRect.Overlaps(shelf), $"The ticket's words {words._group.Node.WorldRect} lie over the shelf {shelf}.");
        game.Until(() => board.StashView!.AvailableSlotCount >= 24, "the shelf the ticket paid for");
    }

    private sealed class TicketAds : IAdvertManager
    {
        public void Register(IAdvertPlacement placement) => throw new NotSupportedException();

        public void Unregister(IAdvertPlacement placement) => throw new NotSupportedException();

        public bool TryGetPlacement(string? placementID, [NotNullWhen(true)] out IAdvertPlacement? placement) =>
            TryGetPlacement<IAdvertPlacement>(placementID, out placement);

        public bool TryGetPlacement<T>(string? placementID, [NotNullWhen(true)] out T? placement) where T : class =>
            (placement = placementID == "rewarded_full_double_shelf_unlock" ? DispatchProxy.Create<IAdvertPlacement, TicketPlacement>() as T : null) is not null;
    }

    /// <summary>A placement for which a held ticket stands in: ready at once, with no video.</summary>
    public class TicketPlacement : DispatchProxy
    {
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            if (targetMethod?.Name == nameof(IAdvertPlacement.Watch))
                return Task.FromResult(AdvertResult.Success);
            if (targetMethod?.Name != nameof(IAdvertPlacement.IsReady))
                return null;

            if (args is [_])
                args[0] = AdvertStatus.Instant;
            return true;
        }
    }
}
