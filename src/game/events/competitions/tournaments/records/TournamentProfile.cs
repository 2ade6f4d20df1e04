using Newtonsoft.Json;

namespace Game.Tournaments;

/// <summary>Every run of a group of tournaments, in the order they were made.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal sealed class TournamentProfile : ProfileRecord
{
    [JsonProperty("Tournaments")] private List<TournamentRecord> _tournaments = [];

    public IEnumerable<TournamentRecord> Tournaments => _tournaments;

    public TournamentRecord Create(TournamentReference reference, TournamentRetention retention)
    {
        var last = _tournaments.FindLast(record => record.Reference == reference);
        var record = new TournamentRecord(reference, (last?.Number ?? 0) + 1, retention);
        _tournaments.Add(record);
        SetDirty();
        return record;
    }

    /// <summary>The newest matching run.</summary>
    public TournamentRecord? Get(TournamentReference reference, Func<TournamentRecord, bool>? predicate = null) =>
        _tournaments.FindLast(record => record.Reference == reference && (predicate is null || predicate(record)));

    public int Count(TournamentReference reference, Func<TournamentRecord, bool>? predicate = null) =>
        _tournaments.Count(record => record.Reference == reference && (predicate is null || predicate(record)));

    public void Erase(TournamentRecord record)
    {
        if (_tournaments.Remove(record))
            SetDirty();
    }

    /// <summary>Erases the runs that none of their retention flags keeps any longer.</summary>
    public void Clean()
    {
        var now = TimeMachine.NowUnixSeconds();
        var newest = _tournaments.GroupBy(record => record.Reference.AssetId).ToDictionary(group => group.Key, group => group.Max(record => record.Number));
        foreach (var record in _tournaments.ToList())
        {
            if (!Survives(record, now, newest[record.Reference.AssetId]))
                Erase(record);
        }
    }

    private static bool Survives(TournamentRecord record, long now, int newest)
    {
        var (last, keep) = (record.LastTimestamp, record.Retention);
        return (keep.HasFlag(TournamentRetention.KeepD7) && now < last + 7 * TimeSpan.SecondsPerDay)
               || (keep.HasFlag(TournamentRetention.KeepD14) && now < last + 14 * TimeSpan.SecondsPerDay)
               || (keep.HasFlag(TournamentRetention.KeepD30) && now < last + 30 * TimeSpan.SecondsPerDay)
               || (keep.HasFlag(TournamentRetention.KeepD180) && now < last + 180 * TimeSpan.SecondsPerDay)
               || (keep.HasFlag(TournamentRetention.KeepLast) && record.Number == newest);
    }
}
