using System.IO.Compression;

namespace Gemlace.Engine;

/// <param name="Id">Names the catalogue and its bundles, and is the label that finds all its assets.</param>
/// <param name="AddressPrefix">Put before a file's path to make its address. A data asset's ".json" becomes ".asset".</param>
/// <param name="LocationPrefix">Put before a bundle's file name to say where it is fetched; it may hold a placeholder.</param>
public sealed record PackOptions(string Id, string AddressPrefix, string LocationPrefix);

/// <summary>Turns a folder of assets into downloadable content. The same sources always give the same bytes.</summary>
public static class BundlePacker
{
    public const string CatalogFileName = "catalog.json";

    private static readonly DateTimeOffset FixedDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Writes one bundle for each top-level folder of the source, and the catalogue, whose path it returns.</summary>
    public static string Pack(string sourceFolder, string outputFolder, PackOptions options)
    {
        if (!Directory.Exists(sourceFolder))
            throw new DirectoryNotFoundException($"There is nothing to pack at {sourceFolder}.");

        Directory.CreateDirectory(outputFolder);
        var bundles = new List<CatalogDocument.BundleEntry>();
        foreach (var group in AssetFolder.Describe(sourceFolder, []).GroupBy(source => BundleName(options.Id, source.Path)))
        {
            var archive = Archive(sourceFolder, group);
            var hash = BundleInfo.HashOf(archive);
            var fileName = $"{group.Key}_{hash}.bundle";
            File.WriteAllBytes(Path.Combine(outputFolder, fileName), archive);

            var assets = group.Select(source => source with { Address = source.Address ?? AddressOf(source, options) });
            bundles.Add(new(group.Key, hash, archive.Length, options.LocationPrefix + fileName, [.. assets]));
        }

        var catalogPath = Path.Combine(outputFolder, CatalogFileName);
        File.WriteAllText(catalogPath, new CatalogDocument(options.Id, bundles).ToJson());
        return catalogPath;
    }

    private static string BundleName(string id, string path)
    {
        var name = $"{id}_{(path.Split('/') is [var folder, _, ..] ? folder : "assets")}".ToLowerInvariant();
        return string.Concat(name.Select(letter => char.IsAsciiLetterOrDigit(letter) ? letter : '_'));
    }

    private static string AddressOf(AssetSource source, PackOptions options) =>
        options.AddressPrefix + (source.Class is null ? source.Path : Path.ChangeExtension(source.Path, ".asset"));

    private static byte[] Archive(string folder, IEnumerable<AssetSource> sources)
    {
        using var buffer = new MemoryStream();
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create))
        {
            foreach (var source in sources)
            {
                var entry = archive.CreateEntry(source.Path);
                entry.LastWriteTime = FixedDate;
                using var stream = entry.Open();
                stream.Write(File.ReadAllBytes(Path.Combine(folder, source.Path)));
            }
        }

        return buffer.ToArray();
    }
}
