namespace Core.Items;

/// <summary>
/// Serves one event's currency out of the event's own record, so that it never reaches the main wallet and ends with
/// the event. Its changes are not tracked.
/// </summary>
internal abstract class EventCurrencyProvider(ItemReference currency, ItemProfile profile) : AbstractItemProvider
{
    public override ItemProfile Profile => profile;

    public override IEnumerable<ItemReference> Items => [currency];

    public override IEnumerable<ItemReference> Consumable => Items;

    public override IEnumerable<ItemReference> Untracked => Items;
}
