/*
 * Checks the catalogue made from a folder: its order, and the key and type of each entry, both for
 * data files that declare them and for other assets.
 */
namespace Gemlace.Engine.Tests;

public sealed class AssetFolderTests
{
    // The tops of the files are read on several threads: each must still land on its own file, in the folder's order.
    [Fact]
    public void AFolderIsListedInOrderWithWhatEachDataFileDeclares()
    {
        // Two digits make the order of the names that of the numbers: c02 comes before c10.
        var chests = Enumerable.Range(0, 40).Select(i => ($"chests/c{i:D2}.json", $$"""{ "$type": "ChestConfig", "$address": "chest-{{i:D2}}" }"""));
        using var sandbox = new AssetSandbox(
        [
            .. chests,
            ("sounds/ding.sound.json", """{ "$address": "not-a-data-file", "notes": [] }"""),
            ("texts/en.txt", "greeting = Hello"),
            ("notes.md", "not an asset"),
        ]);

        var catalog = AssetCatalog.FromFolder(sandbox.Folder);

        // A data file's key is its $address. The sound keeps its path as its key although it has
        // an $address too, and notes.md is left out.
        Assert.Equal(
            [.. Enumerable.Range(0, 40).Select(i => $"chest-{i:D2}"), "sounds/ding.sound.json", "texts/en.txt"],
            catalog.Locations.Select(location => location.PrimaryKey));
        Assert.All(catalog.Locations.Take(40), location => Assert.Equal(typeof(ChestConfig), location.ResourceType));
        Assert.Equal([typeof(AudioClip), typeof(TextAsset)], catalog.Locations.Skip(40).Select(location => location.ResourceType));
    }
}
