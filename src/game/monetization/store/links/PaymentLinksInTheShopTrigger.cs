using Game.Bank;

namespace Game.Purchasing;

/// <summary>
/// Fires where the payment switch can be seen: as the shop opens, and when payment links come on while it is open. So a
/// lesson about the switch that the first payment's own moment missed, as when the game closed first, comes with the
/// player's next visit to the shop.
/// </summary>
[JsonPolymorph]
internal sealed class PaymentLinksInTheShopTrigger : Trigger
{
    private bool _shopOpen;

    [EventHandler(WindowEvent.SHOW_COMPLETION)]
    private void OnWindowShown(WindowEvent shown)
    {
        if (shown.Window != typeof(BankWindow))
            return;
        _shopOpen = true;
        Fire();
    }

    [EventHandler(WindowEvent.HIDE_INITIATION)]
    private void OnWindowHiding(WindowEvent hidden)
    {
        if (hidden.Window == typeof(BankWindow))
            _shopOpen = false;
    }

    [EventHandler(PurchaseEvent.PAYMENT_LINKS_ACTIVATED)]
    private void OnPaymentLinksActivated()
    {
        if (_shopOpen)
            Fire();
    }
}
