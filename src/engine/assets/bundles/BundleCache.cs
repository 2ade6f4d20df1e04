namespace Gemlace.Engine;

/// <summary>Downloaded bundles on disk, by name and hash. It lies beside the data folder and needs no start-up.</summary>
public static class BundleCache
{
    private static string Root => Application.StoragePath("bundles");

    public static bool IsCached(string name, string hash) => File.Exists(PathOf(name, hash));

    /// <summary>Notes, as the time of its file, that a bundle is still wanted.</summary>
    public static void MarkUsed(string name, string hash)
    {
        if (PathOf(name, hash) is { } path && File.Exists(path))
            File.SetLastWriteTimeUtc(path, Time.UtcNow);
    }

    /// <summary>Null when the bundle is not cached or its file is damaged, in which case the file is deleted.</summary>
    internal static AssetBundle? Open(BundleInfo bundle) => Open(bundle, PathOf(bundle.Name, bundle.Hash));

    internal static AssetBundle? Open(BundleInfo bundle, string? path)
    {
        if (!File.Exists(path))
            return null;

        var archive = File.ReadAllBytes(path);
        if (bundle.Matches(archive))
            return new AssetBundle(bundle, archive);

        File.Delete(path);
        return null;
    }

    // Two downloads of one bundle may finish at once, so each writes a temporary file of its own.
    // A bundle lost to a power cut is downloaded again, so its write spares the disk's flush.
    internal static void Store(string path, byte[] archive) =>
        WholeFile.Write(path, archive, $"{path}.{Guid.NewGuid():N}.tmp", durable: false);

    /// <summary>Names and hashes come from a server, so one that could lead out of the cache has no path.</summary>
    internal static string? PathOf(string name, string hash) =>
        AssetIds.IsId(hash) && FolderOf(name) is { } folder ? Path.Combine(folder, $"{hash.ToLowerInvariant()}.bundle") : null;

    private static string? FolderOf(string name) =>
        name is [not '.', ..] && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-' or '.')
            ? Path.Combine(Root, name)
            : null;
}
