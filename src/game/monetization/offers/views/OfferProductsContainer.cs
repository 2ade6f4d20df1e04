/*
 * Spawns an offer's segment products into a list that sits in another window, and runs their
 * purchases. Initialize stores the offer, UpdateState fills the list with Purchase as its click
 * handler, and a successful purchase grants the reward and fills the list again.
 */
namespace Game.Offers;

/// <summary>Sells an offer's products inside another feature's window.</summary>
internal sealed class OfferProductsContainer : Component
{
    internal ListView? _products;
    internal string _source = "";

    public OfferModel? Offer { get; private set; }

    public Task Initialize(OfferModel offer, CancellationToken token)
    {
        Offer = offer;
        return UpdateState(token);
    }

    public Task UpdateState(CancellationToken token) => _products is null || Offer is null
        ? Task.CompletedTask
        : _products.SpawnProducts(Offer, Offer.SegmentProducts, Purchase, token);

    public void Purchase(OfferProduct product) => ProcessPurchase(Offer!, product).Forget();

    private async Task ProcessPurchase(OfferModel offer, OfferProduct product)
    {
        var purchase = await offer.Purchase(product, _source);
        if (!purchase.IsSuccess)
            return;

        await offer.ApplyReward(purchase, silent: false);
        // The awaits can outlast this component, so a destroyed one is left alone. A fulfilled
        // offer is not listed again.
        if (!offer.IsFulfill && !IsDestroyed)
            await UpdateState(DestroyToken);
    }
}
