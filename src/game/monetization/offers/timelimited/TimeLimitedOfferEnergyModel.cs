using Game.Bank;

namespace Game.Offers;

/// <summary>Energy for a limited time. The refill window sells its products in place of the bank's.</summary>
internal sealed class TimeLimitedOfferEnergyModel(OfferConfig config, OfferRecord record, OfferParams offerParams)
    : AdvertOfferModel(config, record, offerParams)
{
    protected override void OnFulfill(string source) => Dispatcher.Dispatch(new SignalEvent(BankEvent.REFRESH));
}
