namespace Core.Caching;

/// <summary>A folder with all it holds, by its path in the data folder.</summary>
[JsonPolymorph]
internal sealed class DirectoryEntry(string key, long ttl) : CacheEntry(key, ttl)
{
    public override bool IsSafe => base.IsSafe && Persistence.IsInside(Key);

    public override bool Clear() => Persistence.Delete(Key, directory: true) && !Directory.Exists(Path.Combine(Persistence.PATH, Key));
}
