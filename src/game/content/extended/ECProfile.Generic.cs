namespace Game.ExportedContent;

/// <summary>A feature's records, kept for ever. A subclass is named for its supertype and carries <c>[JsonPolymorph]</c>.</summary>
internal abstract class ECProfile<T> : ContentRecordProfile<T>, IECRecordProfile where T : ECRecord
{
    ECRecord? IContentRecordProfile<ECRecord>.Get(string id) => Get(id);

    void IContentRecordProfile<ECRecord>.Add(ECRecord record)
    {
        if (record is T own)
            Add(own);
    }

    void IContentRecordProfile<ECRecord>.Remove(ECRecord record)
    {
        if (record is T own)
            Remove(own);
    }
}
