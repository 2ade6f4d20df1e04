namespace Game.MiniGames.Plinko;

/// <summary>
/// One running Plinko event: the shell runs its life from the start window to the finish window, and the partial
/// halves hold the tokens, thresholds and loops of the board and its cheats.
/// </summary>
internal sealed partial class PlinkoModel(PlinkoConfig config, PlinkoRecord record, MiniGameParams plinkoParams)
    : MiniGameModel<PlinkoModel, PlinkoConfig, PlinkoRecord>(config, record, plinkoParams), ICurrencyReporter
{
    [Inject] private PlinkoTracker _tracker = null!;
    [Inject] private RewardManager _rewardManager = null!;
    [Inject] private IProfileManager _profileManager = null!;

    protected override IMiniGameTracker<PlinkoModel> Tracker => _tracker;

    protected override IMiniGameVisual Visual => Config.Visual;

    // The first loop begins as the player meets the board.
    protected override void OnStarted() => _tracker.Track(this, "plinko_start");

    protected override MiniGameIntroWindowModel OpenIntroWindow() => Open(new PlinkoStartWindowModel(this, Config.Visual.Start!.AssetId));

    protected override WindowModel OpenMainWindow(string source) => Open(new PlinkoMainWindowModel(this, Config.Visual.Main!.AssetId, source));

    protected override IUILifecycle OpenInfoWindow() => Open(new PlinkoInfoWindowModel(this, Config.Visual.Info!.AssetId));

    protected override QueueAction CreateResultAction() => new PlinkoResultAction(this);

    protected override Event CreateEvent(string type) => new PlinkoEvent(type, this);

    // Tokens bought in the offer are the event's bank; the first ones come with the event's start.
    protected override string HoardSource(Transaction transaction) => transaction.Source switch
    {
        TransactionSource.OFFER => "event_bank",
        TransactionSource.INITIAL => "event_start",
        var source => source,
    };

    protected override void OnMainWindowAsked(string source) => Log.Info("[Plinko] Source: " + source);

    // Over an open board the finish shows at once, so that an event that ends mid-round still closes. Elsewhere it
    // waits its turn in the queue: shown at once in the gallery, it joined a lesson's turn, under the lesson's dimming
    // and out of reach of the taps that the lesson holds.
    protected override void QueueResult(QueueAction action)
    {
        if (IsMainWindowOpen)
            ActionQueue.Execute(Kind.ResultPriority, action);
        else
            base.QueueResult(action);
    }
}
