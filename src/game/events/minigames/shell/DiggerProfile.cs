/*
 * Stores the saved instances, numbers new ones and clears out old ones. Create appends, so list
 * order is creation order, and both numbering and the search for unfinished records rely on it.
 * Changes to the list mark the profile dirty.
 */
using Newtonsoft.Json;

namespace Game.MiniGames.Digger;

/// <summary>The instances of a Digger event, oldest first.</summary>
[JsonPolymorph]
internal sealed class DiggerProfile : ProfileRecord
{
    private static readonly (DiggerRetention Flag, long Seconds)[] Terms =
    [
        (DiggerRetention.KeepD7, 7 * TimeMachine.DAY_IN_S), (DiggerRetention.KeepD14, 14 * TimeMachine.DAY_IN_S),
        (DiggerRetention.KeepD30, 30 * TimeMachine.DAY_IN_S), (DiggerRetention.KeepD180, 180 * TimeMachine.DAY_IN_S),
    ];

    [JsonProperty("Digger")] private List<DiggerRecord> _digger = [];

    public IReadOnlyList<DiggerRecord> Digger => _digger;

    public DiggerRecord Create(DiggerReference reference, DiggerRetention retention)
    {
        // Numbers run per reference: the first record gets 1, and after a last number of 4 the
        // next gets 5.
        var record = new DiggerRecord(reference, (_digger.FindLast(each => each.Reference == reference)?.Number ?? 0) + 1, retention);
        _digger.Add(record);
        SetDirty();
        return record;
    }

    public void Erase(DiggerRecord record)
    {
        if (_digger.Remove(record))
            SetDirty();
    }

    /// <summary>Erases the instances that no retention flag keeps any longer.</summary>
    public void Clean()
    {
        var now = TimeMachine.NowUnixSeconds();
        foreach (var group in _digger.GroupBy(record => record.Reference.AssetId).ToList())
        {
            // Taken before anything in the group is erased, so KeepLast refers to the highest
            // number present at the start.
            var last = group.Max(record => record.Number);
            foreach (var record in group.Where(record => !Keeps(record, last, now)).ToList())
                Erase(record);
        }
    }

    private static bool Keeps(DiggerRecord record, int last, long now)
    {
        // Terms count from the latest of the three timestamps, and one satisfied flag is enough.
        // With KeepD7 and a latest stamp on day 10, the record is kept until day 17 begins.
        var latest = Math.Max(record.ActivateTimestamp, Math.Max(record.CompleteTimestamp, record.ConcludeTimestamp));
        return Terms.Any(term => record.Retention.HasFlag(term.Flag) && now < latest + term.Seconds)
            || (record.Retention.HasFlag(DiggerRetention.KeepLast) && record.Number == last);
    }
}
