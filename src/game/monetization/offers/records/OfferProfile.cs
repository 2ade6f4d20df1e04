/*
 * Keeps the offers' records and each kind's preferences in the saved profile. Create appends, so
 * the list stays in order of age, and Get relies on that by searching from the end. Clean removes
 * what retention no longer covers, by way of Erase. A method that changes a list marks the profile
 * dirty, and one that finds nothing to change does not.
 */
using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>The player's offers, running and past, oldest first.</summary>
[JsonPolymorph]
internal sealed class OfferProfile : ProfileRecord
{
    private static readonly (OfferRetention Flag, int Days)[] Terms =
        [(OfferRetention.KeepD7, 7), (OfferRetention.KeepD14, 14), (OfferRetention.KeepD30, 30), (OfferRetention.KeepD180, 180)];

    [JsonProperty("Preferences", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<OfferPreferences>))]
    private List<OfferPreferences> _preferences = [];

    [JsonProperty("Offers", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private List<OfferRecord> _offers = [];

    public IReadOnlyList<OfferRecord> Offers => _offers;

    public OfferRecord Create(OfferReference reference, OfferRetention retention)
    {
        // Numbering goes on from the newest record that is left: after number 3 comes 4. With none
        // left it starts again at 1.
        var record = new OfferRecord(reference, (Get(reference)?.Number ?? 0) + 1, retention);
        _offers.Add(record);
        SetDirty();
        return record;
    }

    /// <summary>The newest record of the offer that passes.</summary>
    public OfferRecord? Get(OfferReference? reference, Func<OfferRecord, bool>? predicate = null) =>
        _offers.FindLast(record => Matches(record, reference, predicate));

    public int Count(OfferReference? reference, Func<OfferRecord, bool>? predicate = null) =>
        _offers.Count(record => Matches(record, reference, predicate));

    /// <summary>A kind's preferences, created at first use.</summary>
    public T Get<T>() where T : OfferPreferences, new()
    {
        if (_preferences.OfType<T>().FirstOrDefault() is { } saved)
            return saved;

        var created = new T();
        _preferences.Add(created);
        SetDirty();
        return created;
    }

    public void Erase(OfferRecord record)
    {
        if (_offers.Remove(record))
            SetDirty();
    }

    /// <summary>Erases the records that their retention no longer keeps.</summary>
    /// <param name="inUse">Those of running offers, which stay: what they record from now on has to be saved.</param>
    public void Clean(params IEnumerable<OfferRecord> inUse)
    {
        var now = TimeMachine.NowUnixSeconds();
        // The groups are copied into a list first, because Erase changes _offers while the loop
        // runs.
        foreach (var records in _offers.GroupBy(record => record.Reference.AssetId).ToList())
        {
            // Records in use count here too. If number 5 is running, a finished number 4 with only
            // KeepLast is erased.
            var last = records.Max(record => record.Number);
            foreach (var record in records.Except(inUse).Where(record => !IsKept(record, last, now)))
                Erase(record);
        }
    }

    private static bool Matches(OfferRecord record, OfferReference? reference, Func<OfferRecord, bool>? predicate) =>
        record.Reference == reference && (predicate is null || predicate(record));

    private static bool IsKept(OfferRecord record, int last, long now)
    {
        // The terms run from the latest of the three times; one that has not happened is 0 and
        // cannot win. With KeepD7 and a latest time of 1,000,000, the record stays while now is
        // below 1,604,800. The longest term set decides, and a record without flags is not kept.
        var touched = Math.Max(record.ProduceTimestamp, Math.Max(record.DisplayTimestamp, record.FulfillTimestamp));
        return (record.Retention.HasFlag(OfferRetention.KeepLast) && record.Number == last)
            || Terms.Any(term => record.Retention.HasFlag(term.Flag) && now < touched + term.Days * TimeMachine.DAY_IN_S);
    }
}
