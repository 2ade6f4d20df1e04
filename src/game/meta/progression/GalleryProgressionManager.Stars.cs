/*
 * Decides whether a page may open the next one, and counts the stars behind that decision. The
 * rule is looked up on each call: meta stars if active, otherwise incent stars, otherwise
 * completed levels. The getters and the claimed flag follow the same choice, so meta stars take
 * precedence when both kinds are active. Page creation, unlocking and repair share
 * CanUnlockNextPage, which gets the missing stars from GetProgressToUnlockNext.
 */
using Game.Meta;

namespace Game.Gallery;

// The rules by which a page opens the next: completed levels, or one of the two kinds of stars.
internal sealed partial class GalleryProgressionManager
{
    public bool IsIncentStarsEnabled => incentStarsManager.IsActive;

    public bool IsMetaStarProgressionEnabled => metaStarProgressionManager.IsActive;

    public bool UsesStarsProgression => IsMetaStarProgressionEnabled || IsIncentStarsEnabled;

    public string StarProgressionSource => IsMetaStarProgressionEnabled ? "meta_star_progression" : "incent_stars";

    public int GetStarsToUnlockNext(GalleryPageConfig pageConfig) => IsMetaStarProgressionEnabled
        ? metaStarProgressionManager.GetStarsToUnlockNext(pageConfig)
        : incentStarsManager.GetStarsToUnlockNext(pageConfig);

    public int GetMaxStars(GalleryLevelConfig? levelConfig) =>
        IsMetaStarProgressionEnabled ? MetaStarProgressionManager.MAX_STARS : incentStarsManager.GetMaxStars(levelConfig);

    /// <summary>
    /// A level that is absent from the config is passed on as null.
    /// </summary>
    public int GetMaxStars(GalleryLevel level) => GetMaxStars(levelsConfig.Levels.FirstOrDefault(config => config.Id == level.Id));

    public int GetPageMaxStars(GalleryPage page) => page.Levels.Sum(GetMaxStars);

    public int GetAchievedStars(GalleryLevel level) =>
        IsMetaStarProgressionEnabled ? level.MetaAchievedStars : level.IncentAchievedStars;

    public int GetAchievedStars(GalleryPage page) => page.Levels.Sum(GetAchievedStars);

    public int GetVisualAchievedStars(GalleryLevel level) =>
        IsMetaStarProgressionEnabled ? level.MetaVisualAchievedStars : level.IncentVisualAchievedStars;

    public int GetVisualAchievedStars(GalleryPage page) => page.Levels.Sum(GetVisualAchievedStars);

    public bool AllVisualStarsAchieved(GalleryPage page) => page.AllVisualStarsAchieved(GetMaxStars, GetVisualAchievedStars);

    /// <summary>
    /// Until the flag has been set, a page that shows all its stars counts as claimed.
    /// </summary>
    public bool IsStarRewardClaimed(GalleryPage page) => GetClaimedFlag(page) ?? AllVisualStarsAchieved(page);

    public bool CanClaimStarReward(GalleryPage page) =>
        !IsStarRewardClaimed(page) && page.CanClaimStarReward(GetMaxStars, GetAchievedStars, GetVisualAchievedStars);

    public void MarkStarRewardClaimed(GalleryPage page) => SetClaimedFlag(page, true);

    /// <summary>The stars or levels still missing. A count of levels goes on below zero.</summary>
    /// <param name="visual">Counts what the player has been shown rather than what is saved.</param>
    public int GetProgressToUnlockNext(GalleryPage page, bool visual)
    {
        if (!UsesStarsProgression)
            return pagesConfig.GetLevelsToUnlockNext(page.PageId) - (visual ? page.VisualLevelsCompleted() : page.LevelsCompleted());

        var stars = visual ? GetVisualAchievedStars(page) : GetAchievedStars(page);
        // With 20 stars needed and 14 earned this gives 6; with 25 earned the floor gives 0, the
        // value CanUnlockNextPage tests for.
        return Math.Max(0, GetStarsToUnlockNext(pagesConfig.GetPage(page.PageId)) - stars);
    }

    public bool CanUnlockNextPage(GalleryPage page)
    {
        // A star threshold below 1 would be met before any play, so such a page falls back to
        // counting completed levels.
        if (!UsesStarsProgression || GetStarsToUnlockNext(pagesConfig.GetPage(page.PageId)) < 1)
            return page.CanUnlockNext(pagesConfig.GetLevelsToUnlockNext(page.PageId));

        // Saved stars decide, not shown ones. While incent stars are enabled, a locked page cannot
        // open its successor however many stars it holds, which keeps the chain opening in order.
        return !(IsIncentStarsEnabled && page.IsLocked()) && GetProgressToUnlockNext(page, visual: false) == 0;
    }

    private bool? GetClaimedFlag(GalleryPage page) =>
        IsMetaStarProgressionEnabled ? page.MetaStarRewardClaimed : page.IncentStarRewardClaimed;

    private void SetClaimedFlag(GalleryPage page, bool claimed)
    {
        if (IsMetaStarProgressionEnabled)
            page.MetaStarRewardClaimed = claimed;
        else
            page.IncentStarRewardClaimed = claimed;
    }
}
