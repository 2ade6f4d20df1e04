using Newtonsoft.Json;

namespace Core.Caching;

/// <summary>A bundle, by its name in the engine's cache.</summary>
/// <param name="name">For people to read.</param>
[JsonPolymorph]
internal sealed class BundleEntry(string key, long ttl, string? name, string? hash) : CacheEntry(key, ttl)
{
    [JsonProperty("Name")] private readonly string? _name = name;
    [JsonProperty("Hash")] private readonly string? _hash = hash;

    public string? Name => _name;

    public string? Hash => _hash;

    public override void Touch()
    {
        if (TTL > 0 && _hash is not null && AssetIds.IsId(_hash))
            BundleCache.MarkUsed(Key, _hash);
    }

    /// <summary>The bundle itself is the engine's to delete.</summary>
    public override bool Clear() => true;
}
