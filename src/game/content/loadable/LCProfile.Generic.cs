namespace Game.ExportedContent;

/// <summary>An event's recent records. A subclass is named for its supertype and carries <c>[JsonPolymorph]</c>.</summary>
internal abstract class LCProfile<T> : ContentRecordProfile<T>, ILCRecordProfile where T : LCRecord
{
    public const int LIMIT = 50;

    private const long RetentionSeconds = 365 * TimeSpan.SecondsPerDay;

    /// <summary>Truncates completed records, and forgets them a year after their completion.</summary>
    public override void Clean()
    {
        var oldestKept = TimeMachine.NowUnixSeconds() - RetentionSeconds;
        if (Records.RemoveAll(record => record.IsCompleted && record.CompletedTimestamp < oldestKept) > 0)
            SetDirty();

        foreach (var record in Records.Where(record => record.IsCompleted && !record.IsTruncated))
        {
            record.Truncate();
            Log.Info($"[LCProfile] {record.ID} record has been truncated!");
        }
    }

    LCRecord? IContentRecordProfile<LCRecord>.Get(string id) => Get(id);

    void IContentRecordProfile<LCRecord>.Add(LCRecord record)
    {
        if (record is T own)
            Add(own);
    }

    void IContentRecordProfile<LCRecord>.Remove(LCRecord record)
    {
        if (record is T own)
            Remove(own);
    }

    protected override void Erase() => Records.RemoveRange(0, Math.Max(0, Records.Count - LIMIT));
}
