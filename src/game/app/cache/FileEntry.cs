namespace Core.Caching;

/// <summary>A file, by its path in the data folder.</summary>
[JsonPolymorph]
internal sealed class FileEntry(string key, long ttl) : CacheEntry(key, ttl)
{
    public override bool IsSafe => base.IsSafe && Persistence.IsInside(Key);

    public override bool Clear() => Persistence.Delete(Key) && !Persistence.Exists(Key);
}
