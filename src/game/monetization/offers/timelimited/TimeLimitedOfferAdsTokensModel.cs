using Game.Bank;

namespace Game.Offers;

/// <summary>Ad tokens for a limited time. An open bank stops listing it the moment it ends.</summary>
internal sealed class TimeLimitedOfferAdsTokensModel(OfferConfig config, OfferRecord record, OfferParams offerParams)
    : OfferModel(config, record, offerParams)
{
    protected override void OnFulfill(string source) => Dispatcher.Dispatch(new SignalEvent(BankEvent.REFRESH));
}
