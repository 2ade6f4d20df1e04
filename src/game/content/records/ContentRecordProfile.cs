/*
 * Keeps saved records in a list that Add holds to one entry per id. Add, Remove and Clear mark the
 * profile dirty only when the list has changed, so a change made directly through Records skips
 * both the id check and the mark. Subclasses trim through Erase and Clean.
 */
using Newtonsoft.Json;

namespace Game.ExportedContent;

/// <inheritdoc cref="IContentRecordProfile{T}"/>
internal abstract class ContentRecordProfile<T> : ProfileRecord where T : ContentRecord
{
    [JsonProperty("Records", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(RecordListConverter), false)]
    private List<T> _records = [];

    /// <summary>In the order in which they were added.</summary>
    public List<T> Records => _records;

    public IEnumerable<string> DownloadedCampaigns => Records.Where(record => record.Downloaded).Select(record => record.ID);

    public T? Get(string id) => Records.Find(record => record.ID == id);

    public void Add(T record)
    {
        if (Get(record.ID) is not null)
            return;

        Records.Add(record);
        // Runs with the new record already last in the list, and before SetDirty, so one mark
        // covers the addition and the trimming.
        Erase();
        SetDirty();
    }

    public void Remove(T record)
    {
        if (Records.Remove(record))
            SetDirty();
    }

    public void Clear()
    {
        if (Records.Count == 0)
            return;

        Records.Clear();
        SetDirty();
    }

    public virtual void Clean() { }

    /// <summary>Trims the list after an addition.</summary>
    protected virtual void Erase() { }
}
