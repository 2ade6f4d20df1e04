/*
 * Checks that a second cache manager finds what the first one recorded and deletes what expired,
 * and that no journal key can cause a deletion outside the data folder.
 */
using Core.Caching;

namespace Game.Tests;

public sealed class CacheTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void TheJournalSurvivesARelaunchAndItsFirstPassDeletesOnlyWhatExpired()
    {
        Persistence.Save("Old/catalog.json", "{}");
        Persistence.Save("Kept/catalog.json", "{}");
        var first = NewManager();
        first.Cache(new DirectoryEntry("Old", -1));
        first.Cache(new DirectoryEntry("Kept", 1));
        // A shorter life does not replace a longer one: Kept was cached with 1 before this -1, and
        // its files survive the pass.
        first.Cache(new DirectoryEntry("Kept", -1));
        first.Cache(new BundleEntry("art", 1, "Art", new string('a', 32)));
        first.Purge("Old");
        first.LateTick();

        var second = NewManager();
        Assert.Equal("Art", second.Get<BundleEntry>("art")?.Name);
        second.Initialize();
        Loop.StepSeconds(361);

        Assert.False(Persistence.Exists("Old/catalog.json"));
        Assert.True(Persistence.Exists("Kept/catalog.json"));
        Assert.Null(second.Get<CacheEntry>("art"));
    }

    [Fact]
    public void AKeyOutsideTheDataFolderIsNeverDeleted()
    {
        var outside = Application.StoragePath("outside");
        var journal = Json.Deserialize<CacheJournal>("""{ "Entries": [{ "__type": "DirectoryEntry", "Key": "../outside" }] }""")!;
        // Catalogs/.. leads back to the starting folder and the next .. to its parent, so Add
        // turns the key down. The entry read from JSON does get in, and Clear drops it without
        // deleting the folder.
        journal.Add(new DirectoryEntry("Catalogs/../..", 0));
        Assert.Null(journal.Get("Catalogs/../.."));
        Assert.NotNull(journal.Get("../outside"));

        journal.Clear(force: true);
        Assert.True(Directory.Exists(outside));
        Assert.Null(journal.Get("../outside"));
    }

    private static CacheManager NewManager() => new(RootContainer.Instance.Resolve<EventDispatcher>());
}
