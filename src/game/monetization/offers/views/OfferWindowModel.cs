/*
 * Carries an offer, the source of the request and the outcome through one showing of its window.
 * The With methods change this same instance and return it for chaining. Purchases and rewards are
 * passed on to the offer, a purchase together with Source.
 */
namespace Game.Offers;

internal enum OfferWindowResult
{
    Undefined,
    ClosedByUser,
    Purchased,
}

internal class OfferWindowModel(OfferModel offer, string prefab) : WindowModel(prefab)
{
    public OfferModel Offer => offer;

    /// <summary>What opened the window: a trigger, a context, "Widget" or "Bank".</summary>
    public string Source { get; private set; } = "";

    public OfferWindowResult Result { get; private set; }

    public OfferWindowModel WithLayer(UILayer layer)
    {
        Layer = layer;
        return this;
    }

    public OfferWindowModel WithSource(string source)
    {
        Source = source;
        return this;
    }

    /// <summary>The first result stands.</summary>
    public void SetResult(OfferWindowResult result)
    {
        // A player who buys and then closes the window causes two calls, Purchased and
        // ClosedByUser; Result stays Purchased.
        if (Result == OfferWindowResult.Undefined)
            Result = result;
    }

    public Task<OfferPurchase> Purchase(OfferProduct product) => Offer.Purchase(product, Source);

    public Task ApplyReward(OfferPurchase purchase, bool silent) => Offer.ApplyReward(purchase, silent);
}
