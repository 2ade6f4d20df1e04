namespace Gemlace.Bake;

/// <summary>Brings a CDN folder in line with the campaigns' sources. The files of an unchanged campaign are not touched.</summary>
internal static class CampaignPacker
{
    /// <summary>Returns a line for each campaign that cannot be packed.</summary>
    public static List<string> PackAll(string sourceFolder, string cdnFolder)
    {
        var sources = CampaignSource.FindAll(sourceFolder);
        var sound = sources.FindAll(source => source.Fault is null);
        foreach (var source in sound)
            Pack(source, Path.Combine(cdnFolder, source.CdnPath));

        foreach (var packed in CampaignSource.FindAll(cdnFolder).ExceptBy(sound.Select(source => source.CdnPath), it => it.CdnPath))
        {
            if (File.Exists(Path.Combine(packed.Folder, BundlePacker.CatalogFileName)))
                Directory.Delete(packed.Folder, recursive: true);
        }

        return [.. sources.Except(sound).Select(source => $"{source.Folder}: error: {source.Fault}")];
    }

    private static void Pack(CampaignSource source, string target)
    {
        var staging = Directory.CreateTempSubdirectory("gemlace-pack-").FullName;
        try
        {
            BundlePacker.Pack(source.Folder, staging, source.Options);
            Directory.CreateDirectory(target);

            // The catalogue goes last, so that a running server never hands out one whose bundles are not there yet.
            var names = Directory.GetFiles(staging).Select(file => Path.GetFileName(file)).ToList();
            foreach (var name in names.OrderBy(name => name == BundlePacker.CatalogFileName))
                CopyIfDifferent(Path.Combine(staging, name), Path.Combine(target, name));
            foreach (var file in Directory.GetFiles(target).ExceptBy(names, file => Path.GetFileName(file)))
                File.Delete(file);
        }
        finally
        {
            Directory.Delete(staging, recursive: true);
        }
    }

    private static void CopyIfDifferent(string source, string target)
    {
        if (!File.Exists(target) || !File.ReadAllBytes(source).AsSpan().SequenceEqual(File.ReadAllBytes(target)))
            File.Copy(source, target, overwrite: true);
    }
}
