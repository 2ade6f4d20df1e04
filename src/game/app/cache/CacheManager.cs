using Newtonsoft.Json;

namespace Core.Caching;

/// <summary>Keeps the journal of downloads, and deletes the expired ones once an hour.</summary>
internal sealed class CacheManager(EventDispatcher dispatcher) : ICheatProvider, IInitializable, ILateTickable, IDisposable
{
    private const double FirstCleanupSeconds = 6 * TimeMachine.MINUTE_IN_S;

    private readonly CacheJournal _journal = Load();
    private CancellationTokenSource? _cleanup;

    public int Priority => 2;

    public IEnumerable<CheatList> Cheats =>
    [
        new CheatList("Korvane",
        [
            new CheatItem.Button("Inspect Cache", Inspect),
            new CheatItem.Button("Cleanup Cache", () => _journal.Clear(force: false), CheatAction.Hide),
        ], priority: 450),
    ];

    public void Initialize() => CleanUpRegularly(CancellationUtil.CancelAndRenew(ref _cleanup)).Forget();

    public void Cache(CacheEntry entry) => _journal.Add(entry);

    public void Purge(string key) => _journal.Purge(key);

    public T? Get<T>(string key) where T : CacheEntry => _journal.Get(key) as T;

    public void LateTick()
    {
        if (!_journal.Dirty)
            return;

        _journal.Dirty = false;
        Persistence.Save(CacheJournal.FILENAME, Json.Serialize(_journal, Constants.Debug ? Formatting.Indented : Formatting.None));
    }

    public void Dispose() => CancellationUtil.CancelAndDispose(ref _cleanup);

    // A damaged journal is written afresh at once.
    private static CacheJournal Load() =>
        Persistence.LoadState<CacheJournal>(CacheJournal.FILENAME) ?? new() { Dirty = Persistence.Exists(CacheJournal.FILENAME) };

    private async Task CleanUpRegularly(CancellationToken token)
    {
        await Wait.Seconds(FirstCleanupSeconds, token);
        while (true)
        {
            _journal.Clear(force: false);
            await Wait.Seconds(TimeMachine.HOUR_IN_S, token);
        }
    }

    private void Inspect() => dispatcher.Dispatch(new CheatEvent(CheatEvent.SHOW_INFO, Json.Serialize(_journal, Formatting.Indented)));
}
