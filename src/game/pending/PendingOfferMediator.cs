/*
 * Returns false with a null lifecycle, whatever context it is asked about.
 */
using Game.Offers;

namespace Game.Pending;

/// <summary>Never has an offer.</summary>
internal sealed class PendingOfferMediator : IOfferMediator
{
    public bool TryProduceOffer(string context, out IUILifecycle? lifecycle)
    {
        lifecycle = null;
        return false;
    }
}
