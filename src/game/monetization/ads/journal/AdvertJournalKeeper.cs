namespace Core.Advert;

/// <summary>Keeps the ad journal in its file, which it rewrites with every record.</summary>
internal sealed class AdvertJournalKeeper
{
    public const string ADVERT_JOURNAL = "Adverts.json";
    public const int LIMIT = 1000;

    private readonly AdvertJournal _journal = Load();

    public AdvertJournalKeeper() => Persist();

    public IReadOnlyList<AdvertEntry> Entries => _journal.Entries;

    public AdvertEntry? Last(AdvertType type, string? placements, AdvertAction action, Period period = Period.Total) =>
        _journal.Last(type, placements, action, period);

    public int Count(AdvertType type, string? placements, AdvertAction action, Period period) =>
        _journal.Count(type, placements, action, period);

    public int Count(Func<AdvertEntry, bool>? predicate) => _journal.Count(predicate);

    public int GetWatchCount(AdvertType type) => _journal.Counters.GetValueOrDefault(type);

    /// <inheritdoc cref="AdvertJournal.Log"/>
    public void Log(AdvertEntry entry, bool count = true)
    {
        _journal.Log(entry, count);
        Persist();
    }

    /// <summary>Trims and saves. Nothing of the last day or of this session is ever trimmed.</summary>
    public void Persist()
    {
        _journal.Trim(LIMIT, Math.Min(TimeMachine.NowUnixSeconds() - TimeMachine.DAY_IN_S, PeriodExtensions.SessionTimestamp));
        Persistence.Save(ADVERT_JOURNAL, Json.Serialize(_journal));
    }

    public void Reset()
    {
        _journal.Reset();
        Persist();
    }

    [EventHandler(ApplicationEventSignal.CLEANUP)]
    public void Cleanup()
    {
        _journal.Reset();
        Persistence.Delete(ADVERT_JOURNAL);
    }

    private static AdvertJournal Load()
    {
        try
        {
            var journal = Persistence.Load(ADVERT_JOURNAL) is { Length: > 0 } text ? Json.Deserialize<AdvertJournal>(text) : null;
            return journal is { Counters: not null, Entries: not null } && journal.Entries.All(entry => entry is not null) ? journal : new();
        }
        catch (Exception exception)
        {
            // All that is lost is a few caps.
            Gemlace.Engine.Log.Warning($"[Adverts] Starting afresh, {ADVERT_JOURNAL} could not be read: {exception.Message}");
            return new AdvertJournal();
        }
    }
}
