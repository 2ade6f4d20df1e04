using Game.Purchasing;

namespace Game.Offers;

/// <summary>A product for money. It shows the price in a price view if it has one, else in a plain label.</summary>
internal class OfferProductIAPView : OfferProductView<OfferProductIAP>
{
    internal LocalizationModule? _price = null;
    internal TextAnimator? _textAnimator = null;
    internal PurchasingPriceView? _priceView;
    internal OfferSaleView? _sale;

    [Inject]
    protected PurchaseManager PurchaseManager { get; private set; } = null!;

    [EventHandler(PurchaseEvent.READY)]
    public void UpdatePrice()
    {
        if (Model is null)
            return;

        _priceView?.Initialize(Model.Product);
        _price?.ShowPrice(PurchaseManager.GetLocalizedPrice(Model.Product), _textAnimator);
        _price?.Node.SetActive(_priceView is null);
        OnUpdatePrices();
    }

    protected override async Task OnInitialize(CancellationToken token)
    {
        await base.OnInitialize(token);
        _sale?.Show(Model.Product.Discount);
        UpdatePrice();
    }

    protected virtual void OnUpdatePrices() { }
}
