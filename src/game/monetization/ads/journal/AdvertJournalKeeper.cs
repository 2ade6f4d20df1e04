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

    // All that a damaged journal loses is a few caps.
    private static AdvertJournal Load() => Persistence.LoadState<AdvertJournal>(ADVERT_JOURNAL,
        journal => journal is { Counters: not null, Entries: not null } && journal.Entries.All(entry => entry is not null)) ?? new();
}
