namespace Game.Purchasing;

internal sealed class PurchaseEvent(string type, Purchase? purchase = null) : Event(type)
{
    /// <summary>The store has its prices. This one carries no purchase.</summary>
    public const string READY = "PurchaseEvent.READY";
    public const string START = "PurchaseEvent.START";

    /// <summary>Also sent for a purchase that nobody was waiting for.</summary>
    public const string SUCCESS = "PurchaseEvent.SUCCESS";
    public const string FAILURE = "PurchaseEvent.FAILURE";

    /// <summary>A product's purchase was left to its payment, or the store refused that payment: prices show which.</summary>
    public const string PENDING = "PurchaseEvent.PENDING";

    // These three are sent as a PaymentLinksEvent.
    public const string PAYMENT_TYPE_CHANGED = "PurchaseEvent.PAYMENT_TYPE_CHANGED";
    public const string PAYMENT_LINKS_ACTIVATED = "PurchaseEvent.PAYMENT_LINKS_ACTIVATED";
    public const string PAYMENT_LINKS_WINDOW_SHOW = "PurchaseEvent.PAYMENT_LINKS_WINDOW_SHOW";

    public Purchase? Purchase => purchase;
}
