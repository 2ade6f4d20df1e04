namespace Game.Gallery;

// Making pages and opening them.
internal sealed partial class GalleryProgressionManager
{
    /// <summary>How many locked pages wait beyond the last open one.</summary>
    public const int LOCKED_PAGES_COUNT = 3;

    /// <summary>The highest index of a page that is not locked.</summary>
    public int ReachedStage => Record.Pages
        .Where(page => !page.IsLocked())
        .Select(page => pagesConfig.TryGetPage(page.PageId, out var config) ? config.PageIndex : 0)
        .DefaultIfEmpty()
        .Max();

    /// <summary>Appends the next page of the chain, open if the page before allows that. False at the chain's end.</summary>
    public bool AddPage()
    {
        var last = Record.Pages[^1];
        if (!pagesConfig.TryGetPage(last.PageId, out var lastConfig))
            return Refuse($"No next page found in config for {last.PageId}, cannot create locked page.");
        if (lastConfig.NextPageId.Length == 0)
            return Refuse($"No next page found for {last.PageId}, cannot create locked page.");
        if (!pagesConfig.TryGetPage(lastConfig.NextPageId, out var next))
            return Refuse($"Page not found {lastConfig.NextPageId}");

        var page = CanUnlockNextPage(last)
            ? CreatePage(next, GalleryPageStatus.Unlocked, GalleryLevelStatus.Unlocked)
            : CreatePage(next, GalleryPageStatus.Locked);
        Record.AddPage(page);
        Log.Info($"{LogTag} Created page: {page.PageId} {page.Status}");
        return true;

        static bool Refuse(string reason)
        {
            Log.Warning($"{LogTag} {reason}");
            return false;
        }
    }

    /// <summary>True when the rule allows the next page, also if that was open already.</summary>
    public bool TryToUnlockNextPage(GalleryPage page)
    {
        EnsureLockedPageExists();
        var config = pagesConfig.GetPage(page.PageId);
        if (config.NextPageId.Length == 0 || !CanUnlockNextPage(page) || !pagesConfig.TryGetPage(config.NextPageId, out var nextConfig))
            return false;

        var next = Record.GetPage(nextConfig.PageId);
        if (next.IsLocked())
        {
            Open(next);
            if (UsesStarsProgression)
                TrackStarsCollected(page, config);
            AnnounceUnlock(next, nextConfig, ProgressSource);
        }
        else
        {
            Log.Info($"{LogTag} Next page is already unlocked: {next.PageId}");
        }

        Log.Info($"{LogTag} Unlocked next page: {next.PageId}");
        return true;
    }

    /// <summary>Opens a page that the player has paid for.</summary>
    public void ForceUnlockPage(GalleryPage pageRecord, GalleryPageConfig pageConfig)
    {
        Open(pageRecord);
        AnnounceUnlock(pageRecord, pageConfig, CoinsSource);
        Log.Info($"{LogTag} Force-unlocked next page: {pageConfig.PageId}");
        EnsureLockedPageExists();
        EnsureExistingPagesAreUnlocked();
    }

    /// <summary>A page with a record for each of its levels, which is not in the profile yet.</summary>
    public GalleryPage CreatePage(
        GalleryPageConfig config, GalleryPageStatus status, GalleryLevelStatus levelStatus = GalleryLevelStatus.Initial) =>
        new(config.PageId, LevelsOf(config.PageId).Select(level => new GalleryLevel(level.Id, level.Index, levelStatus)), status);

    private static void Open(GalleryPage page)
    {
        page.Status = GalleryPageStatus.Unlocked;
        OpenLevels(page);
    }

    private static void OpenLevels(GalleryPage page)
    {
        foreach (var level in page.Levels.Where(level => level.IsLocked()))
            level.Status = GalleryLevelStatus.Unlocked;
    }

    private IEnumerable<GalleryLevelConfig> LevelsOf(string pageId) => levelsConfig.Levels.Where(level => level.PageId == pageId);

    // The first page's levels open at the next change of state.
    [EventHandler(SagaLevelsProviderEvent.INITIALIZED)]
    private void CreateInitialPages()
    {
        if (Record.Pages.Count > 0)
            return;

        var first = pagesConfig.Pages[0];
        var second = pagesConfig.GetPage(first.NextPageId);
        Record.Pages = [CreatePage(first, GalleryPageStatus.Unlocked), CreatePage(second, GalleryPageStatus.Locked)];
        AnnounceUnlock(Record.Pages[0], first, ProgressSource);
    }

    private void AnnounceUnlock(GalleryPage page, GalleryPageConfig config, string source)
    {
        TrackUnlock(page, config, source);
        dispatcher.Dispatch(new MetaGalleryEvent(MetaGalleryEvent.STAGE_UNLOCKED));
    }
}
