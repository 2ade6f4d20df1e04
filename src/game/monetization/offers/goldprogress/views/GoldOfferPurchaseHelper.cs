namespace Game.Offers;

/// <summary>Gives a text the total gold of the running ladder.</summary>
internal sealed class GoldOfferPurchaseHelper : Component
{
    internal required LocalizationModule _description;

    [Inject]
    private void Inject(OfferManager offerManager)
    {
        if (offerManager.TryGetModel<GoldProgressOfferModel>(offer => !offer.IsExpired, out var offer))
            _description.UpdateParameters(offer.TotalGold.FormatDigitGrouping());
    }
}
