/*
 * Lets the player watch ads and hands over each product that the count unlocks. A click leads to
 * WatchAd, which waits for the ad, refreshes the window and then buys the due products in turn.
 * Progress turns the count into a bar value by pairing product thresholds with _progressSegments.
 */
namespace Game.Offers;

/// <summary>A bar over the thresholds of watched ads, and the one button that adds to the count.</summary>
internal sealed class RvOfferWindow : OfferWindow
{
    internal required ProgressBar _progressBar;

    /// <summary>Where the bar stands at each product's threshold.</summary>
    internal required IReadOnlyList<float> _progressSegments;
    internal required AdvertPlacementView _advertButton;

    /// <summary>
    /// Thresholds must ascend, and pairing stops at the shorter list. With thresholds 2, 5 and 10
    /// at 1/3, 2/3 and 1, a count of 3 is a third of the way from 2 to 5, which gives 4/9.
    /// </summary>
    public static float Progress(int counter, IEnumerable<int> thresholds, IEnumerable<float> positions)
    {
        var (passed, value) = (0, 0f);
        foreach (var (threshold, position) in thresholds.Zip(positions))
        {
            // A count from zero up is at least passed here, so the divisor is above zero.
            if (counter < threshold)
                return Mathf.Clamp01(Mathf.Lerp(value, position, Mathf.Clamp01((float)(counter - passed) / (threshold - passed))));

            (passed, value) = (threshold, position);
        }

        return Mathf.Clamp01(value);
    }

    public void OnAdClicked()
    {
        if (!_advertButton.IsReady)
            _advertButton.ShowUnreadyNotice();
        else if (Offer is RvOfferModel offer)
            WatchAd(offer, Model.CancellationToken).Forget();
    }

    protected override void OnUpdateState()
    {
        if (Offer is not RvOfferModel offer)
            return;

        _advertButton.Initialize(offer.Placement);
        _advertButton.Display();
        _progressBar.UpdateValue(Progress(offer.Counter, offer.Products.Select(product => product.Counter), _progressSegments));
    }

    private async Task WatchAd(RvOfferModel offer, CancellationToken token)
    {
        // The window may get another model while the ad runs. The comparisons below then skip the
        // refresh and stop further purchases; the filter is lazy, so it checks again before each
        // product.
        var model = Model;
        await offer.Watch();
        if (Model == model)
            await UpdateState(token);

        // One after another, as the window steps aside for each reward.
        foreach (var product in offer.Products.Where(product => Model == model && offer.IsDue(product)))
            await ProcessPurchase(PreparePurchase(product));
    }

    [Template("offers/AdMarathonWindow")]
    private static Node Build()
    {
        var watch = Kit.AdButton("offer.watch", 560);
        var view = new RvOfferWindow
        {
            _products = Kit.Row(20).Named("Products").AsList(RvOfferProductView.Address),
            _progressBar = Kit.Bar(OfferKit.Width),
            _progressSegments = [1 / 3f, 2 / 3f, 1],
            _advertButton = watch.WithPlacement(Kit.UseTicket),
            _autoReopenAfterPurchase = true,
        };
        return OfferKit.Window(view, "marathon", view._products, view._progressBar, watch.OnClick(view.OnAdClicked));
    }
}
