/*
 * Builds level records from their config and answers questions about them from the status, the
 * visual status and the star counts. The questions change nothing in the record. Those that read
 * the visual status follow what was last shown, which may trail the real progress.
 */
namespace Game.Gallery;

internal static class GalleryLevelExtensions
{
    public static GalleryLevel CreateLevel(this GalleryLevelConfig levelInfo) =>
        new(levelInfo.Id, levelInfo.Index, GalleryLevelStatus.Initial);

    /// <summary>
    /// The constructor gives the visual status the same value, so a level that starts unlocked has
    /// no change waiting to be shown.
    /// </summary>
    public static GalleryLevel CreateUnlockedLevel(this GalleryLevelConfig levelInfo) =>
        new(levelInfo.Id, levelInfo.Index, GalleryLevelStatus.Unlocked);

    /// <summary>
    /// Stars, purchase and visual status are left out: two records of one level with 1 star and 3
    /// stars still count as equal.
    /// </summary>
    public static bool IsEqual(this GalleryLevel level, GalleryLevel otherLevel) =>
        (level.Id, level.Index, level.Status) == (otherLevel.Id, otherLevel.Index, otherLevel.Status);

    public static bool NotEqual(this GalleryLevel level, GalleryLevel otherLevel) => !level.IsEqual(otherLevel);

    /// <summary>Whether the level has a change that the player has not been shown.</summary>
    public static bool IsUpdated(this GalleryLevel level, bool includeIncentStars, bool includeMetaStars) =>
        level.Status != level.VisualStatus
        || (includeIncentStars && level.IncentVisualAchievedStars < level.IncentAchievedStars)
        || (includeMetaStars && level.MetaVisualAchievedStars < level.MetaAchievedStars);

    public static bool IsLocked(this GalleryLevel level) => level.Status == GalleryLevelStatus.Initial;

    public static bool IsUnlocked(this GalleryLevel level) => level.Status == GalleryLevelStatus.Unlocked;

    public static bool IsCompleted(this GalleryLevel level) => level.Status == GalleryLevelStatus.Completed;

    public static bool IsPlayed(this GalleryLevel level) =>
        level.Status is GalleryLevelStatus.NotCompleted or GalleryLevelStatus.Completed;

    /// <summary>
    /// When Status goes from Unlocked to Completed, this stays false until VisualStatus is written,
    /// while IsPlayed turns true at once.
    /// </summary>
    public static bool IsPlayedVisual(this GalleryLevel level) =>
        level.VisualStatus is GalleryLevelStatus.NotCompleted or GalleryLevelStatus.Completed;

    /// <summary>Whether a saved run of the level would be worth going on with.</summary>
    public static bool IsResumable(this GalleryLevel level) =>
        level is { Status: GalleryLevelStatus.NotCompleted, VisualStatus: not GalleryLevelStatus.Completed };
}
