using Newtonsoft.Json;

namespace Game.Battlepass;

/// <summary>Every run of a group of passes, oldest first.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class BattlepassProfile : ProfileRecord
{
    [JsonProperty("Battlepass")] private List<BattlepassRecord> _battlepass = [];

    public IEnumerable<BattlepassRecord> Battlepass => _battlepass;

    public BattlepassRecord Create(BattlepassReference reference, BattlepassRetention retention)
    {
        var last = _battlepass.FindLast(record => record.Reference == reference);
        var record = new BattlepassRecord(reference, (last?.Number ?? 0) + 1, retention);
        _battlepass.Add(record);
        SetDirty();
        return record;
    }

    /// <summary>The newest matching run.</summary>
    public BattlepassRecord? Get(BattlepassReference reference, Func<BattlepassRecord, bool>? predicate = null) =>
        _battlepass.FindLast(record => record.Reference == reference && (predicate is null || predicate(record)));

    public int Count(BattlepassReference reference, Func<BattlepassRecord, bool>? predicate = null) =>
        _battlepass.Count(record => record.Reference == reference && (predicate is null || predicate(record)));

    public void Erase(BattlepassRecord record)
    {
        if (_battlepass.Remove(record))
            SetDirty();
    }

    /// <summary>Erases the runs that none of their retention flags keeps any longer, whatever their status.</summary>
    public void Clean()
    {
        var now = TimeMachine.NowUnixSeconds();
        var newest = _battlepass.GroupBy(record => record.Reference.AssetId).ToDictionary(group => group.Key, group => group.Max(record => record.Number));
        foreach (var record in _battlepass.ToList())
        {
            if (!Survives(record, now, newest[record.Reference.AssetId]))
                Erase(record);
        }
    }

    private static bool Survives(BattlepassRecord record, long now, int newest)
    {
        var (last, keep) = (record.LastTimestamp, record.Retention);
        return (keep.HasFlag(BattlepassRetention.KeepD7) && now < last + 7 * TimeSpan.SecondsPerDay)
               || (keep.HasFlag(BattlepassRetention.KeepD14) && now < last + 14 * TimeSpan.SecondsPerDay)
               || (keep.HasFlag(BattlepassRetention.KeepD30) && now < last + 30 * TimeSpan.SecondsPerDay)
               || (keep.HasFlag(BattlepassRetention.KeepD180) && now < last + 180 * TimeSpan.SecondsPerDay)
               || (keep.HasFlag(BattlepassRetention.KeepLast) && record.Number == newest);
    }
}
