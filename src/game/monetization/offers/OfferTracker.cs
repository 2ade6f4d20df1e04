/*
 * Turns the steps and purchases of an offer into analytics events. Each Track overload starts from
 * Describe, adds its own parameters and passes them to Send, while ProductsShown reports to axon
 * instead. The parameters of a starting purchase are kept in a field, so that the payment links
 * handler can later report that window with the same item, source and platform.
 */
using Core.Axon;
using Game.Purchasing;
using Gemlace.Platform;

namespace Game.Offers;

/// <summary>The analytics of offers.</summary>
internal sealed class OfferTracker(Telmark telmark, Lazy<PurchaseProxy> purchaseProxy, IAxonTracker? axon = null)
{
    public const string Produce = "offer_produce";
    public const string Display = "offer_display";
    public const string Fulfill = "offer_fulfill";
    /// <summary>
    /// Track also compares against this name, to decide whether the parameters are kept.
    /// </summary>
    public const string Purchase = "offer_purchase";
    public const string PurchaseSuccess = "offer_purchase_success";
    public const string PurchaseFailure = "offer_purchase_failure";
    public const string PurchaseCancel = "offer_purchase_cancel";

    /// <summary>Those of the purchase that is under way.</summary>
    private OrderedDictionary<string, object?>? _cachedParams;

    /// <summary>
    /// Read anew for each purchase event; the lazy proxy is not resolved before the first one.
    /// </summary>
    private string ExternalPayment => purchaseProxy.Value.ExternalPaymentAvailable ? "available" : "disabled";

    /// <summary>The parameters that every event of an offer begins with.</summary>
    public static OrderedDictionary<string, object?> Describe(OfferModel offer) => new()
    {
        ["offer_id"] = offer.ID,
        ["offer_type"] = offer.Type,
        ["campaign"] = offer.Campaign,
        ["segment"] = offer.SegmentID,
    };

    /// <summary>A step of the offer's life.</summary>
    public void Track(string @event, OfferModel offer, string source)
    {
        var parameters = Describe(offer);
        // Callers set the record's status before they track, so a fulfil event carries the final
        // status.
        parameters["status"] = offer.Status;
        parameters["source"] = source;
        Send(@event, parameters);
    }

    /// <summary>A purchase that succeeded.</summary>
    public void Track(string @event, OfferModel offer, OfferProduct product, string? payload, string source, string? platform) =>
        Send(@event, DescribePurchase(offer, product, payload, source, platform));

    /// <summary>A purchase that begins, fails or is cancelled.</summary>
    public void Track(
        string @event, OfferModel offer, OfferProduct product, string source, string? platform, PurchaseFailureReason? failureReason)
    {
        var parameters = DescribePurchase(offer, product, null, source, platform);
        // A caller without a reason must name this argument: a bare null would fit the last string
        // of the other overload too.
        parameters["reason"] = failureReason;
        // A start replaces the kept parameters; a failure or cancel sent through here drops them.
        _cachedParams = @event == Purchase ? parameters : null;
        Send(@event, parameters);
    }

    public void ProductsShown(OfferModel offer, string source)
    {
        // Only in-app purchases have a price to report, so a product paid by an ad is left out.
        var products = offer.SegmentProducts.OfType<OfferProductIAP>().Select(product => product.Product).ToList();
        var items = products.ConvertAll(product => new AxonItem(product.ID, product.USD, 1));
        // Summed as decimals to avoid binary drift: 0.1 + 0.2 gives 0.3, not 0.30000000000000004.
        var total = (double)products.Sum(product => (decimal)product.USD);
        axon.ProductsShown("USD", total, items, offer.ID, offer.Type, offer.SegmentID, source);
    }

    private OrderedDictionary<string, object?> DescribePurchase(
        OfferModel offer, OfferProduct product, string? payload, string source, string? platform)
    {
        var parameters = Describe(offer);
        parameters["item"] = product.ID;
        parameters["payload"] = payload;
        parameters["status"] = offer.Status;
        parameters["source"] = source;
        parameters["purchase_platform"] = platform;
        parameters["external_payment"] = ExternalPayment;
        return parameters;
    }

    private void Send(string @event, OrderedDictionary<string, object?> parameters) => telmark.LogEvent(@event, parameters.Cleanup());

    /// <summary>
    /// Without kept parameters there is no offer purchase to tie the window to, and nothing is
    /// sent.
    /// </summary>
    [EventHandler(PurchaseEvent.PAYMENT_LINKS_WINDOW_SHOW)]
    private void OnPaymentLinksWindowShow()
    {
        if (_cachedParams is not null)
            Send("offer_external_payment_open", _cachedParams);
    }
}
