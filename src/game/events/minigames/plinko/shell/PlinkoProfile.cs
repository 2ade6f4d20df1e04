using Game.Offers;
using Newtonsoft.Json;

namespace Game.MiniGames.Plinko;

/// <summary>The instances of a Plinko event, oldest first.</summary>
[JsonPolymorph]
internal sealed class PlinkoProfile : ProfileRecord
{
    private static readonly (OfferRetention Flag, long Seconds)[] Terms =
    [
        (OfferRetention.KeepD7, 7 * TimeMachine.DAY_IN_S), (OfferRetention.KeepD14, 14 * TimeMachine.DAY_IN_S),
        (OfferRetention.KeepD30, 30 * TimeMachine.DAY_IN_S), (OfferRetention.KeepD180, 180 * TimeMachine.DAY_IN_S),
    ];

    [JsonProperty("Plinko")] private List<PlinkoRecord> _plinko = [];

    public IReadOnlyList<PlinkoRecord> Plinko => _plinko;

    public PlinkoRecord Create(PlinkoReference reference, OfferRetention retention)
    {
        var record = new PlinkoRecord(reference, (_plinko.FindLast(each => each.Reference == reference)?.Number ?? 0) + 1, retention);
        _plinko.Add(record);
        SetDirty();
        return record;
    }

    public void Erase(PlinkoRecord record)
    {
        if (_plinko.Remove(record))
            SetDirty();
    }

    /// <summary>Erases the instances that no retention flag keeps any longer.</summary>
    public void Clean()
    {
        var now = TimeMachine.NowUnixSeconds();
        foreach (var group in _plinko.GroupBy(record => record.Reference.AssetId).ToList())
        {
            var last = group.Max(record => record.Number);
            foreach (var record in group.Where(record => !Keeps(record, last, now)).ToList())
                Erase(record);
        }
    }

    private static bool Keeps(PlinkoRecord record, int last, long now)
    {
        // The conclusion does not count: a finished instance is judged from its completion.
        var latest = Math.Max(record.ActivateTimestamp, record.CompleteTimestamp);
        return Terms.Any(term => record.Retention.HasFlag(term.Flag) && now < latest + term.Seconds)
            || (record.Retention.HasFlag(OfferRetention.KeepLast) && record.Number == last);
    }
}
