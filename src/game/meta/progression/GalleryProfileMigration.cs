/*
 * Applies one-off repairs to a saved profile, chosen by an exact match on the version handed to
 * Migrate; for other versions nothing changes. The repairs edit the gallery record in place and
 * finish with Sync, which brings the shown progress level with the saved progress for both kinds
 * of stars, so that repaired data is not presented as something newly earned.
 */
using System.Text.RegularExpressions;
using Game.Tutorials;

namespace Game.Gallery;

/// <summary>Repairs the gallery records that older versions of the game saved.</summary>
internal sealed partial class GalleryProfileMigration : IMetaProfileMigration
{
    /// <summary>The gallery tutorial that players from before version 0.3.1 have no need of.</summary>
    public const string SkippedTutorialId = "1d7bdab137617dc48974064c6c64fa0b";

    [GeneratedRegex(@"^Stage (\d+)$")]
    private static partial Regex SpacedPageId { get; }

    public void Migrate(Profile profile, Version version)
    {
        switch (version.Major, version.Minor, version.Build)
        {
            case (0, 3, 1):
                MigrateTo031(profile);
                break;
            case (0, 6, 1):
                MigrateTo061(profile.Get<GalleryProgressionRecord>());
                break;
            case (0, 9, 0):
                MigrateTo090(profile.Get<GalleryProgressionRecord>());
                break;
        }
    }

    private static void MigrateTo031(Profile profile)
    {
        profile.Get<TutorialProfile>().CompleteTutorial(new TutorialScriptReference(SkippedTutorialId));
        Log.Info($"[Migration|MigrateTo031] Tutorial {SkippedTutorialId} marked as completed.");

        var record = profile.Get<GalleryProgressionRecord>();
        // "Stage 12" becomes "Stage_12". Ids already in the underscore form do not match the
        // pattern, so running this again leaves them alone.
        foreach (var page in record.Pages.Where(page => SpacedPageId.IsMatch(page.PageId)))
        {
            var oldId = page.PageId;
            page.SetPageId(oldId.Replace(' ', '_'));
            Log.Info($"[Migration|MigrateTo031] Gallery Page ID '{oldId}' changed to '{page.PageId}'.");
        }

        Sync(record);
    }

    // That release added four levels to what was then the last page.
    private static void MigrateTo061(GalleryProgressionRecord record)
    {
        if (record.Pages.Find(page => page.PageId == "Stage_120") is not { } page)
            return;

        Log.Info("[MigrateTo061] Add levels to page 120");
        // A completed page goes back to unlocked, because it is about to receive levels that have
        // not been won.
        page.Status = page.Status switch
        {
            GalleryPageStatus.Locked => GalleryPageStatus.Locked,
            GalleryPageStatus.Unlocked or GalleryPageStatus.Completed => GalleryPageStatus.Unlocked,
            _ => throw new ArgumentOutOfRangeException(nameof(record), $"Unknown page status {page.Status}"),
        };

        // The range gives 961 to 964, and D4 pads the ids to Saga_0961 up to Saga_0964. Levels the
        // record already holds are left out, so none is added twice. On an open page the new
        // levels stay Initial until RepairProgress opens them.
        var added = Enumerable.Range(961, 4)
            .Where(index => !record.HasLevel(index))
            .Select(index => new GalleryLevel($"Saga_{index:D4}", index, GalleryLevelStatus.Initial));
        page.SetLevels([.. page.Levels, .. added]);
        Sync(record);
    }

    private static void MigrateTo090(GalleryProgressionRecord record)
    {
        foreach (var level in record.Levels)
            level.ResetEmptySegmentAttempts();
        Sync(record);
    }

    private static void Sync(GalleryProgressionRecord record) =>
        record.SyncVisualProgress(includeIncentStars: true, includeMetaStars: true);
}
