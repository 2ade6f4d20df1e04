using Newtonsoft.Json;

namespace Core.Caching;

/// <summary>Keeps the journal of downloads, and deletes the expired ones once an hour.</summary>
internal sealed class CacheManager(EventDispatcher dispatcher) : ICheatProvider, IInitializable, ILateTickable, IDisposable
{
    private const double FirstCleanupSeconds = 6 * TimeMachine.MINUTE_IN_S;

    // The journal is read on a worker from the moment the manager is made, while the rest of the run's services are
    // still being built; its first use waits for it.
    private readonly Lazy<CacheJournal> _reading = Background.Ahead(Load);
    private CancellationTokenSource? _cleanup;

    public int Priority => 2;

    private CacheJournal Journal => _reading.Value;

    public IEnumerable<CheatList> Cheats =>
    [
        new CheatList("Korvane",
        [
            new CheatItem.Button("Inspect Cache", Inspect),
            new CheatItem.Button("Cleanup Cache", () => Journal.Clear(force: false), CheatAction.Hide),
        ], priority: 450),
    ];

    public void Initialize() => CleanUpRegularly(CancellationUtil.CancelAndRenew(ref _cleanup)).Forget();

    public void Cache(CacheEntry entry) => Journal.Add(entry);

    public void Purge(string key) => Journal.Purge(key);

    public T? Get<T>(string key) where T : CacheEntry => Journal.Get(key) as T;

    public void LateTick()
    {
        if (!Journal.Dirty)
            return;

        Journal.Dirty = false;
        Persistence.Save(CacheJournal.FILENAME, Json.Serialize(Journal, Constants.Debug ? Formatting.Indented : Formatting.None));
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
            Journal.Clear(force: false);
            await Wait.Seconds(TimeMachine.HOUR_IN_S, token);
        }
    }

    private void Inspect() => dispatcher.Dispatch(new CheatEvent(CheatEvent.SHOW_INFO, Json.Serialize(Journal, Formatting.Indented)));
}
