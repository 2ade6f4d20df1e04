/*
 * Brings the saved pages back in line with the configs and the unlock rules. A state change to
 * anything but InitState calls RepairProgress, which refills empty pages, prepares the star data,
 * appends locked pages and then opens what the rules allow. ImportCompletedLevels builds a new
 * record from the first page and reuses the same steps. Pages opened here are neither announced
 * nor tracked as unlocks.
 */
namespace Game.Gallery;

// Keeping the record in step with the saga and the rules, either of which may change under it.
internal sealed partial class GalleryProgressionManager
{
    /// <summary>Runs before every change of state.</summary>
    public void RepairProgress()
    {
        // Levels come first, because the star sums and unlock checks below count over a page's
        // levels.
        EnsureLevelsNotEmpty();
        var starsChanged = IsMetaStarProgressionEnabled && Record.InitializeMetaStarProgress();
        // Kept apart from the line above rather than joined by ||, which would skip the flags
        // whenever the stars had changed.
        var flagsChanged = UsesStarsProgression && InitializeClaimedFlags();
        if (starsChanged || flagsChanged)
            profileManager.Save();

        EnsureLockedPageExists();
        EnsureExistingPagesAreUnlocked();
        // This also opens the first page's levels, which CreateInitialPages leaves Initial.
        EnsureLevelsUnlockedOnUnlockedPages();
    }

    /// <summary>Drops all progress, and completes the first levels of the saga without presenting or reporting it.</summary>
    public void ImportCompletedLevels(int completedLevels)
    {
        // Checked before the record is touched, so a bad count leaves the old progress in place.
        // Zero is valid and gives a fresh start.
        if (completedLevels < 0 || completedLevels > levelsConfig.Levels.Count)
        {
            throw new ArgumentOutOfRangeException(
                nameof(completedLevels),
                completedLevels,
                $"Cannot import progress: the catalog contains {levelsConfig.Levels.Count} levels.");
        }

        if (pagesConfig.Pages.Count == 0)
            throw new InvalidOperationException("Cannot import Gallery progress: the page catalog is empty.");

        Record.Pages = [CreatePage(pagesConfig.Pages[0], GalleryPageStatus.Unlocked)];
        // Index order matters: Reach appends pages as they are needed, and AddPage decides whether
        // a new page starts open from the wins already marked on the page before it.
        foreach (var config in levelsConfig.Levels.OrderBy(level => level.Index).Take(completedLevels))
            MarkWon(Reach(config.Id));
        foreach (var page in Record.Pages.Where(page => page.AllLevelsCompleted()))
            page.Status = GalleryPageStatus.Completed;

        // Locked pages are topped up last, because they are counted from the last open page, which
        // this step can move.
        EnsureExistingPagesAreUnlocked();
        EnsureLevelsUnlockedOnUnlockedPages();
        EnsureLockedPageExists();

        // The level to play next is the unfinished one with the lowest index. If a run of it is
        // stored it becomes NotCompleted, the status under which LevelUtils looks for saved
        // progress.
        var next = Record.Levels.Where(level => !level.IsCompleted()).MinBy(level => level.Index);
        if (next is not null && levelRunStateStorage.TryGetSaveGameId(next.Id, out _))
            next.Status = GalleryLevelStatus.NotCompleted;

        Record.SyncVisualProgress(includeIncentStars: true, includeMetaStars: true);
        UpdateSagaLevel();
    }

    private static GalleryLevel MarkWon(GalleryLevel level)
    {
        level.Status = GalleryLevelStatus.Completed;
        level.CompletionsCounter = 1;
        return level;
    }

    /// <summary>
    /// The level's own status is lost, so it is inferred from the page: a completed page gets its
    /// levels back as won once, an unlocked page as open.
    /// </summary>
    private static GalleryLevel RestoreLevel(GalleryLevelConfig config, GalleryPageStatus pageStatus) => pageStatus switch
    {
        GalleryPageStatus.Locked => config.CreateLevel(),
        GalleryPageStatus.Unlocked => config.CreateUnlockedLevel(),
        GalleryPageStatus.Completed => MarkWon(config.CreateLevel()),
        _ => throw new ArgumentOutOfRangeException(nameof(pageStatus), pageStatus, null),
    };

    [EventHandler(GameStateEvent.CHANGE)]
    private void StateChanged(Type? currState)
    {
        if (currState != typeof(InitState))
            RepairProgress();
    }

    private GalleryLevel Reach(string levelId)
    {
        while (!Record.HasLevel(levelId))
        {
            // The page count bounds the loop even if the configured chain runs in a circle.
            if (Record.Pages.Count >= pagesConfig.Pages.Count || !AddPage())
                throw new InvalidOperationException(
                    $"Cannot import Gallery progress: level {levelId} is not reachable from the first page.");
        }

        return Record.GetLevel(levelId);
    }

    // A page that was full of stars before it had a flag counts as rewarded.
    private bool InitializeClaimedFlags()
    {
        // Null means never set, which differs from false. All such pages get a value, so the next
        // call under the same star rule finds none.
        var unflagged = Record.Pages.FindAll(page => GetClaimedFlag(page) is null);
        foreach (var page in unflagged)
            SetClaimedFlag(page, page.Status == GalleryPageStatus.Completed && AllVisualStarsAchieved(page));
        return unflagged.Count > 0;
    }

    private void EnsureLockedPageExists()
    {
        var canGrow = Record.Pages.Count > 0;
        // With one locked page ahead, two more are appended. AddPage may also create an open page,
        // and the count then starts again behind it.
        while (canGrow && CountLockedPagesAhead() < LOCKED_PAGES_COUNT)
            canGrow = AddPage();
    }

    private int CountLockedPagesAhead()
    {
        var lastOpen = Record.Pages.FindLastIndex(page => page.Status is GalleryPageStatus.Unlocked or GalleryPageStatus.Completed);
        return lastOpen < 0 ? 0 : Record.Pages.Skip(lastOpen + 1).Count(page => page.IsLocked());
    }

    private void EnsureExistingPagesAreUnlocked()
    {
        // The pairs are read lazily, so a page opened in one step is already open when it serves
        // as the previous page in the next. One pass can thus open several pages in a row.
        foreach (var (previous, page) in Record.Pages.Zip(Record.Pages.Skip(1)))
        {
            if (!page.IsLocked() || !CanUnlockNextPage(previous))
                continue;

            Open(page);
            Log.Info($"{LogTag} Unlocked existing page: {page.PageId}");
        }
    }

    private void EnsureLevelsUnlockedOnUnlockedPages()
    {
        foreach (var page in Record.Pages.Where(page => page.Status == GalleryPageStatus.Unlocked))
            OpenLevels(page);
    }

    private void EnsureLevelsNotEmpty()
    {
        var restored = Record.Pages.FindAll(page => page.Levels.Count == 0).Count(TryRestoreLevels);
        if (restored == 0)
            return;

        Record.SetDirty();
        // Restored wins are not news to the player, so their presentation is skipped.
        SyncVisualProgress();
        UpdateSagaLevel();
    }

    private bool TryRestoreLevels(GalleryPage page)
    {
        page.SetLevels(LevelsOf(page.PageId).OrderBy(config => config.Index).Select(config => RestoreLevel(config, page.Status)));
        Log.Error(page.Levels.Count > 0
            ? $"{LogTag} Restored {page.Levels.Count} levels for page {page.PageId} with page status {page.Status}."
            : $"{LogTag} Cannot restore levels for page {page.PageId}: no levels found in config.");
        return page.Levels.Count > 0;
    }
}
