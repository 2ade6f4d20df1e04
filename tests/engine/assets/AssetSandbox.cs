/*
 * Makes a temporary root, begins a run that stores its data there and writes the given files below
 * its source folder, from which AddCatalog builds and registers a catalogue. Dispose undoes both.
 */
namespace Gemlace.Engine.Tests;

/// <summary>A run with a folder of asset files of its own.</summary>
internal sealed class AssetSandbox : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("gemlace").FullName;
    private readonly Run _run;

    public AssetSandbox(params (string Path, string Text)[] files)
    {
        _run = Run.Begin(new RunOptions { StorageRoot = _root });
        foreach (var (path, text) in files)
        {
            // Paths may name subfolders, which WriteAllText does not create.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(Folder, path))!);
            File.WriteAllText(Path.Combine(Folder, path), text);
        }
    }

    public string Folder => Path.Combine(_root, "source");

    public string Output => Path.Combine(_root, "output");

    public AssetCatalog AddCatalog()
    {
        var catalog = AssetCatalog.FromFolder(Folder);
        Assets.AddCatalog(catalog);
        return catalog;
    }

    public void Dispose()
    {
        // The run ends before the folder it stores to is deleted.
        _run.Dispose();
        Directory.Delete(_root, recursive: true);
    }
}
