/*
 * Fills a product row from its model and starts the purchase on a click, while the READY event
 * refreshes the price whenever it arrives later.
 */
using Game.Purchasing;

namespace Game.EventEnergy;

/// <summary>One event energy product in the restore window: what it gives, its price and its discount.</summary>
internal sealed partial class EventEnergyProductView : ListViewComponent<EventEnergyProductModel>
{
    internal required PackListView _rewards;
    internal required Button _button;
    internal required PurchasingPriceView _priceView;
    internal required LocalizationModule _sale;
    internal required StateViewContainer _saleStateViewContainer;

    [Inject] private EventEnergyProductController _controller = null!;

    public void Purchase() => _controller.Purchase(Model, EventEnergyManager.RESTORE_EVENT_ENERGY).Forget();

    [EventHandler(PurchaseEvent.READY)]
    public void UpdatePrice()
    {
        // The event can come before the row has a model to price.
        if (Model is not null)
            _priceView.Initialize(Model.Item.Product);
    }

    protected override async Task OnInitialize(CancellationToken token)
    {
        UpdateSale();
        UpdatePrice();
        await _rewards.Show(Model.Item.Reward, token);
        // A row that is initialised again would otherwise keep its earlier handler, and one click
        // would start two purchases.
        _button.ClearListeners();
        _button.Clicked += Purchase;
    }

    private void UpdateSale()
    {
        _sale.UpdateKey(new LocalizationText("offer.sale", Model.SaleValue));
        // A discount of 30 shows the burst; 0 hides it, although its text was still set above.
        _saleStateViewContainer.State = Model.SaleValue > 0 ? "active" : "inactive";
    }
}
