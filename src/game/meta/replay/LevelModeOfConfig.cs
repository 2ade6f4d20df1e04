/*
 * Adds to a replay mode what depends on its configuration: id, price, unlocking, board feature and
 * tracking. TryUnlock only checks the balance and leaves the work to ForceUnlock, which opens the
 * mode, fills its gallery and reports it.
 */
namespace Game.Replay;

/// <summary>A replay mode over its configuration, which also picks the board feature of its levels.</summary>
internal abstract class LevelMode<T>(T config, LevelModeRecord record) : LevelMode(record), ICoreRewardProvider
    where T : LevelModeConfig
{
    [Inject] private LevelModesFactory _factory = null!;
    [Inject] private ReplayingLevelsTracker _tracker = null!;
    [Inject] private EventDispatcher _dispatcher = null!;

    public T Config => config;

    public override string Id => config.Id;

    public override int UnlockCost => config.UnlockCost;

    public override bool TryUnlock()
    {
        // The balance is compared and not reduced here: at a cost of 10, a balance of 9 fails and
        // 10 passes.
        if (ReplayingLevelsManager.Currency.Amount < UnlockCost)
            return false;

        ForceUnlock();
        return true;
    }

    public override void ForceUnlock()
    {
        // Keeps a repeated call from tracking and announcing the unlock again.
        if (Record.IsUnlocked)
            return;

        Record.IsUnlocked = true;
        // A free mode counts as presented at once, and no event is sent for it below.
        Record.IsUnlockPresented = UnlockCost == 0;
        // Has to run before the tracking, since LevelsCount includes the pages copied in here.
        SyncData();
        _tracker.TrackUnlock(config.AnalyticsId, LevelsCount);
        if (UnlockCost > 0)
            _dispatcher.Dispatch(new ReplayingLevelsEvent(ReplayingLevelsEvent.MODE_UNLOCKED));
    }

    public override ICoreFeature GetCoreFeature() => _factory.CreateCoreFeature(config);

    public Reward GetRewardForWin(Difficulty difficulty, CoreRewardCategory category, bool replay) =>
        ReplayingLevelsManager.GetRewardForWin(difficulty, category, replay);

    public override void OnDisplay() => _tracker.TrackDisplay(config.AnalyticsId, LevelsCount);

    public override void OnPageCompleted(string pageId, string? payload) =>
        _tracker.TrackStageComplete(config.AnalyticsId, LevelsCount, pageId, payload);
}
