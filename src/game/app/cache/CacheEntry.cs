using Newtonsoft.Json;

namespace Core.Caching;

/// <summary>Something downloaded, and when it may go. Entries are equal when their keys are.</summary>
/// <param name="ttl">The expiry in Unix milliseconds; negative for never.</param>
[JsonObject(MemberSerialization.OptIn)]
internal abstract class CacheEntry(string key, long ttl)
{
    [JsonProperty("Key")] private readonly string _key = key;
    [JsonProperty("TTL")] private long _ttl = ttl;

    public string Key => _key;

    public long TTL => _ttl;

    /// <summary>Keys are built from what a server sent, so one may name something that is not the cache's to delete.</summary>
    public virtual bool IsSafe => !string.IsNullOrEmpty(_key);

    /// <summary>Tells whoever stores the data that it is still in use.</summary>
    public virtual void Touch() { }

    /// <summary>Deletes what the entry stands for, and answers whether it is gone.</summary>
    public abstract bool Clear();

    public void Purge() => _ttl = 0;

    public bool IsExpired() => _ttl >= 0 && _ttl < TimeMachine.NowUnixMilliseconds();

    public override bool Equals(object? obj) => obj is CacheEntry other && _key == other._key;

    public override int GetHashCode() => _key.GetHashCode();

    public override string ToString() => _key;
}
