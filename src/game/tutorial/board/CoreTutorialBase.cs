using Game.CoreKernel.Gemlace.Controllers;
using Game.CoreKernel.Gemlace.View;

namespace Game.Tutorials;

/// <summary>
/// The base of the tutorials inside a level. It locks the HUD, owns the hint box and the hand, ends the present wait when
/// the level is left, and undoes all of that however the run ends.
/// </summary>
internal abstract class CoreTutorialBase<T> : TutorialScript<T> where T : CoreTutorialBaseConfig
{
    private const float BoardShowDelay = 0.5f;

    private readonly List<Action> _undo = [];
    private CompletionSource? _wait;
    private readonly List<Action> _heldRooms = [];
    private bool _roomLetGo;
    private Node? _hint;
    private TutorialHand? _hand;

    [Inject] protected Container Container { get; private set; } = null!;
    [Inject] protected UITutorialLocker UITutorialLocker { get; private set; } = null!;
    [Inject] protected GameplayManager GameplayManager { get; private set; } = null!;
    [Inject] protected TutorialVeilController TutorialVeilController { get; private set; } = null!;
    [Inject] private TutorialManager _tutorialManager = null!;

    /// <summary>The game state has begun to change during the run. The remaining steps must do nothing.</summary>
    protected bool TutorialSkipped { get; private set; }

    protected override bool CanRun => IsOnItsLevel;

    protected bool IsOnItsLevel => GameplayManager.LevelInfo is { LevelGroup: LevelGroup.Core } level && CanRunOnLevel(level.Index);

    /// <summary>Whether the tutorial may come at some moment of the level being played, whatever the moment asks.</summary>
    protected virtual bool MayRunThisLevel => CanRun;

    protected bool TrickTutorialsEnabled =>
        !ProfileManager.IsAdroas3() && ProfileManager.IsOrdinaryAudience();

    protected BoardController BoardController => GameplayManager.BoardController;

    protected BoardView BoardView => GameplayManager.BoardView;

    /// <summary>
    /// Where words that do not speak of the shelf stand: by it while it holds nothing yet, so that the board keeps its
    /// size, else in the room above the board.
    /// </summary>
    protected string ShelfOrRoomSeat =>
        BoardView?.StashView is { BlockViews.Count: 0 } ? BoardTutorialAnchors.ShelfText : BoardTutorialAnchors.RoomText;

    protected virtual bool CanRunOnLevel(int levelIndex) => levelIndex == Config.Level;

    /// <summary>The board's first mechanic of this kind; null when it has none, or while there is no board.</summary>
    protected TMechanic? FirstMechanic<TMechanic>() where TMechanic : class =>
        BoardController?.Model.Mechanics.OfType<TMechanic>().FirstOrDefault();

    /// <summary>For waits of the tutorial's own; those made through <see cref="WaitFor"/> end by themselves.</summary>
    protected virtual void OnSkipTutorial() { }

    /// <summary>
    /// Whether the words take the room above the board. Such a tutorial opens that room as its level starts, so the board
    /// keeps one place and size while the words come and go, and gives it back once it is done.
    /// </summary>
    protected virtual bool TakesHintRoom => false;

    /// <summary>
    /// Whether the room held for the words stays held to the level's end once they have gone. A lesson whose words come
    /// in the middle of play keeps it: given back then, the board would move up under the eyes of a player who is
    /// halfway through it, where a lesson at the level's start gives it back before the play has got going.
    /// </summary>
    protected virtual bool KeepsHintRoomToTheEnd => false;

    /// <summary>Whether the words will stand in the room held for them, as the HUD stands once the board is up.</summary>
    protected virtual bool NeedsHintRoom => true;

    protected override void OnInitialize()
    {
        if (TakesHintRoom)
            HoldHintRoomForTheLevel().Forget();
    }

    // The scene's tutorials are made with the scene, before its HUD stands; the room is held once it does, and before
    // the board first shows, so the board is framed with the room from the start. Looked for as a frame's input comes
    // in and laid out at once: the HUD stands from the end of a frame, and the board frames itself in the next frame's
    // update from what the layout then says.
    private async Task HoldHintRoomForTheLevel()
    {
        await Wait.Until(
            () => IsListenerKilled || BoardController is { IsActive: true } || Scene.FindAll<TutorialOffsetStub>(includeInactive: true).Any(),
            LoopPhase.Input);
        if (IsListenerKilled || !MayRunThisLevel || _roomLetGo || !NeedsHintRoom)
            return;

        foreach (var room in Scene.FindAll<TutorialOffsetStub>(includeInactive: true).ToList())
            _heldRooms.Add(room.HoldOpen());
        Layout.Flush();
    }

    /// <summary>
    /// Gives back the room held for the level, for a tutorial that has found it will not come on this one, or is done:
    /// the board grows into it once the player lets it be, unless the tutorial frames the board afresh at once.
    /// </summary>
    protected void LetHintRoomGo(bool atOnce = false)
    {
        _roomLetGo = true;
        foreach (var release in _heldRooms)
            release();
        _heldRooms.Clear();
        if (atOnce)
        {
            foreach (var room in Scene.FindAll<TutorialOffsetStub>(includeInactive: true).ToList())
                room.CloseNow();
        }
    }

    protected override void OnRun(CancellationToken cancellationToken)
    {
        UITutorialLocker.SetLock();
        Defer(UITutorialLocker.Unlock);
    }

    protected override void OnCompleted()
    {
        Cleanup();
        if (TakesHintRoom && !KeepsHintRoomToTheEnd)
            GiveTheRoomBack().Forget();
    }

    // Once its words are done the room held above the board for them is only a gap that keeps the board short for the
    // rest of the level, zoomed or not: the board takes it back, once the player lets it be, and is framed afresh. A
    // lesson that follows on, as the lens's drag does, goes first, and words that come later open the room again.
    private async Task GiveTheRoomBack()
    {
        // The script is done with by now; a room whose level has gone lets nothing go.
        await Wait.NextFrame();
        await Wait.Until(() => !_tutorialManager.IsAnyActive() || BoardController is null);
        LetHintRoomGo();
    }

    // The locker outlives the scene, so a lock that stayed would leave the next HUD dead.
    protected override void OnFailed() => Cleanup();

    protected override void OnDisposed() => Cleanup();

    /// <summary>Has something undone, newest first, when the run ends in any way.</summary>
    protected void Defer(Action undo) => _undo.Add(undo);

    /// <summary>Shows a text. A tutorial has one box, which stays under the anchor that it was first asked for.</summary>
    protected LocalizationModule GetHint(string anchorId, string localizationKey)
    {
        if (_hint is null)
        {
            if (BoardTutorialAnchors.InTheRoom.Contains(anchorId))
                OpenHintRoom();
            var parent = AnchorManager.GetAnchor(anchorId) ?? throw new InvalidOperationException($"Anchor '{anchorId} not found.");
            _hint = Container.InjectTree(Config.HintTemplate.Instantiate(parent));
            Defer(DestroyHint);
        }

        var localization = _hint.GetInChildren<LocalizationModule>(includeInactive: true)!;
        localization.UpdateKey(localizationKey);
        return localization;
    }

    // The board gives up the room's height while the words show, and takes it back when the run ends. Words in a room
    // that this tutorial holds for the level go with the hold, whenever it lets it go.
    private void OpenHintRoom()
    {
        if (_heldRooms.Count > 0)
            return;

        foreach (var room in Scene.FindAll<TutorialOffsetStub>(includeInactive: true).ToList())
            Defer(room.Open());
    }

    /// <summary>
    /// Keeps the room above the board open after the run, until the condition no longer holds: a tutorial that ends at
    /// the player's first touch must not slide the board away under the finger that has just taken hold of it.
    /// </summary>
    protected void KeepHintRoomWhile(Func<bool> holds)
    {
        // A room that is not open is left shut: words that stood elsewhere took none of the board's height.
        foreach (var room in Scene.FindAll<TutorialOffsetStub>(includeInactive: true).Where(room => room.Node.ActiveSelf).ToList())
            ReleaseWhenDone(room, room.Open()).Forget();

        async Task ReleaseWhenDone(TutorialOffsetStub room, Action release)
        {
            await Wait.Until(() => room.Node.IsDestroyed || !holds());
            release();
        }
    }

    protected void DestroyHint() => Interlocked.Exchange(ref _hint, null)?.Destroy();

    /// <summary>The tutorial's one hand, made at the first call.</summary>
    protected TutorialHand GetHand(Template<TutorialHand> template)
    {
        if (_hand is null)
        {
            _hand = TutorialHand.Create(template, Container);
            Defer(() => _hand.OrNull()?.Node.Destroy());
        }

        return _hand;
    }

    /// <summary>Dims the board until the run ends. The caller cuts the hole.</summary>
    protected BoardTutorialOverlay CoverBoard(Template<BoardTutorialOverlay> template)
    {
        var overlay = template.Instantiate();
        overlay.Cover(BoardView.CameraGameplay);
        Defer(() => overlay.OrNull()?.Node.Destroy());
        return overlay;
    }

    /// <summary>
    /// A page over the board: the HUD refuses all but this tutorial without an alert, the text shows and the board is
    /// dimmed, until the run ends. The caller cuts the hole.
    /// </summary>
    /// <param name="offTheBoard">
    /// Whether the words, which speak of the board alone, stand off the board and the shelf: by the shelf where a place
    /// there holds them, as beside the board in a wide window, else in the room above the board, which opens for them.
    /// Over the empty shelf they hid the shelf that the player is about to fill.
    /// </param>
    protected BoardTutorialOverlay CoverBoardWithHint(Template<BoardTutorialOverlay> template, string hint, bool offTheBoard = false)
    {
        AddSilentLock(GetType().Name);
        GetHint(offTheBoard ? ShelfOrRoomSeat : BoardTutorialAnchors.PremiumText, hint);
        return CoverBoard(template);
    }

    /// <summary>
    /// Until the run ends, the words at the seat, which speak of the board alone, may lie over the shelf while it holds
    /// nothing, off the board that the player must see.
    /// </summary>
    protected void LetWordsLieOverAnEmptyShelf(string seatId)
    {
        if (AnchorManager.GetAnchor(seatId)?.Get<ShelfWordsSeat>() is { OverAnEmptyShelf: false } seat)
        {
            seat.OverAnEmptyShelf = true;
            Defer(() => seat.OrNull()?.OverAnEmptyShelf = false);
        }
    }

    /// <summary>
    /// A seat, until the run ends, that moves the words to a free place by what they speak of: from over the board's top
    /// where they would lie over the board there, or wherever they stand when <paramref name="always"/> is set. With
    /// <paramref name="roomWhenNone"/>, where no such place holds them readably they go to the room above the board,
    /// which opens for them, rather than lie over the board's top.
    /// </summary>
    protected string SeatBy(Func<Rect?> subject, bool always = false, bool roomWhenNone = false)
    {
        if (AnchorManager.FindAnchor(BoardTutorialAnchors.BoardTopText) is not { } top)
            return BoardTutorialAnchors.BoardTopText;

        var node = new Node(SubjectSeat).Sized(0);
        node.SetParent(top);
        node.At(Anchor.MiddleCenter);
        node.Add(new SubjectWordsSeat { _subject = subject, _always = always, _roomWhenNone = roomWhenNone });
        node.AddAnchor(SubjectSeat);
        Defer(() => node.OrNull()?.Destroy());
        return SubjectSeat;
    }

    private const string SubjectSeat = "ftue_subject_text";

    /// <summary>Leaves the board to be seen alone for a moment before the first page; false when the level was left meanwhile.</summary>
    protected async Task<bool> LetBoardShow(CancellationToken cancellationToken)
    {
        if (TutorialSkipped)
            return false;

        await Wait.Seconds(BoardShowDelay, cancellationToken);
        return !TutorialSkipped;
    }

    /// <summary>Lets only diamonds of one type be moved, until the run ends.</summary>
    protected void RestrictSelection(BlockType type)
    {
        var board = BoardController.Model;
        board.SelectionRestriction = type;
        Defer(() => board.SelectionRestriction = BlockType.None);
    }

    /// <summary>Until the run ends, the lock spares the target and refuses everything else without an alert.</summary>
    protected void AddSilentLock(string target)
    {
        UITutorialLocker.AddLock("", target);
        Defer(() => UITutorialLocker.RemoveLock("", target));
    }

    /// <summary>Waits for the source, or until the level is left.</summary>
    protected Task WaitFor(CompletionSource source, CancellationToken cancellationToken)
    {
        _wait = source;
        return TutorialSkipped ? Task.CompletedTask : source.NewWaiter().WithCancellation(cancellationToken);
    }

    /// <summary>Waits for a press anywhere, or until the level is left.</summary>
    protected async Task WaitAnyTap(CancellationToken cancellationToken)
    {
        var tap = new CompletionSource();
        using (AnyClickHandler.Listen(() => tap.TrySetResult()))
            await WaitFor(tap, cancellationToken);
    }

    /// <summary>Waits until the board has played its opening and takes clicks, or until the level is left.</summary>
    protected Task WaitBoard(CancellationToken cancellationToken) =>
        Wait.Until(() => TutorialSkipped || BoardController is { IsActive: true, InputLocked: false }, cancellationToken);

    /// <summary>Waits until the board shows in its room, which is then measured, or until the level is left.</summary>
    protected Task WaitBoardFramed(CancellationToken cancellationToken) =>
        Wait.Until(() => TutorialSkipped || BoardView.ShownInHud() is not null, cancellationToken);

    /// <summary>One page: a text over the veil, with some display elements lit, until a press anywhere.</summary>
    protected Task ShowHint(string hint, IReadOnlyList<string> highlightAnchors, CancellationToken cancellationToken) =>
        ShowHint(hint, highlightAnchors, BoardTutorialAnchors.PremiumText, cancellationToken);

    /// <summary>One page, with its text at the given seat.</summary>
    protected async Task ShowHint(string hint, IReadOnlyList<string> highlightAnchors, string seat, CancellationToken cancellationToken)
    {
        if (TutorialSkipped)
            return;

        GetHint(seat, hint);
        var veil = new TutorialVeilModel(highlightAnchors);
        try
        {
            await TutorialVeilController.Show(veil).ShowCompletion.SuppressCancellation();

            // The press that ended the page before must not end this one.
            await Wait.NextFrame(cancellationToken);
            await WaitAnyTap(cancellationToken);
        }
        finally
        {
            TutorialVeilController.Hide(veil);
            DestroyHint();
        }
    }

    /// <summary>For a tutorial that is to be offered again if the player leaves before its end.</summary>
    protected void ThrowIfSkipped(CancellationToken cancellationToken)
    {
        if (TutorialSkipped || cancellationToken.IsCancellationRequested)
            throw new OperationCanceledException(cancellationToken);
    }

    [EventHandler(GameStateEvent.CHANGE)]
    private void OnGameStateChanged()
    {
        if (!IsRunning)
            return;

        TutorialSkipped = true;
        OnSkipTutorial();
        _wait?.TrySetResult();
    }

    private void Cleanup()
    {
        while (_undo is [.., var undo])
        {
            _undo.RemoveAt(_undo.Count - 1);
            Log.Guard(undo);
        }
    }
}
