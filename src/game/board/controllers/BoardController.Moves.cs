using Game.CoreKernel.Gemlace.Actions;
using Game.CoreKernel.Gemlace.Emotions;
using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.Gemlace.Controllers;

// Taps, and the moves they start. A tap starts its own chain while earlier ones still animate; one that comes while a
// short animation holds the board is answered as soon as the board lets go.
internal sealed partial class BoardController
{
    /// <summary>A tap held for longer than this is dropped: the board has changed too much since.</summary>
    private const double HeldTapSeconds = 1.5;

    /// <summary>A lift and a set-down are two taps; a few more than that are a player tapping away at a busy board.</summary>
    private const int HeldTapsAtMost = 4;

    private const string ShelfFullText = "board.shelf.full";
    private const string ShelfHasNoRoomText = "board.shelf.noroom";
    private const string NowhereToGoText = "board.hand.nowhere";
    private const string OwnColourText = "board.hand.owncolour";
    private const string RestHeldText = "board.hand.rest";
    private const string RestHeldFirstText = "board.hand.rest.first";
    private const string RestHeldFirstNoCellText = "board.hand.rest.first.nocell";
    private const string ShelfFirstText = "board.hand.shelffirst";
    private const string ShelfDiamondText = "board.shelf.clickdiamond";
    private const string ShelfEmptyText = "board.shelf.empty";
    private const string ShelfHeldText = "board.shelf.heldclick";
    private const string StuckText = "board.hand.stuck";
    private const string GroupText = "board.hand.group";
    private const string GroupOverShelfText = "board.hand.group.overshelf";
    private const string GroupShelfFullText = "board.hand.group.shelffull";
    private const string GroupNoCellText = "board.hand.group.nocell";
    private const string GroupNoCellOverShelfText = "board.hand.group.nocell.overshelf";
    private const string GroupNoCellShelfFullText = "board.hand.group.nocell.shelffull";
    private const string SwapText = "board.shelf.swap";
    private const string SwapFullText = "board.shelf.swapfull";
    private const string SwapOneColourText = "board.shelf.swap.one";
    private const string SwapFullOneColourText = "board.shelf.swapfull.one";
    private const string WholeShelfText = "board.shelf.whole";
    private const string MovedAsideText = "board.movedaside";
    private const string RowThisLevelText = "board.shelf.thislevel";

    // What a player learns once and keeps: these are said once ever, not once a level.
    public const string GroupToldKey = "board_group_told";
    public const string SwapToldKey = "board_shelf_swap_told";
    public const string WholeShelfToldKey = "board_shelf_whole_told";
    public const string MovedAsideToldKey = "board_moved_aside_told";
    public const string PutDownToldKey = "board_hand_put_down_told";
    public const string RowThisLevelToldKey = "board_extra_row_told";

    private readonly Queue<(Action Answer, double Time)> _heldTaps = new();

    private bool _toldShelfIsFull;
    private bool _toldShelfHasNoRoom;
    private bool _toldNowhereToGo;
    private bool _toldOwnColour;
    private bool _toldRestHeld;
    private bool _toldShelfFirst;
    private bool _toldShelfDiamond;
    private bool _toldShelfEmpty;
    private bool _toldShelfHeld;
    private bool _toldStuck;

    // The words on the first group taken up, which count it as it goes.
    private TextNoticeModel? _groupWords;

    /// <summary>A tap on the board: it places what is held if it can, and otherwise picks up.</summary>
    public void CellClicked(Vector2 worldPosition)
    {
        if (View is null || HoldWhileLocked(() => CellClicked(worldPosition)))
            return;

        if (TryGetDropCell(View.WorldToCellPosition(worldPosition), out var dropCell))
            PlaceBlocks(dropCell, EndgameToken).Forget();
        else
            SelectBlocksInCell(View.GetSelectableCell(worldPosition), EndgameToken).Forget();
    }

    /// <summary>A tap on the stash: it takes what is held if there is room, and otherwise picks the stash up or puts it down.</summary>
    public void StashSelected(Vector2 worldPosition)
    {
        if (View?.StashView is not { } stash || HoldWhileLocked(() => StashSelected(worldPosition)))
            return;

        if (Model.HasSelectedBlocks && stash.HasEmptyCell(worldPosition))
        {
            MoveBlocksToStash(EndgameToken).Forget();
            return;
        }

        var type = stash.GetBlockType(worldPosition, false);

        // Diamonds that are still on their way to their slots lie under no tap, but a quick player means them.
        if (type == BlockType.None && Model.Stash.Blocks is [var first, ..] && (!IsStabilized || stash.BlockViews.Any(IsMoving)))
            type = first;

        // The shelf's body between its slots is the shelf too: what is held goes there, rather than the tap doing nothing.
        if (type == BlockType.None && Model.HasSelectedBlocks && stash.HasEmptyCellBeside(worldPosition))
            MoveBlocksToStash(EndgameToken).Forget();
        else if (type == BlockType.None)
        {
            RefuseWhileTheShelfIsFull();
            TellWhatTheShelfTakes();
            Dispatch(BoardEvent.MISS_CLICK);
        }
        else
            SelectBlocksInStash(type, EndgameToken, handHeld: Model.HasSelectedBlocks).Forget();
    }

    /// <summary>A tap beside the board.</summary>
    public void ClearSelection()
    {
        if (HoldWhileLocked(ClearSelection))
            return;

        if (Model.Stash.IsSelected || Model.HasSelectedBlocks)
            new ClearSelectionAction(Model, ActionView).Do(EndgameToken).Forget();
        else
            Dispatch(BoardEvent.MISS_CLICK);
    }

    public Task SelectBlocksAt(Vector2Int position) => WhenActive(token =>
        SelectBlocksInCell(ActionView is { } view ? view.GetSelectableCell(view.CellToWorldPosition(position)) : position, token));

    public Task PlaceSelectedBlocksAt(Vector2Int position) => WhenActive(token => PlaceBlocks(position, token));

    public Task SelectStashBlocks(BlockType type) => WhenActive(token => SelectBlocksInStash(type, token, handHeld: false));

    public Task MoveSelectedBlocksToStash() => WhenActive(MoveBlocksToStash);

    /// <summary>Where a tap on the cell would put what is held, from the board or from the stash.</summary>
    public bool TryGetDropCell(Vector2Int tapped, out Vector2Int dropCell)
    {
        if (Model is { HasSelectedBlocks: true, HasUnknownSelectedBlocks: false }
            && Model.TryGetEmptyCell(tapped, Model.SelectedBlockType, out dropCell))
            return true;

        dropCell = default;
        if (!Model.Stash.IsSelected)
            return false;

        // The cell that was hit comes before its neighbours, whichever colour lies first on the stash.
        if (Model.GetCell(tapped) is { } cell && Model.Stash.Blocks.Any(cell.CanPlaceBlock))
        {
            dropCell = tapped;
            return true;
        }

        foreach (var type in Model.Stash.Blocks.Distinct())
        {
            if (Model.TryGetEmptyCell(tapped, type, out dropCell))
                return true;
        }

        return false;
    }

    private static bool IsMoving(BlockView block) => block.IsMovementActive;

    /// <summary>True when the tap is not to be answered now: the board is inactive, or locked and the tap kept.</summary>
    private bool HoldWhileLocked(Action answer)
    {
        if (!IsActive)
            return true;

        if (!InputLocked)
            return false;

        if (_heldTaps.Count == HeldTapsAtMost)
            _heldTaps.Dequeue();
        _heldTaps.Enqueue((answer, Time.UnscaledElapsed));
        return true;
    }

    // On the next frame, so that whoever held the lock has finished tidying up. In the order they came, each seeing
    // what the one before it did.
    private async Task AnswerHeldTaps()
    {
        await Wait.NextFrame(EndgameToken);
        while (!InputLocked && _heldTaps.TryDequeue(out var tap))
        {
            if (IsActive && Time.UnscaledElapsed - tap.Time <= HeldTapSeconds)
                tap.Answer();
        }
    }

    private Task WhenActive(Func<CancellationToken, Task> move) => IsActive ? move(EndgameToken) : Task.CompletedTask;

    private async Task SelectBlocksInCell(Vector2Int cell, CancellationToken token)
    {
        using var process = IncreaseProcessCounter(checkEndGame: true);
        var result = await new SelectBlocksAction(Model, ActionView).Do(cell, token);
        if (!result.Success)
            MissWhileHolding(cell);
        else if (result.Value is [var first, ..] picked)
        {
            AnnounceSelection(first.BlockType);
            TellWhatAClickTakesUp(picked.Count);
        }
    }

    /// <param name="handHeld">Whether diamonds from the board were held as the shelf was clicked.</param>
    private async Task SelectBlocksInStash(BlockType type, CancellationToken token, bool handHeld)
    {
        using var process = IncreaseProcessCounter(checkEndGame: true);
        var result = await new SelectBlocksInStashAction(Model, ActionView).Do(type, token);
        if (result is { Success: true, Value: not BlockType.None })
        {
            AnnounceSelection(result.Value);
            if (handHeld && MayTellOnce(SwapToldKey))
                TellThatTheShelfTookThePlaceOfTheHand();
            else
                TellThatTheShelfIsTakenUpWhole();
        }
    }

    private async Task PlaceBlocks(Vector2Int cell, CancellationToken token)
    {
        if (InputLocked)
            return;

        var segmentIndex = Model.ActiveSegmentIndex;
        EmotionAreaSnapshot? filledArea;

        // No end-of-game check here: the win waits for the follow-up.
        using (IncreaseProcessCounter(checkEndGame: false))
            filledArea = await TryPlaceBlocks(cell, token);

        token.ThrowIfCancellationRequested();
        if (filledArea is { } area && !Model.IsActiveSegmentComplete())
            ActionView?.TryShowEmotion(area);

        using (IncreaseProcessCounter(checkEndGame: true))
            await RunFollowUp(ActionView, CreateColorFill(ActionView, segmentIndex), IsNoViewMode, token);

        token.ThrowIfCancellationRequested();
    }

    /// <returns>The area as it was before the diamonds were put into it; null when none were.</returns>
    private async Task<EmotionAreaSnapshot?> TryPlaceBlocks(Vector2Int cell, CancellationToken token)
    {
        HapticManager?.PlayPick();
        var onMoveStarted = GetMoveStartedCallback();
        var action = new TryPlaceBlocksAction(Model, ActionView, onMoveStarted);
        EmotionAreaSnapshot? area = null;
        if (action.Validate(cell))
        {
            area = ActionView is null ? null : new EmotionAreaSnapshot(Model, cell);
            Dispatch(BoardEvent.BLOCKS_WILL_PLACE);
        }

        var result = await action.Do(cell, token);
        if (!result.Success)
        {
            ShakeHand(cell);
            Dispatch(BoardEvent.MISS_CLICK);
            return null;
        }

        if (onMoveStarted is null && result.Value.Count > 0)
            Model.RegisterMove();

        MarkRunStateDirty();
        Dispatch(BoardEvent.BLOCKS_PLACED);
        if (result.Value is [var (_, target), ..] && Model.GetCell(target) is { } placed)
            TellWhenThePutDownLeftSomeHeld(placed.BlockType);
        return area;
    }

    private async Task MoveBlocksToStash(CancellationToken token)
    {
        if (InputLocked)
            return;

        using var process = IncreaseProcessCounter(checkEndGame: true);
        var onMoveStarted = GetMoveStartedCallback();
        var action = new MoveBlocksToStashAction(Model, ActionView, onMoveStarted);
        if (action.Validate())
        {
            AudioManager?.Play(SoundType.Fly);
            Dispatch(BoardEvent.BLOCKS_WILL_PLACE);
        }

        var result = await action.Do(token);
        if (!result.Success)
        {
            Dispatch(BoardEvent.MISS_CLICK);
            return;
        }

        if (onMoveStarted is null)
            Model.RegisterMove();

        MarkRunStateDirty();
        await new CoreCurrencyAction(Model, ActionView).Do(token);
        Dispatch(BoardEvent.BLOCKS_PLACED);
        TellWhenTheShelfLeftSomeHeld();
    }

    // The shelf took as many as it had room for, and the rest stays in the hand: the player is told why, once a level,
    // unless a tutorial has just come to speak of the full shelf itself. "The rest" are the diamonds held then: a hand
    // that has since taken up others, another colour, holds no rest of anything.
    private void TellWhenTheShelfLeftSomeHeld()
    {
        var model = Model;
        if (!model.HasSelectedBlocks || model.Stash.FreePlaces != 0)
            return;

        // The words on the group just taken up follow it onto the shelf and already say that it is full, and what the
        // rest can do: plainer words in their place left a player on level 2 with no way on.
        if (_groupWords is { HideInitiationSource.IsCompleted: false })
            return;

        var rest = model.SelectedBlocks.ToHashSet();
        Tell(ref _toldShelfIsFull, ShelfFullText,
            () => model.HasSelectedBlocks && model.Stash.FreePlaces == 0 && model.SelectedBlocks.All(rest.Contains));
    }

    // A tap on the shelf that lands on none of its diamonds, with diamonds held from the board and no slot free: the
    // hand shakes, and the player learns why. A tap on a shelved diamond picks the shelf up instead, and needs no word.
    private void RefuseWhileTheShelfIsFull()
    {
        var model = Model;
        if (!ShelfHasNoRoomForTheHand(model))
            return;

        ShakeHand();
        Tell(ref _toldShelfHasNoRoom, ShelfHasNoRoomText, () => ShelfHasNoRoomForTheHand(model));
    }

    // A click on a free slot of the shelf with nothing held from the board: a shelf that holds diamonds is taken up by
    // its diamonds, not by its empty places, and one that holds nothing has nothing to take up. The shelf bounces, so
    // the click is seen to have been heard, and the player is told, once a level, where to click or what the shelf is
    // for; the word goes once that no longer holds.
    // With the shelf itself in the hand, its free places have nothing to take: the shelf bounces all the same, and the
    // player is told where its diamonds go and how the shelf is put back.
    private void TellWhatTheShelfTakes()
    {
        var model = Model;
        if (model.HasSelectedBlocks)
            return;

        PointAtTheShelf();
        AudioManager?.Play(SoundType.Wrong);
        if (model.Stash.IsSelected)
            Tell(ref _toldShelfHeld, ShelfHeldText, () => model is { HasSelectedBlocks: false, Stash.IsSelected: true });
        else if (model.Stash.Blocks.Count > 0)
            Tell(ref _toldShelfDiamond, ShelfDiamondText, () => model is { HasSelectedBlocks: false, Stash: { IsSelected: false, Blocks.Count: > 0 } });
        else
            Tell(ref _toldShelfEmpty, ShelfEmptyText, () => model is { HasSelectedBlocks: false, Stash.Blocks.Count: 0 });
    }

    private static bool ShelfHasNoRoomForTheHand(BoardModel model) =>
        model is { HasSelectedBlocks: true, Stash: { IsSelected: false, FreePlaces: 0 } };

    // A tap on the board that could neither put down nor pick up, with a colour held that has no free cell in the part
    // in play: the player is told, once a level, where such diamonds can go; not while the shelf it names is full itself.
    private void TellWhenTheHandHasNowhereToGo()
    {
        var model = Model;
        if (_toldNowhereToGo || !model.HasSelectedBlocks || model.HasUnknownSelectedBlocks || model.Stash.FreePlaces == 0)
            return;

        var type = model.SelectedBlockType;
        if (!HasFreeCell(model, type))
            Tell(ref _toldNowhereToGo, NowhereToGoText, () => model.HasSelectedBlocks && model.SelectedBlockType == type && !HasFreeCell(model, type));
    }

    // A tap on an empty cell of another colour than what is held, which has free cells of its own elsewhere: the hand
    // shakes, and the player is told, once a level, which cells take it. Hidden diamonds show no colour to go by.
    private void TellWhenTheCellIsNotTheHandsColour(Vector2Int tapped)
    {
        var model = Model;
        if (_toldOwnColour || model.HasUnknownSelectedBlocks || model.GetCell(tapped) is not { IsActive: true } cell || cell.IsOccupied())
            return;

        var held = model.HasSelectedBlocks ? [model.SelectedBlockType] : model.Stash.Blocks.Distinct().ToList();
        if (!held.Contains(cell.Color) && held.Any(type => HasFreeCell(model, type)))
            Tell(ref _toldOwnColour, OwnColourText, () => model.HasSelectedBlocks || model.Stash.IsSelected);
    }

    // A put-down fills the patch of holes that was tapped, and what did not fit stays in the hand, lifted: the player is
    // told, once a level, that the rest wait for other cells of their colour, as long as such cells are free. From the
    // shelf, "the rest" are the shelved diamonds of the colour just set down: once the last of those went home, the
    // shelf's other colours are no rest of anything, and nothing of that colour is in the hand.
    // The words speak of the hand as the put-down left it, so they go as soon as it changes: put back, set on the
    // shelf, or one more of it gone home.
    private void TellWhenThePutDownLeftSomeHeld(BlockType placed)
    {
        var model = Model;
        if (_toldRestHeld || model.HasUnknownSelectedBlocks)
            return;

        // The first time a hand from the board is left holding some, the words also say how to put it down: until
        // then players found it only by guessing, a level or two before anything else said so.
        var storage = model.HasSelectedBlocks ? Profiles?.Get<StorageProfile>() : null;
        var first = storage is not null && !storage.GetBool(PutDownToldKey);
        var hand = new HandAsLeft(model);
        if (RestHeldWithSomewhereToGo(model, placed))
            Tell(ref _toldRestHeld, first ? RestHeldFirstText : RestHeldText, () => hand.Unchanged(model) && RestHeldWithSomewhereToGo(model, placed));
        else if (first)
        {
            // The put-down took the last free cell of the colour: a player told of no other way sat with a full hand
            // (level 2's heart). The rest go on the shelf, or back down; with the shelf full, its own diamonds are the
            // way on.
            var type = model.SelectedBlockType;
            Tell(ref _toldRestHeld, model.Stash.FreePlaces > 0 ? RestHeldFirstNoCellText : StuckText,
                () => hand.Unchanged(model) && !HasFreeCell(model, type));
        }

        if (first && _toldRestHeld)
            storage!.Set(PutDownToldKey, true);
    }

    private static bool RestHeldWithSomewhereToGo(BoardModel model, BlockType placed) => model.HasSelectedBlocks
        ? HasFreeCell(model, model.SelectedBlockType)
        : model.Stash.IsSelected && model.Stash.Blocks.Contains(placed) && HasFreeCell(model, placed);

    private static bool HasFreeCell(BoardModel model, BlockType type) => model.AllCells.Any(cell => cell.CanPlaceBlock(type));

    // The first pick of more than one diamond: the player learns, once, that a click takes up the whole joined group of
    // a colour, which until then may have looked like the board taking more than was clicked.
    private void TellWhatAClickTakesUp(int count)
    {
        if (count < 2)
            return;

        // Words already told cost a pick nothing: choosing among them asks the whole board for a free cell.
        if (!MayTellOnce(GroupToldKey))
            return;

        // The words follow the group as the shelf takes some of it; once some have gone home to cells of their colour,
        // they speak of a click that is no longer the last thing done, and of free cells that may since have filled:
        // a player who had just set one down read "9 in your hand now, no cell of their colour is free yet" as the
        // board having taken the click on a cell the diamond left.
        var model = Model;
        var (type, shelved) = (model.SelectedBlockType, model.Stash.Blocks.Count);
        _groupWords = TellOnce(GroupToldKey, WordsOnTheHand(model, count, took: false),
            () => model.HasSelectedBlocks && model.SelectedBlockType == type && model.SelectedBlocks.Count + model.Stash.Blocks.Count == count + shelved,
            () => WordsOnTheHand(model, model.SelectedBlocks.Count, took: model.SelectedBlocks.Count < count));
    }

    // The count alone leaves a player who holds more than the shelf takes without a way on: the words say where what
    // is held can go, and once the shelf has filled, that the rest go on their own cells. Where no cell of the held
    // colour is free (a fresh board with every cell taken), the shelf is the only way on, and the words send the player
    // there, and then to the cells it freed.
    private static LocalizationText WordsOnTheHand(BoardModel model, int held, bool took)
    {
        var full = took && model.Stash.FreePlaces == 0;
        if (model.HasUnknownSelectedBlocks || HasFreeCell(model, model.SelectedBlockType))
        {
            return full ? new LocalizationText(GroupShelfFullText, held)
                : held > model.Stash.FreePlaces ? new LocalizationText(GroupOverShelfText, held)
                : new LocalizationText(GroupText, held);
        }

        return full ? new LocalizationText(GroupNoCellShelfFullText, held)
            : held > model.Stash.FreePlaces ? new LocalizationText(GroupNoCellOverShelfText, held, model.Stash.FreePlaces)
            : new LocalizationText(GroupNoCellText, held);
    }

    // A click on a shelved diamond while diamonds from the board are held takes up the shelf, all of it, and those go
    // back to where they lay: the player learns, once, that this is what happened and how to set a hand aside instead,
    // whatever the shelf held. The words tell of that one swap, so they go with the first diamond set down from the
    // shelf, or put back on it. Over a shelf of several colours they also tell that the shelf goes up whole; over a
    // shelf of one colour they speak only of what it held.
    private void TellThatTheShelfTookThePlaceOfTheHand()
    {
        var model = Model;
        var taken = model.Stash.Blocks.Count;
        var mixed = HoldsSeveralColours(model.Stash);
        var roomy = model.Stash.FreePlaces > 0;
        var text = mixed ? roomy ? SwapText : SwapFullText : roomy ? SwapOneColourText : SwapFullOneColourText;
        TellOnce(SwapToldKey, text,
            () => model is { Stash.IsSelected: true, HasSelectedBlocks: false } && model.Stash.Blocks.Count == taken);
        if (mixed && Profiles?.Get<StorageProfile>() is { } storage && storage.GetBool(SwapToldKey))
            storage.Set(WholeShelfToldKey, true);
    }

    // A click on one diamond of a shelf of several colours takes up every diamond on it, and a second click on the
    // shelf, on whichever colour, puts them all back: the player learns, once, that the shelf goes up as a whole and
    // that its diamonds are set down one colour's cells at a time. Also when the click came with a hand held from the
    // board, which went back: a player who once swapped a shelf of one colour still meets a shelf of several so.
    private void TellThatTheShelfIsTakenUpWhole()
    {
        var model = Model;
        if (!HoldsSeveralColours(model.Stash))
            return;

        TellOnce(WholeShelfToldKey, WholeShelfText, () => model.Stash.IsSelected);
    }

    private static bool HoldsSeveralColours(StashModel stash) => stash.Blocks.Distinct().Take(2).Count() >= 2;

    /// <summary>A trick put diamonds that stood in its way on free cells of other colours, which looks like the board
    /// being jumbled: the player learns, once, that they were moved aside and still need to go home.</summary>
    public void TellMovedAside() => TellOnce(MovedAsideToldKey, MovedAsideText, () => true);

    // A row bought on the shelf's offer, or given by its lesson, is gone on the next level, which a player took for a
    // loss: the first time one opens, once the lesson that gave it and any word up (what paid for it) have done
    // speaking, the player is told it lasts this level only.
    private async Task TellThatTheRowLastsThisLevel()
    {
        if (Profiles?.Get<StorageProfile>() is not { } storage || storage.GetBool(RowThisLevelToldKey))
            return;

        if (await Wait.Until(() => TutorialManager?.IsAnyActive() != true && NoticeController?.IsShowing != true, EndgameToken).RanToCompletion())
            TellOnce(RowThisLevelToldKey, RowThisLevelText, () => IsActive);
    }

    /// <param name="follows">For words that count what is held: the words as they stand now.</param>
    private TextNoticeModel? TellOnce(string key, LocalizationText text, Func<bool> holds, Func<LocalizationText>? follows = null)
    {
        if (!MayTellOnce(key) || Profiles?.Get<StorageProfile>() is not { } storage)
            return null;

        var told = false;
        var words = Tell(ref told, text, holds, follows);
        if (told)
            storage.Set(key, true);
        return words;
    }

    // Whether words told once a profile may still be told now: they have not been, and there is a level on screen to
    // tell them over, with no tutorial speaking and the board not playing itself to its end.
    private bool MayTellOnce(string key) =>
        ActionView is not null && NoticeController is not null && !IsPlayingItselfToTheEnd && TutorialManager?.IsAnyActive() != true
        && Profiles?.Get<StorageProfile>() is { } storage && !storage.GetBool(key);

    // Once a level, and never over a tutorial's own words. The word goes as soon as what it says is no longer so. It
    // answers the latest tap, so it takes the place of a word still up from an earlier one rather than being lost.
    /// <param name="cell">The cell the words mean, as "this cell".</param>
    /// <returns>The words put up, if they were.</returns>
    private TextNoticeModel? Tell(ref bool told, LocalizationText text, Func<bool> holds, Func<LocalizationText>? follows = null, Vector2Int? cell = null)
    {
        if (told || TutorialManager?.IsAnyActive() == true)
            return null;

        told = true;
        if (NoticeController is null)
            return null;

        var words = new TextNoticeModel(text)
        {
            Holds = holds, Follows = follows, RestsToBeRead = true, SpeaksOfTheShelf = text.Key != MovedAsideText, Cell = cell,
        };
        NoticeController.ShowNext(words).Forget();
        return words;
    }

    // A tap that could neither put down nor pick up: what is held shakes, so the tap is seen to have been heard. With
    // nothing held, a tap on an empty cell shows the refusal where it fell: the player meant to put something there.
    private void MissWhileHolding(Vector2Int cell)
    {
        if (Model.HasSelectedBlocks || Model.Stash.IsSelected)
        {
            ShakeHand(cell);
            if (!TellWhenTheShelfFitsTheCell(cell) && !TellWhenTheHandAndTheShelfAreStuck())
            {
                TellWhenTheHandHasNowhereToGo();
                TellWhenTheCellIsNotTheHandsColour(cell);
            }
        }
        else if (Model.SelectionRestriction != BlockType.None && Model.GetCell(cell) is { } tapped && tapped.IsOccupied())
            RefuseTap(cell);
        else if (Model.SelectionRestriction == BlockType.None && Model.GetCell(cell) is { IsActive: true } empty && !empty.IsOccupied())
        {
            RefuseTap(cell);
            TellWhenTheShelfFitsTheCell(cell);
        }

        Dispatch(BoardEvent.MISS_CLICK);
    }

    // A tap on an empty cell that a shelved diamond would fill, while the shelf is not taken up: the shelf answers with a
    // bounce each time, and the player is told, once a level, that the shelf is to be tapped first. The word goes once it is.
    private bool TellWhenTheShelfFitsTheCell(Vector2Int tapped)
    {
        var model = Model;
        if (model.Stash.IsSelected || model.GetCell(tapped) is not { } cell || !model.Stash.Blocks.Any(cell.CanPlaceBlock))
            return false;

        PointAtTheShelf();
        Tell(ref _toldShelfFirst, ShelfFirstText, () => !model.Stash.IsSelected && model.Stash.Blocks.Count > 0, cell: tapped);
        return true;
    }

    // Diamonds held from the board whose colour has no free cell, over a full shelf: neither a cell nor the shelf takes
    // them, and the way on is the shelf's diamonds or putting the hand down. The shelf bounces each time, and the player
    // is told, once a level, as long as it stays so.
    private bool TellWhenTheHandAndTheShelfAreStuck()
    {
        var model = Model;
        if (!IsStuck(model))
            return false;

        PointAtTheShelf();
        var type = model.SelectedBlockType;
        Tell(ref _toldStuck, StuckText, () => IsStuck(model) && model.SelectedBlockType == type);
        return true;
    }

    private static bool IsStuck(BoardModel model) =>
        model is { HasSelectedBlocks: true, HasUnknownSelectedBlocks: false, Stash: { IsSelected: false, FreePlaces: 0, Blocks.Count: > 0 } }
        && !HasFreeCell(model, model.SelectedBlockType);

    private void PointAtTheShelf()
    {
        if (TutorialManager?.IsAnyActive() != true)
            ActionView?.StashView?.React(wait: false).Forget();
    }

    // A lesson lets only one colour be picked up: a diamond of another answers the tap with a refusal where it lies.
    private void RefuseTap(Vector2Int tapped)
    {
        ActionView?.ShowRefusedTap(tapped);
        AudioManager?.Play(SoundType.Wrong);
    }

    // The held diamonds may lie far from the tap, or off the screen: the tapped cell shows the refusal too.
    private void ShakeHand(Vector2Int tapped)
    {
        ActionView?.ShakeSelectedBlocks();
        RefuseTap(tapped);
    }

    private void ShakeHand()
    {
        ActionView?.ShakeSelectedBlocks();
        AudioManager?.Play(SoundType.Wrong);
    }

    private void AnnounceSelection(BlockType type)
    {
        HapticManager?.PlayPick();
        AudioManager?.Play(SoundType.Pick);
        EventDispatcher.Dispatch(new BoardEvent(BoardEvent.BLOCKS_SELECTED, type));
    }

    private void Dispatch(string type) => EventDispatcher.Dispatch(new BoardEvent(type, success: false));

    // The hand as a move left it: the diamonds held from the board, and the shelf's, held or not.
    private sealed class HandAsLeft(BoardModel model)
    {
        private readonly HashSet<BlockModel> _held = [.. model.SelectedBlocks];
        private readonly int _shelved = model.Stash.Blocks.Count;
        private readonly bool _shelfHeld = model.Stash.IsSelected;

        public bool Unchanged(BoardModel now) =>
            now.SelectedBlocks.Count == _held.Count && now.SelectedBlocks.All(_held.Contains)
            && now.Stash.Blocks.Count == _shelved && now.Stash.IsSelected == _shelfHeld;
    }
}
