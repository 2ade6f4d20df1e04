/*
 * Checks, on a test server's database, that appending trims a collection to its limit and that
 * removing reports whether the key was there.
 */
namespace Gemlace.Server.Tests;

public sealed class DocumentsTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void AnAppendedCollectionKeepsTheNewestUpToItsLimitInOrder()
    {
        var archive = _server.Server.Get<Database>().Collection<string>("archive");
        var other = _server.Server.Get<Database>().Collection<string>("other");
        // Holds one entry beside the archive, to show that trimming one collection leaves the
        // other alone.
        other.Append("kept", 1);

        // With a limit of 3, appending 4 drops 1 and appending 5 drops 2.
        foreach (var save in new[] { "1", "2", "3", "4", "5" })
            archive.Append(save, 3);

        Assert.Equal(["3", "4", "5"], archive.All());
        Assert.Equal(["kept"], other.All());
    }

    [Fact]
    public void RemovingSaysWhetherThereWasAnythingToRemove()
    {
        var notes = _server.Server.Get<Database>().Collection<string>("notes");
        notes.Put("kept", "a");

        // The tuple runs left to right, so the second removal of the same key finds nothing.
        Assert.Equal((false, true, false), (notes.Remove("missing"), notes.Remove("kept"), notes.Remove("kept")));
        Assert.Empty(notes.All());
    }
}
