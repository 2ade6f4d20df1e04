namespace Game.MiniGames;

/// <summary>The instances of one mini-game, oldest first: how they are numbered, and when they are let go.</summary>
internal abstract class MiniGameProfile<TRecord> : ProfileRecord where TRecord : class, IMiniGameRecord
{
    /// <summary>The saved list, which each game keeps under a key of its own.</summary>
    protected abstract List<TRecord> Records { get; }

    public IReadOnlyList<TRecord> Instances => Records;

    /// <summary>A new instance of the configuration, numbered one past the last of it that is kept.</summary>
    public TRecord Create(IMiniGameConfig config) => Add(config.EventReference, number => NewRecord(config, number));

    protected TRecord Add(AssetReference reference, Func<int, TRecord> create)
    {
        var last = Records.FindLast(each => each.EventReference.AssetId == reference.AssetId)?.Number ?? 0;
        var record = create(last + 1);
        Records.Add(record);
        SetDirty();
        return record;
    }

    public void Erase(TRecord record)
    {
        if (Records.Remove(record))
            SetDirty();
    }

    /// <summary>Erases the instances that no retention flag keeps any longer.</summary>
    public void Clean()
    {
        var now = TimeMachine.NowUnixSeconds();
        foreach (var group in Records.GroupBy(record => record.EventReference.AssetId).ToList())
        {
            var last = group.Max(record => record.Number);
            foreach (var record in group.Where(record => !MiniGameRetention.Keeps(record.RetentionFlags, LatestTime(record), record.Number == last, now)).ToList())
                Erase(record);
        }
    }

    protected abstract TRecord NewRecord(IMiniGameConfig config, int number);

    /// <summary>The time from which the day terms count.</summary>
    protected virtual long LatestTime(TRecord record) =>
        Math.Max(record.ActivateTimestamp, Math.Max(record.CompleteTimestamp, record.ConcludeTimestamp));
}
