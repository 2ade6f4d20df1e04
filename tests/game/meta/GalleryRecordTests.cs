/*
 * Checks the saved gallery progress: the visual status that trails the real one, the first filling
 * in of stars, the reading of damaged statuses and the migration of old profiles. Pages are built
 * by a small helper, changed, and then read back through clones or through their JSON. The JSON
 * matters because a missing key has a meaning of its own, different from a stored value.
 */
using Game.Gallery;
using Game.Tutorials;
using Newtonsoft.Json.Linq;
using static Game.Gallery.GalleryLevelStatus;

namespace Game.Tests;

public sealed class GalleryRecordTests : IDisposable
{
    private readonly IDisposable _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Setting the status moves its old value into the visual one: Unlocked to NotCompleted to
    /// Completed leaves NotCompleted to be shown. Setting Completed again is no change, otherwise
    /// the visual status would catch up by itself.
    /// </summary>
    [Fact]
    public void TheVisualStatusLagsOneChangeBehindUntilItIsSynchronised()
    {
        var page = Page("Stage_1", GalleryPageStatus.Unlocked, Unlocked);
        var level = page.Levels[0];
        Assert.Equal("Unlocked", (string?)Saved(level)["VisualStatus"]);
        Assert.False(page.IsUpdated(true, true));

        level.Status = NotCompleted;
        level.Status = Completed;
        level.Status = Completed;
        Assert.Equal(NotCompleted, page.Clone().Levels[0].VisualStatus);
        // A lagging status counts as an update even with both kinds of stars left out.
        Assert.True(page.IsUpdated(false, false));

        level.MetaAchievedStars = 2;
        page.SyncVisualProgress(includeIncentStars: true, includeMetaStars: false);
        // After synchronising, the key is not written, and a level without it shows its real
        // status.
        Assert.False(Saved(level).ContainsKey("VisualStatus"));
        Assert.Equal(Completed, page.Clone().Levels[0].VisualStatus);
        // The meta stars were left out of the synchronising, so the 2 stars are still reported
        // when they are asked for.
        Assert.Equal((false, true), (page.IsUpdated(true, false), page.IsUpdated(false, true)));
    }

    [Fact]
    public void OnlyCompletedLevelsThatWereNeverRatedAreGivenFullStars()
    {
        var page = Page("Stage_1", GalleryPageStatus.Unlocked, Completed, Completed, Unlocked);
        // An explicit 0 counts as a rating. It has to survive the clone as something other than a
        // missing value, or this level would get 3 stars too.
        page.Levels[1].MetaAchievedStars = 0;
        Assert.False(Saved(page.Levels[0]).ContainsKey("MetaAchievedStars"));
        var record = new GalleryProgressionRecord { Pages = [page.Clone()] };

        Assert.True(record.InitializeMetaStarProgress());
        // The first call leaves nothing unrated among the completed levels, so the second reports
        // no change.
        Assert.False(record.InitializeMetaStarProgress());
        Assert.Equal([3, 0, 0], record.Levels.Select(level => level.MetaVisualAchievedStars));
        Assert.Equal(new KeyValuePair<string, object?>("level", 3), Assert.Single(record.Parameters));
    }

    /// <summary>
    /// The text 7 is a trap, since Enum.TryParse accepts numbers that name no member; here it must
    /// end as Initial. An unreadable visual status falls back to the real status, so the two are
    /// equal and no change waits to be shown.
    /// </summary>
    [Theory]
    [InlineData("""{ "Status": "Shiny" }""", Initial)]
    [InlineData("""{ "Status": "7", "VisualStatus": "" }""", Initial)]
    [InlineData("""{ "Status": "Completed", "VisualStatus": "Shiny" }""", Completed)]
    internal void AnUnreadableStatusHasNothingToPresent(string json, GalleryLevelStatus expected)
    {
        var level = Json.Deserialize<GalleryLevel>(json)!;

        Assert.Equal((expected, expected), (level.Status, level.VisualStatus));
    }

    [Fact]
    public void OldProfilesGetTheirPagesRenamedAndTheAddedLevels()
    {
        var profile = new Profile("user");
        var record = profile.Get<GalleryProgressionRecord>();
        record.Pages = [Page("Stage 007"), Page("stage 2"), Page("Stage 3b"), Page("Stage 120", GalleryPageStatus.Completed, Completed)];
        var migration = new GalleryProfileMigration();

        // Version 0.6.1 comes twice to show that a repeated migration does not add the four levels
        // again.
        foreach (var version in new[] { "0.3.1", "0.6.1", "0.6.1", "0.9.0" })
            migration.Migrate(profile, Version.Parse(version));

        // Only the exact form of Stage, a space and digits is renamed, with its zeros kept; lower
        // case or a trailing letter leaves the id alone.
        Assert.Equal(["Stage_007", "stage 2", "Stage 3b", "Stage_120"], record.Pages.Select(page => page.PageId));
        // The page went in as Completed and comes out Unlocked, now that it has unfinished levels.
        Assert.Equal(GalleryPageStatus.Unlocked, record.Pages[3].VisualStatus);
        Assert.Equal([1, 961, 962, 963, 964], record.Pages[3].Levels.Select(level => level.Index));
        Assert.True(profile.Get<TutorialProfile>().IsCompleted(new TutorialScriptReference(GalleryProfileMigration.SkippedTutorialId)));
    }

    private static JObject Saved(GalleryLevel level) => JObject.Parse(Json.Serialize(level));

    /// <summary>
    /// Ids and indexes count from 1, so the second status makes Saga_0002 with index 2. Without
    /// statuses the page has no levels.
    /// </summary>
    private static GalleryPage Page(
        string id, GalleryPageStatus status = GalleryPageStatus.Locked, params GalleryLevelStatus[] levels) =>
        new(id, levels.Select((level, i) => new GalleryLevel($"Saga_{i + 1:D4}", i + 1, level)), status);
}
