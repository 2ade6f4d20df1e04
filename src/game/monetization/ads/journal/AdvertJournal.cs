using Newtonsoft.Json;

namespace Core.Advert;

/// <summary>The player's ad history. Queries name placements as ids between commas; none stands for all.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class AdvertJournal
{
    [JsonProperty("Counters", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterEnumDictionary<AdvertType, int>))]
    private Dictionary<AdvertType, int> _counters = [];

    [JsonProperty("Entries", DefaultValueHandling = DefaultValueHandling.Ignore)]
    private List<AdvertEntry> _entries = [];

    /// <summary>Ads ever watched, by format. Trimming leaves these alone.</summary>
    public IReadOnlyDictionary<AdvertType, int> Counters => _counters;

    /// <summary>Earliest first.</summary>
    public IReadOnlyList<AdvertEntry> Entries => _entries;

    public AdvertEntry? Last(AdvertType type, string? placements, AdvertAction action, Period period = Period.Total) =>
        _entries.LastOrDefault(Matching(type, placements, action, period));

    public int Count(AdvertType type, string? placements, AdvertAction action, Period period) =>
        Count(Matching(type, placements, action, period));

    public int Count(Func<AdvertEntry, bool>? predicate) => predicate is null ? _entries.Count : _entries.Count(predicate);

    /// <param name="count">Whether a watch is one of a real ad.</param>
    public void Log(AdvertEntry entry, bool count)
    {
        if (count && entry.Action == AdvertAction.Watch)
            _counters[entry.Type] = _counters.GetValueOrDefault(entry.Type) + 1;
        _entries.Add(entry);
    }

    /// <summary>Drops the earliest records down to the limit, but stops at the first that is not older than the threshold.</summary>
    public void Trim(int limit, long threshold) =>
        _entries.RemoveRange(0, _entries.Take(_entries.Count - limit).TakeWhile(entry => entry.Timestamp < threshold).Count());

    public void Reset()
    {
        _entries.Clear();
        _counters.Clear();
    }

    private static Func<AdvertEntry, bool> Matching(AdvertType type, string? placements, AdvertAction action, Period period)
    {
        var ids = (placements ?? "").Replace(" ", "").Split(',', StringSplitOptions.RemoveEmptyEntries);
        var since = TimeMachine.NowUnixSeconds() - period.Value();
        return entry => entry.Type == type && entry.Action == action && entry.Timestamp > since
            && (ids.Length == 0 || Array.IndexOf(ids, entry.Placement) >= 0);
    }
}
