/*
 * Looks up, adds and removes pages and levels of a progression by walking its lists on each call.
 * HasPage, HasLevel and TryGetPage suit an id that may be missing, while the getters expect it to
 * be there. Changes go straight into the record's own list of pages.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.Gallery;

/// <summary>The getters throw unless exactly one page or level matches.</summary>
internal static class GalleryProgressionRecordExtensions
{
    public static void SyncVisualProgress(this GalleryProgressionRecord record, bool includeIncentStars, bool includeMetaStars)
    {
        foreach (var page in record.Pages)
            page.SyncVisualProgress(includeIncentStars, includeMetaStars);
    }

    public static bool HasPage(this GalleryProgressionRecord record, string? pageId) =>
        record.Pages.Exists(page => page.PageId == pageId);

    public static GalleryPage GetPage(this GalleryProgressionRecord record, string pageId) =>
        record.Pages.Single(page => page.PageId == pageId);

    public static bool TryGetPage(this GalleryProgressionRecord record, string? pageId, [NotNullWhen(true)] out GalleryPage? page)
    {
        // No match gives null, but two pages with the same id still throw, so only a missing page
        // is answered with false.
        page = record.Pages.SingleOrDefault(candidate => candidate.PageId == pageId);
        return page is not null;
    }

    public static void AddPage(this GalleryProgressionRecord record, GalleryPage page)
    {
        // Adding to the list bypasses the Pages setter, so the record has to be marked as changed
        // separately.
        record.Pages.Add(page);
        record.SetDirty();
    }

    /// <summary>Answers how many pages had the id. The caller marks the profile as changed.</summary>
    public static int RemovePage(this GalleryProgressionRecord record, string pageId) =>
        record.Pages.RemoveAll(page => page.PageId == pageId);

    public static bool HasLevel(this GalleryProgressionRecord record, string? levelId) =>
        record.Levels.Any(level => level.Id == levelId);

    public static bool HasLevel(this GalleryProgressionRecord record, int levelIndex) =>
        record.Levels.Any(level => level.Index == levelIndex);

    public static GalleryLevel GetLevel(this GalleryProgressionRecord record, string levelId) =>
        record.Levels.Single(level => level.Id == levelId);

    /// <summary>
    /// Matches the same index as LevelMode.GetLevel, which answers null for an unknown level where
    /// this one throws.
    /// </summary>
    public static GalleryLevel GetLevel(this GalleryProgressionRecord record, int levelIndex) =>
        record.Levels.Single(level => level.Index == levelIndex);
}
