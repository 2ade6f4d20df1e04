namespace Game.Offers;

/// <summary>Words a product's caption by whether the running ladder has been climbed to its top.</summary>
internal sealed class GoldOfferProductViewHelper : Component
{
    internal required LocalizationModule _description;

    [Inject]
    private void Inject(OfferManager offerManager)
    {
        if (offerManager.TryGetModel<GoldProgressOfferModel>(offer => !offer.IsExpired, out var offer))
            _description.UpdateKey(offer.IsAllStagesCompleted() ? "offer.peak.product.completed" : "offer.peak.product");
    }
}
