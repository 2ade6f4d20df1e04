/*
 * Puts a store price on the slot's take button, while the lock, the packs and the taking come from
 * the base view. The template goes through the shared Compose, so free and paid slots keep one
 * layout.
 */
using Game.Purchasing;

namespace Game.Offers;

/// <summary>A slot that costs money. Its price view follows the store's prices by itself.</summary>
internal sealed class MultiSlotOfferItemIAPView : MultiSlotOfferItemView
{
    public const string StoreAddress = "offers/MultiSlotStoreItem";

    internal required PurchasingPriceView _priceView;

    protected override async Task OnInitialize(CancellationToken token)
    {
        await base.OnInitialize(token);
        // The cast relies on MultiSlotOfferProductListView, which picks this template for slots
        // whose product is an OfferProductIAP.
        _priceView.Initialize(((OfferProductIAP)Model.Product).Product);
    }

    [Template(StoreAddress)]
    private static Node Build()
    {
        var button = Kit.Button(tone: Tone.Gold, width: 360, height: PaidButtonHeight);
        return Compose(new MultiSlotOfferItemIAPView { _priceView = button.WithPrice(new PurchasingPriceView(), tagsAbove: true) }, button, Tone.Plum, PaidButtonY);
    }
}
