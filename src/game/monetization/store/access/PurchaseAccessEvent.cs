/*
 * Tells listeners the new availability; PurchaseAccessPolicy dispatches it only when the value has
 * flipped.
 */
namespace Game.Purchasing;

internal sealed class PurchaseAccessEvent(bool isAvailable) : Event(AVAILABILITY_CHANGED)
{
    public const string AVAILABILITY_CHANGED = "PurchaseAccessEvent.AVAILABILITY_CHANGED";

    public bool IsAvailable => isAvailable;
}
