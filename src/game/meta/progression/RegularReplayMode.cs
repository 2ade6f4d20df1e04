/*
 * Shows the player's own GalleryProgressionRecord through a filter and keeps no record of its own,
 * so a status changed from this tab changes the main progression. UpdateViewContext hands the
 * board this mode, the record and the filter together, and OnDisplay reports through the same
 * filter.
 */
using Game.Replay;

namespace Game.Gallery;

/// <summary>The tab of completed pages: the player's own progression, replayed as ordinary levels.</summary>
internal sealed class RegularReplayMode(
    IProfileManager profileManager,
    ISagaLevelGroupsConfig galleryPagesConfig,
    BoardViewContext boardViewContext,
    MetaGalleryTracker tracker) : ILevelMode
{
    public string Id => "standard";

    public bool IsUnlocked => true;

    public bool IsUnlockPresented { get; set; } = true;

    public int UnlockCost => 0;

    public GalleryProgressionRecord ProgressionRecord => profileManager.Get<GalleryProgressionRecord>();

    public Predicate<string> PagesFilter => pageId =>
        ProgressionRecord.GetPage(pageId).AllLevelsCompleted() && !galleryPagesConfig.GetPage(pageId).IsHidden;

    public void UpdateViewContext() => boardViewContext.SetSource(this, ProgressionRecord, PagesFilter);

    public void SyncData() { }

    public ICoreFeature? GetCoreFeature() => null;

    public IPack? GetPageReward(IPack? pack) => pack;

    /// <summary>
    /// Counts levels rather than pages: two pages of 10 and 12 levels that pass the filter report
    /// 22.
    /// </summary>
    public void OnDisplay() =>
        tracker.TrackRegularModeDisplay(ProgressionRecord.Pages.Where(page => PagesFilter(page.PageId)).Sum(page => page.Levels.Count));

    public void OnPageCompleted(string pageId, string? payload) { }
}
