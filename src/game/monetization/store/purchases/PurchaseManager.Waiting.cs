namespace Game.Purchasing;

// Products whose purchase waits for its payment, so that their prices can say so: the store takes no second purchase of
// one meanwhile. Kept for the run only: a store hands what was paid over at the next start, and one that still waits
// says so again at the next try.
internal sealed partial class PurchaseManager
{
    private readonly HashSet<string> _awaiting = new(StringComparer.Ordinal);

    /// <summary>Whether a purchase of the product has been left to its payment, which the store has not reported yet.</summary>
    public bool AwaitsPayment(string? productID) => productID is not null && _awaiting.Contains(productID);

    private void BeginWait(Purchase purchase)
    {
        if (_awaiting.Add(purchase.Product.ID))
            dispatcher.Dispatch(new PurchaseEvent(PurchaseEvent.PENDING, purchase));
    }

    private void EndWait(string productID)
    {
        if (_awaiting.Remove(productID))
            dispatcher.Dispatch(new PurchaseEvent(PurchaseEvent.PENDING));
    }
}
