namespace Game.Tricks;

/// <summary>
/// Gives back the tricks that a level spent when the game ends before the level does and its board is not kept, as
/// on the levels before the gallery, in replays of finished levels and in the events' levels. A board that is kept
/// comes back with its tricks; one that ended by a win, a loss or the player leaving spent them for good. A board that
/// had moves but spent no trick is only said to start afresh, so that the player knows the moves were not lost by a fault.
/// An event's level is not kept either, so what the player paid to start it (its event energy, coins or premium token)
/// comes back the same way: the game ended, not the level, and the next start would charge it again. A gift that a
/// tutorial made on such a board, such as its free extra shelf, is given again, and so is a lesson done on it before the
/// level was: the tutorial plays again on the fresh board.
/// </summary>
internal sealed class UnkeptRunTricks(IProfileManager profileManager, ItemManager itemManager, NoticeController notices)
{
    public const string TransactionSource = "unkept_run";
    public const string NoticeKey = "trick.givenback";
    public const string NotKeptKey = "trick.boardnotkept";
    public const string PriceKey = "trick.pricegivenback";
    public const string PriceAndTricksKey = "trick.priceandtricksgivenback";

    private bool _hasGivenBack;
    private bool _hasGivenPriceBack;
    private bool _hasLostBoard;

    // The player's moves on the board now shown. The gift of a lesson done on it counts as a move for the record, as
    // the board is then no longer fresh, but the words that came after the lesson stay until the player's own first one.
    private int _moves;

    private UnkeptRunTricksRecord Record => profileManager.Get<UnkeptRunTricksRecord>();

    /// <summary>A trick took effect on a board that is not kept.</summary>
    public void Spent(ItemReference item) => Record.Add(item.AssetId);

    /// <summary>An extra shelf row was bought on a board that is not kept, for what it cost: coins or a held ad ticket.</summary>
    public void Spent(ConsumablePack cost)
    {
        if (cost.Amount > 0)
            Record.Add(cost.Reference.AssetId, cost.Amount);
    }

    /// <summary>The player paid these to start a level whose board is not kept.</summary>
    public void PaidToStart(IEnumerable<ConsumablePack> packs)
    {
        foreach (var pack in packs)
        {
            if (pack.Amount > 0)
                Record.AddPaid(pack.Reference.AssetId, pack.Amount);
        }
    }

    /// <summary>The board, which is not kept, took the gift of this tutorial.</summary>
    public void GiftTaken(Game.Tutorials.TutorialScriptReference tutorial)
    {
        Record.AddGift(tutorial.ToString());
        Record.MarkMoved();
    }

    /// <summary>A tutorial was done on a board that is not kept before the level was: it plays again on the fresh board.</summary>
    public void Taught(Game.Tutorials.TutorialScriptReference tutorial) => Record.AddGift(tutorial.ToString());

    /// <summary>A move was made on a board that is not kept.</summary>
    public void Moved()
    {
        Record.MarkMoved();
        _moves++;
    }

    /// <summary>The level has ended, and what it spent stays spent.</summary>
    public void Settle() => Record.Clear();

    // Before the first screen, so that its trick buttons count them already.
    [EventHandler(ApplicationEventSignal.SETUPED)]
    private void GiveBack()
    {
        _hasLostBoard = Record.HasMoved;
        foreach (var (itemId, count) in Record.Spent)
        {
            if (count > 0)
                _hasGivenBack |= GiveBack(itemId, count);
        }

        foreach (var (itemId, count) in Record.Paid)
        {
            if (count > 0)
                _hasGivenPriceBack |= GiveBack(itemId, count);
        }

        // Not yet on the board, whose tutorials are set up when a level starts: the tutorial is there again for it.
        var tutorials = profileManager.Get<Game.Tutorials.TutorialProfile>();
        foreach (var reference in Record.Gifts.Select(id => new Game.Tutorials.TutorialScriptReference(id)))
        {
            while (tutorials.IsCompleted(reference))
                tutorials.Remove(reference);
        }

        Record.Clear();
    }

    // A player who expects the board back as it was looks at it a while before the first move: over the fresh board the
    // words stay until that move, or a trick, for a good while at most, where they went before such a player had read them.
    private void Say(string key, bool overABoard) => notices.Show(overABoard
        ? new TextNoticeModel(key)
        {
            RestsToBeRead = true, RestSeconds = UntilTheFirstMoveSeconds, Holds = () => _moves == 0 && Record.Spent.Count == 0,
        }
        : new TextNoticeModel(key) { RestsToBeRead = true });

    private const double UntilTheFirstMoveSeconds = 20;

    private bool GiveBack(string itemId, int count) =>
        itemManager.Apply(new Transaction(TransactionType.Game, new ConsumablePack(new ItemReference(itemId), count), TransactionSource));

    // Told once the first screen has settled: over a level, once its board has started, since its opening (a bonus
    // level's shelves sliding open, the loading screen fading) would otherwise carry the words off unread.
    [EventHandler(GameStateEvent.READY)]
    private void StateReady(GameStateEvent change)
    {
        if (change.CurrState != typeof(CoreState))
            Tell(overABoard: false);
    }

    // A lesson that opens the board speaks first, and these words wait until it is done: on level 6 they lay over the
    // shelf that the lesson's hand was adding a row to, where no other place by the board held them beside the
    // lesson's own words. Once it is done, its place above the board is free to them. A board left before then hears
    // nothing.
    [EventHandler(BoardEvent.BOARD_STARTED)]
    private void BoardStarted()
    {
        _moves = 0;
        TellOnceNoLessonSpeaks().Forget();
    }

    private async Task TellOnceNoLessonSpeaks()
    {
        // The lessons belong to the level's scene, not to the game as a whole.
        var tutorials = DiContext.Instance.Container?.TryResolve<Game.Tutorials.TutorialManager>();
        // A lesson is queued a little after the board starts, once the level's opening actions have run.
        using (var waiting = new CancellationTokenSource())
        {
            await Task.WhenAny(Wait.Until(() => tutorials?.IsAnyActive() == true, waiting.Token), Wait.Seconds(LessonComesWithinSeconds, waiting.Token));
            waiting.Cancel();
        }

        await Wait.Until(() => tutorials?.IsAnyActive() != true || !OnABoard());
        if (OnABoard())
            Tell(overABoard: true);
        else
            (_hasGivenBack, _hasGivenPriceBack, _hasLostBoard) = (false, false, false);
    }

    private const double LessonComesWithinSeconds = 1;

    private static bool OnABoard() =>
        Scene.FindAll<Game.CoreKernel.Gemlace.View.BoardView>().Any(view => view.Node.ActiveInHierarchy && view.BoardController is { IsActive: true });

    private void Tell(bool overABoard)
    {
        if (_hasGivenPriceBack)
            Say(_hasGivenBack ? PriceAndTricksKey : PriceKey, overABoard);
        else if (_hasGivenBack)
            Say(NoticeKey, overABoard);
        else if (_hasLostBoard)
            Say(NotKeptKey, overABoard);
        _hasGivenBack = false;
        _hasGivenPriceBack = false;
        _hasLostBoard = false;
    }
}
