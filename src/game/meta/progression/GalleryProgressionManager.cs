/*
 * Turns level results into changes of the saved gallery record. Initialize prepares each newly
 * loaded record once: it reconciles stored runs and creates the first pages if both configs have
 * content. LevelWin is the main path: it completes the level, publishes the win, completes the
 * page when all its levels are done, then tries to open the next page. The unlock rules, repairs
 * and reports it relies on belong to the same class and read the same Record.
 */
using System.Diagnostics.CodeAnalysis;
using Core.Attribution;
using Game.Meta;

namespace Game.Gallery;

/// <summary>
/// Owns the player's progress through the gallery's chain of pages. It changes the saved statuses at once; the gallery
/// screen shows the difference later.
/// </summary>
internal sealed partial class GalleryProgressionManager(
    IProfileManager profileManager,
    ISagaLevelGroupsConfig pagesConfig,
    ISagaLevelsConfig levelsConfig,
    ILevelRunStateStorage levelRunStateStorage,
    IncentStarsManager incentStarsManager,
    MetaStarProgressionManager metaStarProgressionManager,
    EventDispatcher dispatcher,
    Telmark telmark,
    IAdjustManager? adjustManager = null) : IProgressionManager, IProgressOperationManager, IMetaProgressImporter
{
    private const string LogTag = "[GalleryProgressionManager]";

    /// <summary>
    /// The record that was last set up. After a restore Record returns a different one, so
    /// Initialize does its work again.
    /// </summary>
    private GalleryProgressionRecord? _initializedRecord;

    /// <summary>Fetched for each use, because a cloud restore replaces it.</summary>
    public GalleryProgressionRecord Record => profileManager.Get<GalleryProgressionRecord>();

    public int GlobalLevelID => Record.LevelGlobalID;

    /// <summary>
    /// Only the last result is stored, so a streak is 0 or 1, and one of the two streaks is always
    /// 1.
    /// </summary>
    public int WinStreak => Record.LastLevelWon ? 1 : 0;

    public int LoseStreak => Record.LastLevelWon ? 0 : 1;

    public int LevelCompletionsCount => Record.CompletionsCount;

    public bool DeferredLose
    {
        get
        {
            Log.Warning("GalleryProgressionManager does not support DeferredLose");
            return false;
        }
    }

    [EventHandler(ProfileEventSignal.LOADED)]
    public void Initialize()
    {
        var record = Record;
        if (record == _initializedRecord)
            return;

        UpdateSagaLevel();
        ReconcileLevelSaves();
        PeriodExtensions.LastWinTimestamp = record.LastWinTimestamp;
        // If a config is still empty, the pages are left to the handler of the levels provider's
        // INITIALIZED event, which does nothing once pages exist.
        if (pagesConfig.Pages.Count > 0 && levelsConfig.Levels.Count > 0)
            CreateInitialPages();
        // Set last, so that if a step above throws, a later call tries again.
        _initializedRecord = record;
    }

    public IEnumerable<string> GetRequiredLevelIds() => Record.Levels.Select(level => level.Id);

    public bool TryGetLevel(int levelID, [NotNullWhen(true)] out ILevelConfigInfo? level)
    {
        level = levelsConfig.Levels.FirstOrDefault(config => config.Index == levelID);
        return level is not null;
    }

    public ILevelRecord? GetLevel(int levelID) => Record.Levels.FirstOrDefault(level => level.Index == levelID);

    public void LevelStart(ILevelInfo level) { }

    /// <summary>The level's stars are in its record by now, so they count towards the next page.</summary>
    public void LevelWin(ILevelInfo level, int rewardMultiplier)
    {
        if (level is not GalleryLevelConfig config)
        {
            Log.Error($"{LogTag} Level info is not of type GalleryLevelConfig");
            return;
        }

        if (!Record.HasLevel(config.Id))
        {
            Log.Warning($"{LogTag} no level found with ID: {config.Id}");
            return;
        }

        Record.LastLevelWon = true;
        PeriodExtensions.LastWinTimestamp = Record.LastWinTimestamp = TimeMachine.NowUnixSeconds();
        // Done before the event goes out, so the listeners and the GlobalLevelID sent with it see
        // the record after the win.
        CompleteLevel(Record.GetLevel(config.Index));
        dispatcher.Dispatch(ProgressionEvent.Won(ProgressionEvent.PUBLISH, GlobalLevelID, rewardMultiplier));

        var page = Record.GetPage(config.PageId);
        // A win on a page that is already completed skips this, but the unlock steps below still
        // run.
        if (page.Status != GalleryPageStatus.Completed && page.AllLevelsCompleted())
        {
            page.Status = GalleryPageStatus.Completed;
            Log.Info($"{LogTag} Completed page: {page.PageId}");
        }

        // Tried even on an unfinished page, since enough stars or completed levels can open the
        // next page earlier.
        TryToUnlockNextPage(page);
        // The call above tops up the locked pages before it opens one. Opening one of three leaves
        // two, so they are topped up again.
        EnsureLockedPageExists();
    }

    public void LevelLose()
    {
        Record.LastLevelWon = false;
        dispatcher.Dispatch(ProgressionEvent.Lost(ProgressionEvent.PUBLISH, GlobalLevelID));
    }

    /// <summary>
    /// Stores the outcome only: the attempt number is not used, and no event is published as
    /// LevelLose does.
    /// </summary>
    public void Deferred(int attempt, bool lose) => Record.LastLevelWon = !lose;

    /// <summary>Skips the presentation of whatever has changed, for the star rule in force.</summary>
    public void SyncVisualProgress() => Record.SyncVisualProgress(IsIncentStarsEnabled, IsMetaStarProgressionEnabled);

    private void CompleteLevel(GalleryLevel level)
    {
        level.Status = GalleryLevelStatus.Completed;
        level.CompletionsCounter++;
        UpdateSagaLevel();
        Log.Info($"{LogTag} Completed level: {level.Id}");
    }

    private void ReconcileLevelSaves() =>
        levelRunStateStorage.Reconcile(
            profileManager.UserID, [.. Record.Levels.Where(level => level.IsResumable()).Select(level => level.Id)]);
}
