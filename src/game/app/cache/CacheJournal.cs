using Newtonsoft.Json;

namespace Core.Caching;

/// <summary>The saved list of what has been downloaded.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class CacheJournal
{
    public const string FILENAME = "Caching.json";

    [JsonProperty("Entries", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<CacheEntry>))]
    private List<CacheEntry> _entries = [];

    /// <summary>It has to be written.</summary>
    public bool Dirty { get; set; }

    /// <summary>Takes the place of an entry with the same key.</summary>
    public void Add(CacheEntry entry)
    {
        if (!entry.IsSafe)
        {
            Log.Error($"[Cache] {entry} refused: it is not inside the data folder!");
            return;
        }

        var index = _entries.IndexOf(entry);
        Log.Info(index < 0 ? $"[Cache] {entry} persist!" : $"[Cache] {entry} updated!");
        if (index < 0)
            _entries.Add(entry);
        else
            _entries[index] = entry;

        entry.Touch();
        Dirty = true;
    }

    public CacheEntry? Get(string key) => _entries.Find(entry => entry.Key == key);

    /// <summary>Only makes the entry expire: its data stays until the next clean-up.</summary>
    public void Purge(string key)
    {
        foreach (var entry in _entries.Where(entry => entry.Key == key))
        {
            Log.Info($"[Cache] {entry} purge!");
            entry.Purge();
        }

        Dirty = true;
    }

    /// <summary>Deletes what has expired, or everything when forced.</summary>
    public void Clear(bool force)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            if (!force && !entry.IsExpired())
                continue;

            // An unsafe entry of an older file is forgotten without touching what it names.
            if (entry.IsSafe && !entry.Clear())
            {
                Log.Warning($"[Cache] {entry} failed to remove!");
                continue;
            }

            Log.Info($"[Cache] {entry} removed!");
            _entries.RemoveAt(i);
            Dirty = true;
        }
    }
}
