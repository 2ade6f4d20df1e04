namespace Game.Offers;

/// <summary>For an offer that follows a purchase made in its campaign.</summary>
internal sealed class PostPurchaseLoadableOfferParams(ILCModel model, Func<long> purchaseTimestampGetter) : LoadableOfferParams(model)
{
    /// <summary>Unix seconds; below 1 while there has been no purchase.</summary>
    public Func<long> PurchaseTimestampGetter => purchaseTimestampGetter;
}
