namespace Core.Items;

/// <summary>The timer of one item that refills. It credits due units as ordinary transactions.</summary>
internal sealed class Rechargeable(RechargeableConfig config, RechargeableRecord record) : IEventListener, IDisposable
{
    [Inject] private EventDispatcher _dispatcher = null!;
    [Inject] private ItemManager _itemManager = null!;

    private RechargeableRecord _record = record;

    public ItemReference Item => config.Item;

    // Read on every frame by a counter's countdown, so without building a pack each time.
    public int Current => _itemManager.Amount<ConsumablePack>(Item) + _itemManager.Amount<TransientPack>(Item);

    public int Maximum => config.Maximum + _record.GetCapacityIncrease();

    public int Missing => Math.Max(0, Maximum - Current);

    public int Interval => Math.Max(1, config.Interval - _record.GetIntervalDecrease());

    /// <summary>How full the item is, as a fraction.</summary>
    public float Balance => (float)Current / Maximum;

    public bool IsListenerActive => true;

    public bool IsListenerKilled { get; private set; }

    private static long Now => TimeMachine.NowUnixSeconds();

    public void SetRecord(RechargeableRecord replacement) => _record = replacement;

    /// <summary>Seconds to the next unit, or to the last with <paramref name="full"/>; -1 when nothing is missing.</summary>
    public long GetRechargeTime(bool full = false) =>
        Missing is > 0 and var missing ? _record.Timestamp + (long)Interval * (full ? missing : 1) - Now : -1;

    public void Tick()
    {
        UpdateCapacity();
        UpdateInterval();

        var due = (Now - _record.Timestamp) / Interval;
        var units = due > 0 ? (int)Math.Min(due, Missing) : 0;
        if (units == 0)
            return;

        // Not set to now: the part of an interval that has already run counts towards the next unit.
        _record.Timestamp += (long)units * Interval;
        Credit(units);
    }

    public void UpdateCapacity()
    {
        var before = Maximum;
        if (!_record.CleanupCapacity())
            return;

        // Units that were above the old maximum were bought or won, and stay.
        var excess = Math.Min(Current, before) - Maximum;
        if (config.Cleanup && excess > 0)
            Credit(-excess);
        Announce(new RechargedPack(Item, RechargeType.Capacity, before - Maximum));
    }

    public void UpdateInterval()
    {
        var before = Interval;
        if (_record.CleanupInterval())
            Announce(new RechargedPack(Item, RechargeType.Interval, before - Interval));
    }

    public void Dispose() => IsListenerKilled = true;

    [EventHandler(ItemEvent.CHANGED)]
    private void OnItemChange(IPack origin, IPack result)
    {
        if (origin.Reference != Item || result.Reference != Item)
            return;

        switch (origin, result)
        {
            case (ConsumablePack before, ConsumablePack after) when before.Amount >= Maximum && after.Amount < Maximum:
                _record.Timestamp = Now;
                break;

            case (UnlimitedPack, UnlimitedPack { Period: > 0 }) when config.Restore && Missing > 0:
                _record.Timestamp = Now;
                Credit(Missing);
                break;

            case (RechargedPack before, RechargedPack after) when after.Amount > before.Amount:
                if (before.Type == RechargeType.Capacity && after.Type == RechargeType.Capacity)
                    Credit(after.Amount - before.Amount);
                Announce(after);
                break;
        }
    }

    private void Credit(int units) =>
        _itemManager.Apply(new Transaction(TransactionType.Game, new ConsumablePack(Item, units), TransactionSource.RECHARGE));

    private void Announce(RechargedPack pack) => _dispatcher.Dispatch(new RechargeableEvent(RechargeableEvent.MODIFIED, pack));
}
