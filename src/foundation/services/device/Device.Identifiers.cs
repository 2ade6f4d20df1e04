/*
 * Gathers the device's identifiers and keeps them in one Identifiers object. The attribution and
 * advertising ones are set from outside; the user and vendor ones are read at first use, with
 * Hardware.UniqueId as the last resort. The app set identifier is requested asynchronously, and an
 * empty result is asked for again at the next call.
 */
namespace Core;

public static partial class Device
{
    private static readonly RunLocal<Identifiers> Ids = new(() => new Identifiers());

    /// <summary>Set by the attribution service.</summary>
    public static string? AdjustID
    {
        get => Ids.Value.Attribution;
        set => Ids.Value.Attribution = value;
    }

    /// <summary>Set by the attribution service.</summary>
    public static string? AdvertID
    {
        get => Ids.Value.Advertising;
        set => Ids.Value.Advertising = value;
    }

    /// <summary>
    /// Writes the result back, so a value that is not blank stays the same from then on.
    /// </summary>
    public static string UserID => Ids.Value.User = NonBlank(Ids.Value.User) ?? Hardware.UniqueId;

    /// <summary>The vendor identifier of analytics, the cloud save and support.</summary>
    public static string VendorID => Ids.Value.Vendor = NonBlank(Ids.Value.Vendor) ?? GetAndroidID();

    /// <summary>The vendor identifier of the web checkout, which is never the telephony one.</summary>
    public static string VendorId => Ids.Value.CheckoutVendor ??= GetVendorId();

    /// <summary>Null or empty when there is none. Overlapping calls share one request.</summary>
    public static async Task<string?> GetGoogleAppSetIDAsync(CancellationToken cancellation = default)
    {
        // Held in a local so that the wait and the write below concern the same object.
        var ids = Ids.Value;
        if (!string.IsNullOrEmpty(ids.AppSet))
            return ids.AppSet;
        // The token counts before a request and while waiting for another caller's; a request once
        // begun ignores it, since others may depend on the result.
        if (cancellation.IsCancellationRequested)
            return "";

        if (ids.IsRequesting)
        {
            // A cancelled wait does not throw: the caller gets whatever is there by then, or an
            // empty text.
            await Wait.While(() => ids.IsRequesting, cancellation).SuppressCancellation();
            return ids.AppSet ?? "";
        }

        ids.IsRequesting = true;
        ids.AppSet = await RequestAppSetID();
        // Reached even after a failure, because RequestAppSetID turns exceptions into null;
        // otherwise later callers would go on waiting.
        ids.IsRequesting = false;
        return ids.AppSet;
    }

    private static async Task<string?> RequestAppSetID()
    {
        try
        {
            var info = await Hardware.GetAppSetIdInfo();
            if (info.Id is null)
                Log.Warning("[Device] getAppSetIdInfo completed but not successful: " + (info.Failure ?? "unknown"));
            else
                Log.Info("[Device] Google App Set ID: " + info.Id);
            return info.Id;
        }
        catch (Exception exception)
        {
            Log.Error($"[Device] GetGoogleAppSetIDAsync failed: {exception}");
            return null;
        }
    }

    /// <summary>
    /// Telephony first, then the secure identifier, then UniqueId: a refused or blank reading moves
    /// on to the next.
    /// </summary>
    private static string GetAndroidID() => NonBlank(TryRead(() => Hardware.TelephonyId, null)) ?? GetVendorId();

    private static string GetVendorId() => NonBlank(TryRead(() => Hardware.SecureId, null)) ?? Hardware.UniqueId;

    private static string? NonBlank(string? text) => string.IsNullOrWhiteSpace(text) ? null : text;

    private sealed class Identifiers
    {
        public string? User;
        public string? Vendor;
        public string? CheckoutVendor;
        public string? AppSet;
        public string? Attribution;
        public string? Advertising;
        public bool IsRequesting;
    }
}
