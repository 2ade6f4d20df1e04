/*
 * Answers questions about one page by setting its saved progress against the visual progress the
 * player last saw, and brings the two into line. IsUpdated and CanClaimStarReward depend on a
 * difference between them, so they have to be asked before SyncVisualProgress removes it. The
 * counts are not stored: they walk the page's levels on each call.
 */
using Newtonsoft.Json;

namespace Game.Gallery;

internal static class GalleryPageExtensions
{
    /// <summary>Notes that the player has been shown every change.</summary>
    public static void SyncVisualProgress(this GalleryPage page, bool includeIncentStars, bool includeMetaStars)
    {
        // NoValue makes the visual status read as the saved one, so the two compare equal until
        // the Status setter next puts a replaced status in its place.
        page.VisualStatus = GalleryPageStatus.NoValue;
        foreach (var level in page.Levels)
        {
            level.VisualStatus = GalleryLevelStatus.NoValue;
            // Stars of a kind that is left out keep their old visual count, so a gain in them can
            // still be shown later.
            if (includeIncentStars)
                level.IncentVisualAchievedStars = level.IncentAchievedStars;
            if (includeMetaStars)
                level.MetaVisualAchievedStars = level.MetaAchievedStars;
        }
    }

    public static bool IsLocked(this GalleryPage page) => page.Status == GalleryPageStatus.Locked;

    /// <summary>
    /// A page without levels counts as completed here, since 0 equals 0; the star checks ask for at
    /// least one level instead.
    /// </summary>
    public static bool AllLevelsCompleted(this GalleryPage page) => page.LevelsCompleted() == page.Levels.Count;

    public static int LevelsCompleted(this GalleryPage page) => page.Levels.Count(level => level.IsCompleted());

    public static bool AllVisualLevelsCompleted(this GalleryPage page) => page.VisualLevelsCompleted() == page.Levels.Count;

    public static int VisualLevelsCompleted(this GalleryPage page) =>
        page.Levels.Count(level => level.VisualStatus == GalleryLevelStatus.Completed);

    /// <summary>
    /// The two functions choose the kind of star. With a maximum of 3, levels showing 3 and 2
    /// answer false, and 3 and 3 answer true.
    /// </summary>
    public static bool AllVisualStarsAchieved(
        this GalleryPage page, Func<GalleryLevel, int> getMaxStars, Func<GalleryLevel, int> getVisualStars) =>
        page.Levels.Count > 0 && page.Levels.All(level => getVisualStars(level) >= getMaxStars(level));

    /// <summary>Whether the page has just been filled with stars: it has them all, and the player has not seen that yet.</summary>
    public static bool CanClaimStarReward(
        this GalleryPage page, Func<GalleryLevel, int> getMaxStars, Func<GalleryLevel, int> getStars, Func<GalleryLevel, int> getVisualStars) =>
        page is { Status: GalleryPageStatus.Completed, Levels.Count: > 0 }
        && !page.AllVisualStarsAchieved(getMaxStars, getVisualStars)
        && page.Levels.All(level => level.IsCompleted() && getStars(level) >= getMaxStars(level));

    /// <summary>
    /// A completed page passes whatever its count. Otherwise, with levelsToUnlockNext at 5, four
    /// completed levels are too few and five are enough.
    /// </summary>
    public static bool CanUnlockNext(this GalleryPage page, int levelsToUnlockNext) =>
        page.Status == GalleryPageStatus.Completed || page.LevelsCompleted() >= levelsToUnlockNext;

    /// <summary>The levels of two completed pages are not compared.</summary>
    public static bool IsEqual(this GalleryPage page, GalleryPage otherPage)
    {
        if (page.PageId != otherPage.PageId || page.Status != otherPage.Status)
            return false;

        // Zip stops at the shorter list, so without the count check a page would equal a longer
        // one that begins with the same levels.
        return page.Status == GalleryPageStatus.Completed
            || (page.Levels.Count == otherPage.Levels.Count
                && page.Levels.Zip(otherPage.Levels).All(pair => pair.First.IsEqual(pair.Second)));
    }

    public static bool NotEqual(this GalleryPage page, GalleryPage otherPage) => !page.IsEqual(otherPage);

    /// <summary>
    /// Going through the saved form gives the clone level objects of its own, so LevelMode can
    /// reset a copy's levels without touching the player's page.
    /// </summary>
    public static GalleryPage Clone(this GalleryPage page) => Json.Deserialize<GalleryPage>(Json.Serialize(page, Formatting.None))!;

    /// <summary>Whether the page has a change that the player has not been shown.</summary>
    public static bool IsUpdated(this GalleryPage page, bool includeIncentStars, bool includeMetaStars) =>
        page.Status != page.VisualStatus || page.Levels.Any(level => level.IsUpdated(includeIncentStars, includeMetaStars));

    public static string AnalyticsPageID(this GalleryPage page) => page.PageId.Replace(' ', '_');
}
