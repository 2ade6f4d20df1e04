using Game.Bank;

namespace Game.Purchasing;

/// <summary>
/// Fires where the payment switch can be seen: as the shop opens, and when payment links come on while it is open. A
/// first payment made elsewhere, as in the season pass, waits for the player's next visit to the shop rather than
/// sending them there.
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
