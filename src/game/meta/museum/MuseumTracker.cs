/*
 * Sends the museum's and its store's analytics to Telmark, each event as a name with a property
 * bag built here. Room events start from RoomProperties, and all but the unlock event also carry
 * the source remembered from the latest TrackDisplay, so a display has to be tracked before the
 * completions that should be credited to it. Purchase events share PurchaseProperties. An offer's
 * display bag is also kept, to be sent again when the payment links window opens.
 */
using Game.Purchasing;

namespace Game.Museum;

/// <summary>The museum's analytics.</summary>
internal sealed class MuseumTracker(Telmark telmark, PurchaseProxy purchaseProxy)
{
    /// <summary>
    /// Empty until the first TrackDisplay, then kept for later completion events until another
    /// display replaces it.
    /// </summary>
    private string _source = "";
    /// <summary>
    /// Null until an offer has been displayed; sending it does not clear it, so each later opening
    /// of the links window repeats the latest offer.
    /// </summary>
    private Properties? _lastDisplay;

    /// <summary>
    /// Takes the plain room properties, so an unlock carries no source.
    /// </summary>
    public void TrackUnlock(RoomRecord record, RoomConfig room) => telmark.LogEvent("museum_room_unlock", RoomProperties(record, room));

    public void TrackDisplay(RoomRecord record, RoomConfig room, string source)
    {
        // Stored before WithSource reads it, or this event would carry the source of the previous
        // display.
        _source = source;
        telmark.LogEvent("museum_room_display", WithSource(record, room));
    }

    public void TrackComplete(RoomRecord record, RoomConfig room) => telmark.LogEvent("museum_room_complete", WithSource(record, room));

    public void TrackTotalComplete(RoomRecord record, RoomConfig room) =>
        telmark.LogEvent("museum_room_total_complete", WithSource(record, room));

    public void TrackObjectComplete(RoomRecord record, RoomConfig room, RoomItemConfig item)
    {
        var properties = WithSource(record, room);
        properties["object_name"] = item.Id;
        // Counted from 1: the first object gives 0 + 1 = 1. An object that is not in the room's
        // list gives -1 + 1 = 0.
        properties["object_number"] = room.Items.IndexOf(item) + 1;
        properties["object_type"] = TypeOf(item.UnlockSource);
        telmark.LogEvent("museum_object_complete", properties);
    }

    public void TrackPurchaseDisplay(string type, bool available, string? objectName)
    {
        var properties = new Properties
        {
            ["offer_type"] = type,
            ["segment"] = "None",
            ["available"] = available ? "True" : "False",
            ["external_payment"] = ExternalPayment,
        };
        if (objectName is not null)
            properties["object_name"] = objectName;
        // The links event reuses this bag, so it reports external_payment as it was when the offer
        // was displayed.
        _lastDisplay = properties;
        telmark.LogEvent("mo_display", properties);
    }

    public void TrackPurchase(string type, string? item, string? platform, string? objectName) =>
        telmark.LogEvent("mo_purchase", PurchaseProperties(type, item, platform, objectName));

    public void TrackPurchaseCancel(string type, string? item, string? platform, string? objectName) =>
        telmark.LogEvent("mo_purchase_cancel", PurchaseProperties(type, item, platform, objectName));

    public void TrackPurchaseFailure(string type, string? item, string? platform, string? objectName) =>
        telmark.LogEvent("mo_purchase_failure", PurchaseProperties(type, item, platform, objectName));

    public void TrackPurchaseSuccess(string type, string? item, string? platform, string? payload, string? objectName)
    {
        var properties = PurchaseProperties(type, item, platform, objectName);
        properties["payload"] = payload;
        telmark.LogEvent("mo_purchase_success", properties);
    }

    /// <summary>The properties of a room, as every room event carries them.</summary>
    public static Properties RoomProperties(RoomRecord record, RoomConfig room) => new()
    {
        ["room_name"] = record.Id,
        ["room_number"] = room.Index + 1,
        ["progress"] = record.Items.Count == 0 ? 0 : (int)(record.CompletedCount * 100f / record.Items.Count),
    };

    /// <summary>
    /// Raised by the purchase event, not by a caller; without an earlier offer display nothing is
    /// logged.
    /// </summary>
    [EventHandler(PurchaseEvent.PAYMENT_LINKS_WINDOW_SHOW)]
    private void OnPaymentLinksShown()
    {
        if (_lastDisplay is not null)
            telmark.LogEvent("mo_external_payment_open", _lastDisplay);
    }

    /// <summary>
    /// Read from the proxy each time a bag is built, so two events of one purchase can differ if
    /// availability changes between them.
    /// </summary>
    private string ExternalPayment => purchaseProxy.ExternalPaymentAvailable ? "available" : "disabled";

    private Properties WithSource(RoomRecord record, RoomConfig room)
    {
        var properties = RoomProperties(record, room);
        properties["source"] = _source;
        return properties;
    }

    private Properties PurchaseProperties(string type, string? item, string? platform, string? objectName)
    {
        var properties = new Properties
        {
            ["offer_type"] = type,
            ["segment"] = "None",
            ["item"] = item,
            ["external_payment"] = ExternalPayment,
            ["purchase_platform"] = platform,
        };
        // Without an object the key is left out altogether, while a null item or platform still
        // goes in under its key.
        if (objectName is not null)
            properties["object_name"] = objectName;
        return properties;
    }

    /// <summary>
    /// These names are what the events report and differ from the enum's own: Currency becomes
    /// "Base", for example. InAppPurchase has no arm and falls to the last one, as a newly added
    /// source would.
    /// </summary>
    private static string TypeOf(UnlockSource source) => source switch
    {
        UnlockSource.Currency => "Base",
        UnlockSource.PremiumCurrency => "Premium",
        UnlockSource.HardCurrency => "HardCurrency",
        UnlockSource.Advert => "Advt",
        _ => "InApp",
    };
}
