namespace Game.ExportedContent;

/// <summary>Caps the loads that run at once, and holds back those that the start does not need until the levels are set up.</summary>
internal sealed class ContentLoadLimiter
{
    public const int MaxConcurrentLoads = 5;

    private int _activeLoads;
    private bool _levelsReady;

    public async Task<ContentLoadLease> Acquire(bool startupCritical, CancellationToken cancellation = default)
    {
        await Wait.Until(() => TryAcquire(startupCritical), cancellation);
        return new ContentLoadLease(this);
    }

    /// <summary>Whoever gets a slot this way gives it back with <see cref="Release"/>.</summary>
    public bool TryAcquire(bool startupCritical)
    {
        if (!(startupCritical || _levelsReady) || _activeLoads >= MaxConcurrentLoads)
            return false;

        _activeLoads++;
        return true;
    }

    public void Release() => _activeLoads--;

    [EventHandler(SetupEvent.SUCCESS)]
    public void OnSetupSuccess(SetupEvent setupEvent) => _levelsReady |= setupEvent.SetupIDs.Contains(SetupID.SagaLevelsProvider);
}
