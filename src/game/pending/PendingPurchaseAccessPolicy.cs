/*
 * Answers yes without consulting any state, so no purchase is held back here.
 */
using Game.Purchasing;

namespace Game.Pending;

/// <summary>Always allows purchases.</summary>
internal sealed class PendingPurchaseAccessPolicy : IPurchaseAccessPolicy
{
    public bool IsAllowed() => true;
}
