namespace Core.Items;

/// <summary>
/// Serves an event's currencies out of the event's own record, so that they never reach the main wallet and end with
/// the event. Their changes are not tracked.
/// </summary>
internal abstract class EventCurrencyProvider(IEnumerable<ItemReference> currencies, ItemProfile profile) : AbstractItemProvider
{
    private readonly ItemReference[] _currencies = [.. currencies.Distinct()];

    protected EventCurrencyProvider(ItemReference currency, ItemProfile profile) : this([currency], profile)
    {
    }

    public override ItemProfile Profile => profile;

    public override IEnumerable<ItemReference> Items => _currencies;

    public override IEnumerable<ItemReference> Consumable => Items;

    public override IEnumerable<ItemReference> Untracked => Items;
}
