namespace Game.Offers;

/// <summary>The starburst with a product's discount. Without a discount it is not shown.</summary>
internal sealed class OfferSaleView : Component
{
    internal required LocalizationModule _text;

    public void Show(int discount)
    {
        Node.SetActive(discount > 0);
        _text.UpdateKey(new LocalizationText("offer.sale", discount));
    }
}
