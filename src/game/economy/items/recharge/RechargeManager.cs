namespace Core.Items;

/// <summary>Keeps a timer for each item that refills, and ticks them.</summary>
internal sealed class RechargeManager(Factory<RechargeableConfig, RechargeableRecord, Rechargeable> factory) : ITickable
{
    // Replaced rather than changed: a credit during the tick may start or end a feature with a timer of its own.
    private Rechargeable[] _rechargeables = [];

    // Asked on every frame by a counter's countdown: a plain search, without a predicate to build each time.
    public Rechargeable? Get(ItemReference reference)
    {
        foreach (var rechargeable in _rechargeables)
        {
            if (rechargeable.Item == reference)
                return rechargeable;
        }

        return null;
    }

    public void Register(IEnumerable<RechargeableConfig> configs, RechargeableProfile profile)
    {
        foreach (var config in configs)
            Register(config, profile.Get(config.Item));
    }

    public void Register(RechargeableConfig config, RechargeableRecord record)
    {
        if (Get(config.Item) is null)
            _rechargeables = [.. _rechargeables, factory.Create(config, record)];
        else
            Log.Error($"[{nameof(RechargeManager)}] Rechargeable for {config.Item} already exists!");
    }

    public void Unregister(IEnumerable<RechargeableConfig> configs)
    {
        foreach (var config in configs)
            Unregister(config);
    }

    public void Unregister(RechargeableConfig config)
    {
        Get(config.Item)?.Dispose();
        _rechargeables = Array.FindAll(_rechargeables, timer => !timer.IsListenerKilled);
    }

    public void Tick()
    {
        foreach (var timer in _rechargeables)
        {
            if (!timer.IsListenerKilled)
                timer.Tick();
        }
    }

    // A timer left listening would credit a capacity grant a second time.
    [EventHandler(ApplicationEventSignal.RESTART)]
    private void OnApplicationRestart()
    {
        foreach (var timer in _rechargeables)
            timer.Dispose();
        _rechargeables = [];
    }
}
