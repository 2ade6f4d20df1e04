/*
 * Shows an offer's countdown, title and purchasable products as a module inside another screen.
 * OnInitialize fills whichever parts the template has wired and then tracks the display. A tap on
 * a product goes through Purchase and PreparePurchase to ProcessPurchase, which awaits the offer
 * and branches to the success or failure hook. Subclasses can change each of those steps except
 * ProcessPurchase itself.
 */
namespace Game.Offers;

/// <summary>A running offer in somebody else's screen, with its store products to buy right there.</summary>
internal class OfferTeaserView : UIModule<OfferTeaserModel>
{
    internal ListView? _products;
    internal Timer? _timer;
    internal LocalizationModule? _title;

    [Inject] private OfferTracker _tracker = null!;

    public OfferModel Offer => Injection.Offer;

    public long Timestamp => Offer.Record.ProduceTimestamp;

    /// <summary>
    /// The task is not awaited, so callers return before the purchase has finished; the outcome
    /// reaches only the two hooks.
    /// </summary>
    public virtual void Purchase(OfferProduct product) => ProcessPurchase(Offer, PreparePurchase(product)).Forget();

    protected override async Task OnInitialize(CancellationToken token)
    {
        var offer = Offer;
        // The lambda captures the local offer, so a later countdown reading does not go through
        // Injection.
        _timer?.Countdown(() => offer.Countdown);
        _title?.UpdateKey(Injection.Data.Title);
        if (_products is not null)
            await SpawnProducts(token);
        // Tracked last, so a display is not recorded if spawning the products throws or is
        // cancelled.
        _tracker.Track(OfferTracker.Display, offer, Injection.Source);
    }

    protected virtual Task SpawnProducts(CancellationToken token)
    {
        var only = Injection.Data.ProductID;
        // Products of other kinds are dropped first. An empty ProductID then keeps the rest, while
        // a set one keeps just the product with that ID, and an unknown ID leaves an empty list.
        var products = Offer.SegmentProducts.OfType<OfferProductIAP>().Where(product => string.IsNullOrEmpty(only) || product.ID == only);
        return _products!.SpawnProducts(Offer, products.ToList(), Purchase, token);
    }

    protected virtual OfferProduct PreparePurchase(OfferProduct product) => product;

    // The offer is passed in because the teaser is back in the pool by now if the purchase has ended it.
    protected virtual Task ProcessPurchaseSuccess(OfferModel offer, OfferPurchase purchase) => offer.ApplyReward(purchase, silent: false);

    protected virtual void ProcessPurchaseFailure(OfferPurchase purchase) { }

    private async Task ProcessPurchase(OfferModel offer, OfferProduct product)
    {
        // Source is read before the await suspends, while the teaser still holds its injection.
        var purchase = await offer.Purchase(product, Injection.Source);
        if (purchase.IsSuccess)
            await ProcessPurchaseSuccess(offer, purchase);
        else
            ProcessPurchaseFailure(purchase);
    }

    [Template("offers/Teaser")]
    private static Node Build()
    {
        var title = Kit.Title(size: 70).Aligned(Anchor.MiddleLeft).Sized(620, 90).At(Anchor.UpperLeft, 40, -8);
        var timer = Kit.Timer(280, height: 68).At(Anchor.UpperRight, -24, -20);
        var products = OfferKit.Products(OfferKit.Row);
        products.Node.At(0, -44).Scaled(0.96f);
        var card = Kit.Card(Tone.Pink, OfferKit.Width, 340).Named("Teaser").Node.With(title, timer, products);
        return card.Add(new OfferTeaserView { _products = products, _timer = timer, _title = title.Localized() });
    }
}
