/*
 * Builds an AdRevenue from each tracked ad, attaches the device's name and model, and hands it to
 * the reporter.
 */
using Gemlace.Platform;

namespace Core.Advert;

/// <summary>Tells the attribution service what each impression paid.</summary>
internal sealed class AdvertAdjustTracker(IAdRevenueReporter reporter) : IAdvertTracker
{
    public void Track(AdvertData data)
    {
        var (name, model) = (Device.AnalyticsDeviceName, Device.AnalyticsDeviceModel);
        var device = new Dictionary<string, string> { ["device_name"] = name, ["device_model"] = model };
        // Invariant formatting keeps the decimal point in the revenue whatever the device's
        // culture, so 0.015 is not logged as 0,015.
        Log.Info(FormattableString.Invariant(
            $"[AdvertAdjustTracker] track {data.UnitID} {data.Network} {data.Placement} {data.Revenue} device_name: {name}, device_model: {model}"));
        // The revenue is passed on as US dollars without conversion.
        reporter.Track(new AdRevenue(AdRevenue.MediationSource, data.Revenue, "USD", data.Network, data.UnitID, data.Placement)
        {
            CallbackParameters = device,
            PartnerParameters = device,
        });
    }
}
