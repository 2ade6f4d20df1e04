namespace Game.Offers;

/// <summary>A product for an ad, whose button shows whether the ad is ready.</summary>
internal sealed class OfferProductAdvertView : OfferProductView<OfferProductAdvert>
{
    public const string Address = "offers/ProductAdvertRow";

    internal required AdvertPlacementView _view;

    // A token would be spent whatever the placement's caps say.
    public override void Purchase()
    {
        if (_view.IsReady)
            base.Purchase();
        else
            _view.ShowUnreadyNotice();
    }

    protected override void OnOfferModelSet()
    {
        IAdvertPlacement? placement = null;
        (OfferModel as AdvertOfferModel)?.TryGetPlacement(Model.Placement.ID, out placement);
        _view.Initialize(placement);
        ShowPurchased(OfferModel?.IsProductAvailable(Model) == false);
    }

    [Template(Address)]
    private static Node Build()
    {
        var button = Kit.AdButton("offer.free", 360, 140);
        var view = new OfferProductAdvertView { _view = button.WithPlacement(Kit.UseTicket) };
        return OfferKit.ProductRow<OfferProductAdvertView, OfferProductAdvert>(view, button);
    }
}
