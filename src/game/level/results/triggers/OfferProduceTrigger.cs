using Game.Offers;

namespace Game.Triggers;

/// <summary>Fires when an offer starts.</summary>
internal sealed class OfferProduceTrigger : Trigger
{
    [EventHandler(OfferEvent.PRODUCE)]
    private void OnEvent() => Fire();
}
