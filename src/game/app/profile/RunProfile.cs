namespace Core.Profiles;

/// <summary>
/// Every run of a group of repeating features, oldest first: how a run is numbered and found, and when its record is
/// let go. The list is saved by the subclass, under a name of its own.
/// </summary>
internal abstract class RunProfile<TRecord> : ProfileRecord where TRecord : class, IRunRecord
{
    private const int KeepLast = 16;

    private static readonly (int Flag, long Seconds)[] Terms =
    [
        (1, 7 * TimeMachine.DAY_IN_S), (2, 14 * TimeMachine.DAY_IN_S), (4, 30 * TimeMachine.DAY_IN_S), (8, 180 * TimeMachine.DAY_IN_S),
    ];

    protected abstract List<TRecord> Runs { get; }

    /// <summary>The newest matching run.</summary>
    public TRecord? Get(AssetReference reference, Func<TRecord, bool>? predicate = null) =>
        Runs.FindLast(record => Matches(record, reference, predicate));

    public void Erase(TRecord record)
    {
        if (Runs.Remove(record))
            SetDirty();
    }

    /// <summary>Erases the runs that none of their retention flags keeps any longer, whatever their status.</summary>
    public void Clean()
    {
        var now = TimeMachine.NowUnixSeconds();
        foreach (var group in Runs.GroupBy(record => record.ConfigId).ToList())
        {
            var newest = group.Max(record => record.Number);
            foreach (var record in group.Where(record => !IsKept(record, newest, now)).ToList())
                Erase(record);
        }
    }

    /// <summary>Appends the next run of the configuration, numbered one past its last run in the list.</summary>
    protected TRecord Add(AssetReference reference, Func<int, TRecord> create)
    {
        var last = Runs.FindLast(record => Matches(record, reference, null));
        var record = create((last?.Number ?? 0) + 1);
        Runs.Add(record);
        SetDirty();
        return record;
    }

    private static bool Matches(TRecord record, AssetReference reference, Func<TRecord, bool>? predicate) =>
        string.Equals(record.ConfigId, reference.AssetId, StringComparison.Ordinal) && (predicate is null || predicate(record));

    private static bool IsKept(TRecord record, int newest, long now)
    {
        var (flags, last) = (record.RetentionFlags, record.LastTimestamp);
        return Terms.Any(term => (flags & term.Flag) != 0 && now < last + term.Seconds) || ((flags & KeepLast) != 0 && record.Number == newest);
    }
}
