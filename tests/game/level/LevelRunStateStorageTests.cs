/*
 * Checks how saved runs are written, reloaded and removed through a storage that keeps one file
 * per level beside a shared catalog. The tests look at the files directly as well as through the
 * storage, since a save that is no longer usable must vanish from disk too.
 */
namespace Game.Tests;

public sealed class LevelRunStateStorageTests : IDisposable
{
    private const string Catalog = "LevelSaves/level_saves.json";

    private readonly IDisposable _run = Run.Begin();
    private readonly LevelRunStateStorage _storage = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ARunKeepsItsGameIdUntilItIsFinished()
    {
        _storage.Save("a b/c", new LevelRunState { MoveCount = 4 }, 10, "game");
        // The blank game id does not overwrite "game", while the move count and the percentage are
        // replaced.
        _storage.Save("a b/c", new LevelRunState { MoveCount = 7 }, 99, " ");

        Assert.True(Persistence.Exists("LevelSaves/a_b_c.json"));
        Assert.True(_storage.TryLoad<LevelRunState>("a b/c", out var state));
        Assert.True(_storage.TryGetSaveGameId("a b/c", out var gameId));
        Assert.True(_storage.TryGetSaveCompletionPercent("a b/c", out var percent));
        Assert.Equal((7, "game", 99), (state.MoveCount, gameId, percent));

        // Reaching 100 percent finishes the run, so the save removes its file and its catalog
        // entry instead of updating them.
        _storage.Save("a b/c", state, 100, "game");
        Assert.False(Persistence.Exists("LevelSaves/a_b_c.json"));
        Assert.DoesNotContain("a b/c", Persistence.Load(Catalog));
    }

    [Theory]
    [InlineData("LevelSaves/one.json", "{ broken")]
    [InlineData("LevelSaves/one.json", " ")]
    [InlineData(Catalog, "{}")]
    public void AnUnusableFileIsDeleted(string path, string text)
    {
        // A valid save comes first, so the load fails because of the text written over it and not
        // because the level is unknown.
        _storage.Save("one", new LevelRunState(), 10, "game");
        Persistence.Save(path, text);

        Assert.False(_storage.TryLoad<LevelRunState>("one", out _));
        Assert.False(Persistence.Exists(path));
    }

    [Fact]
    public void TheFirstUserAdoptsResumableSavesAndTheNextLosesThem()
    {
        _storage.Save("open", new LevelRunState(), 10, "game");
        _storage.Save("won", new LevelRunState(), 10, "game");

        _storage.Reconcile("ann", ["open"]);
        Assert.True(_storage.TryLoad<LevelRunState>("open", out _));
        Assert.False(Persistence.Exists("LevelSaves/won.json"));

        // The save is listed as resumable here as well, but it belongs to ann since the first
        // call, so bob's call deletes it.
        _storage.Reconcile("bob", ["open"]);
        Assert.False(Persistence.Exists("LevelSaves/open.json"));
    }
}
