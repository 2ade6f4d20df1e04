/*
 * Builds the analytics events of the bank. Each Track overload starts from the parameters that
 * Describe makes, adds its own and hands them to Send, which adds the coupons and logs the event.
 * The overload with an item also keeps the parameters of a purchase attempt, so that the event for
 * the payment links window can repeat them.
 */
using Core.Axon;
using Game.Purchasing;
using Gemlace.Platform;

namespace Game.Bank;

/// <summary>Reports what the player does in the bank.</summary>
internal sealed class BankTracker(
    Telmark telmark, PurchaseProxy purchaseProxy, IPurchasingBonusProvider? bonusProvider = null, IAxonTracker? axon = null)
{
    public const string Attempt = "bank_purchase";

    /// <summary>Those of the attempt that is under way.</summary>
    private OrderedDictionary<string, object?>? _cachedParams;

    /// <summary>
    /// Null without a bonus provider and also when its text is empty, so an empty text is not sent
    /// as a coupon.
    /// </summary>
    private string? Coupons => bonusProvider?.GetActiveBonusesParam() is { Length: > 0 } text ? text : null;

    /// <summary>
    /// Lowercasing alone would turn EnergyRestore into energyrestore, so a type whose name has two
    /// words needs a case here; Bundle simply becomes bundle.
    /// </summary>
    public static string ToSnakeCase(BankItemType type) => type switch
    {
        BankItemType.TicketAdsPack => "ticket_ads_pack",
        BankItemType.EnergyRestore => "energy_restore",
        _ => type.ToString().ToLowerInvariant(),
    };

    public void ShopOpened(IBankModel bank) => axon.ShopOpened(bank.ID, bank.Segment, bank.Source);

    public void Track(string action, IBankModel bank)
    {
        var parameters = Describe(bank);
        parameters["source"] = bank.Source;
        Send(action, parameters);
    }

    public void Track(
        string action,
        IBankModel bank,
        IBankItemModel model,
        string? payload = null,
        string? platform = null,
        PurchaseFailureReason? failureReason = null)
    {
        var parameters = Describe(bank);
        parameters["type"] = ToSnakeCase(model.Type);
        parameters["item"] = model.ID;
        parameters["source"] = bank.Source;
        parameters["payload"] = payload;
        parameters["external_payment"] = purchaseProxy.ExternalPaymentAvailable ? "available" : "disabled";
        parameters["purchase_platform"] = platform;
        parameters["reason"] = failureReason?.ToString();
        Send(action, parameters);
        // Keeps the very dictionary that Send has filled, coupons included. Any other action with
        // an item drops it, while the overload without an item leaves it alone.
        _cachedParams = action == Attempt ? parameters : null;
    }

    private static OrderedDictionary<string, object?> Describe(IBankModel bank) => new()
    {
        ["bank_id"] = bank.ID,
        ["segment"] = bank.Segment,
        ["content"] = string.Join('#', bank.Items.Select(item => item.ID)),
    };

    private void Send(string action, OrderedDictionary<string, object?> parameters)
    {
        parameters["coupon_activated"] = Coupons;
        telmark.LogEvent(action, parameters);
    }

    [EventHandler(PurchaseEvent.PAYMENT_LINKS_WINDOW_SHOW)]
    private void OnPaymentLinksWindowShow()
    {
        if (_cachedParams is not null)
            telmark.LogEvent("bank_external_payment_open", _cachedParams);
    }
}
