/*
 * Keeps the saved rewards that are still to be credited. RewardManager adds a record when it
 * stores a reward and removes it just before crediting; Remove and Cleanup share RemoveAll, which
 * marks the profile dirty only if a record went.
 */
using Newtonsoft.Json;

namespace Core.Rewards;

[JsonPolymorph]
internal sealed class RewardProfile : ProfileRecord
{
    private const long Lifetime = 30 * TimeMachine.DAY_IN_S;

    [JsonProperty("Records", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private List<RewardRecord> _records = [];

    public IReadOnlyList<RewardRecord> Records => _records;

    public bool Has(string? id) => _records.Exists(record => record.Reward.ID == id);

    /// <summary>Ignores a reward whose identifier is recorded already.</summary>
    public void Add(Reward reward, string source)
    {
        if (Has(reward.ID))
            return;

        _records.Add(new RewardRecord(reward, source));
        SetDirty();
    }

    /// <summary>
    /// True only if a record went. RewardManager credits on that answer, so a second call for the
    /// same identifier pays nothing.
    /// </summary>
    public bool Remove(string? id) =>
        RemoveAll(record => string.Equals(record.Reward.ID, id, StringComparison.OrdinalIgnoreCase));

    /// <summary>Drops the records that are older than 30 days. One without a date counts from now.</summary>
    public void Cleanup()
    {
        var now = TimeMachine.NowUnixSeconds();
        // Stamped before the sweep below, which would otherwise drop a record at 0 as long
        // expired.
        foreach (var record in _records.Where(record => record.Timestamp < 1))
            record.Timestamp = now;
        RemoveAll(record => now > record.Timestamp + Lifetime);
    }

    private bool RemoveAll(Predicate<RewardRecord> match)
    {
        var removed = _records.RemoveAll(match) > 0;
        if (removed)
            SetDirty();
        return removed;
    }
}
