/*
 * Carries the signal that ItemManager.Register dispatches once a provider's items are mapped.
 */
namespace Core.Items;

internal sealed class ItemManagerEvent(string type) : Event(type)
{
    public const string PROVIDER_REGISTERED = "ItemManagerEvent.PROVIDER_REGISTERED";
}
