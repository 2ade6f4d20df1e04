using Game.Offers;

namespace Game.Triggers;

/// <summary>Fires when an offer has been fulfilled.</summary>
internal sealed class OfferFulfillTrigger : Trigger
{
    [EventHandler(OfferEvent.FULFILL)]
    private void OnEvent() => Fire();
}
