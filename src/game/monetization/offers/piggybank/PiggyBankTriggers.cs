/*
 * Two triggers, each of which listens for one of the bank's fill events and fires with that
 * event's offer.
 */
namespace Game.Offers;

internal sealed class PiggyBankMinimumFillTrigger : Trigger
{
    [EventHandler(PiggyBankEvent.MINIMUM_FILL)]
    private void OnFill(PiggyBankEvent fill) => Fire(fill.Offer);
}

internal sealed class PiggyBankMaximumFillTrigger : Trigger
{
    [EventHandler(PiggyBankEvent.MAXIMUM_FILL)]
    private void OnFill(PiggyBankEvent fill) => Fire(fill.Offer);
}
