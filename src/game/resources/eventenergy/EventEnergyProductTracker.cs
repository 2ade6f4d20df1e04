/*
 * Builds the analytics event for each step of a product purchase. The controller calls Track
 * before and after the payment, and the parameters of the start are kept in between. If the
 * payment links window opens in that time, OnPaymentLinksWindowShow sends them under its own event
 * name, because that signal brings no product with it.
 */
using Game.Purchasing;

namespace Game.EventEnergy;

/// <summary>Reports the steps of an event energy purchase.</summary>
internal sealed class EventEnergyProductTracker(
    Telmark telmark, Lazy<PurchaseProxy> purchaseProxy, Lazy<EventEnergyManager> eventEnergyManager, Lazy<EventEnergyProductController> controller)
{
    /// <summary>
    /// Has to equal the action that the controller's Purchase sends first; otherwise nothing is
    /// kept and the external payment event is not sent.
    /// </summary>
    private const string PurchaseStarted = "temporary_energy_purchase";

    // Between the start of a purchase and its result.
    private OrderedDictionary<string, object?>? _cachedParams;

    public void Track(string action, EventEnergyProductModel model, EventEnergyProductController.EventEnergyPurchase? purchase)
    {
        var properties = new OrderedDictionary<string, object?>
        {
            ["item"] = model.ID,
            ["external_payment"] = purchaseProxy.Value.ExternalPaymentAvailable ? "available" : "disabled",
            ["purchase_platform"] = purchase?.Platform,
            ["reason"] = purchase?.FailureReason?.ToString(),
            ["current_count"] = eventEnergyManager.Value.CurrentEventEnergy,
            ["missing_count"] = eventEnergyManager.Value.MissingEventEnergy,
            ["restore_price"] = controller.Value.GetRestorePrice(model),
            ["real_available"] = controller.Value.Enabled,
            ["purchase_count"] = controller.Value.GetRestoreAmount(model),
            ["payload"] = purchase?.Payload,
            ["source"] = model.Source,
        };
        properties.Cleanup();
        // Any other action, such as temporary_energy_purchase_success, drops the kept parameters,
        // so a links window opened outside a purchase sends nothing.
        _cachedParams = action == PurchaseStarted ? properties : null;
        telmark.LogEvent(action, properties);
    }

    [EventHandler(PurchaseEvent.PAYMENT_LINKS_WINDOW_SHOW)]
    private void OnPaymentLinksWindowShow()
    {
        if (_cachedParams is not null)
            telmark.LogEvent("temporary_energy_external_payment_open", _cachedParams);
    }
}
