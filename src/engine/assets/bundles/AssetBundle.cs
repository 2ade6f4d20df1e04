using System.IO.Compression;

namespace Gemlace.Engine;

/// <summary>An open bundle: a zip archive of asset files, held in memory and never unpacked to disk.</summary>
public sealed class AssetBundle
{
    private readonly ZipArchive _archive;

    internal AssetBundle(BundleInfo info, byte[] archive)
    {
        Info = info;
        _archive = new ZipArchive(new MemoryStream(archive));
    }

    public BundleInfo Info { get; }

    internal byte[] Read(string path)
    {
        var entry = _archive.GetEntry(path) ?? throw new AssetException($"{path}: the bundle '{Info.Name}' has no such file.");
        using var stream = entry.Open();
        var bytes = new byte[entry.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
