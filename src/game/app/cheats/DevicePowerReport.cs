/*
 * Builds a readable report from a device's readings. Of writes the battery lines itself and leaves
 * power saving and heat to AppendPowerService, whose failure becomes a line of the report.
 */
using System.Text;
using Gemlace.Platform;
using System.Globalization;

namespace Core.Cheats;

/// <summary>The battery, power saving and heat of a device, as text.</summary>
internal static class DevicePowerReport
{
    /// <summary>
    /// API level 21 is Android 5 and level 29 is Android 10, as the messages below say.
    /// </summary>
    private const int PowerSaveApiLevel = 21;
    private const int ThermalApiLevel = 29;

    /// <summary>
    /// Indexed by the thermal status number, so the order matters: 3 reads "Severe", and a number
    /// outside the array reads "Unknown".
    /// </summary>
    private static readonly string[] ThermalNames = ["None", "Light", "Moderate", "Severe", "Critical", "Emergency", "Shutdown"];

    public static string Of(IDevice device)
    {
        // The level is a fraction, negative when unknown: 0.456 gives 46%.
        var report = new StringBuilder()
            .AppendLine(CultureInfo.InvariantCulture, $"Battery level: {(device.BatteryLevel < 0 ? "Unknown" : $"{MathF.Round(device.BatteryLevel * 100)}%")}")
            .AppendLine(CultureInfo.InvariantCulture, $"Battery status: {device.BatteryStatus}");
        // Only this part is guarded, so the battery lines survive an exception here.
        try
        {
            AppendPowerService(report, device);
        }
        catch (Exception exception)
        {
            Log.Warning($"[Device Power Status] {exception}");
            report.AppendLine(CultureInfo.InvariantCulture, $"Android power status error: {exception.Message}");
        }

        return report.ToString();
    }

    private static void AppendPowerService(StringBuilder report, IDevice device)
    {
        if (device.IsPowerSaveMode is not { } saving)
        {
            report.AppendLine("Power save mode: Unavailable (no PowerManager)");
            report.AppendLine("Thermal status: Unavailable (no PowerManager)");
            return;
        }

        var apiLevel = device.System.SdkLevel;
        var mode = saving ? "On" : "Off";
        report.AppendLine(CultureInfo.InvariantCulture, $"Power save mode: {(apiLevel >= PowerSaveApiLevel ? mode : "Unavailable (requires Android 5+)")}");
        report.AppendLine(apiLevel >= ThermalApiLevel && device.ThermalStatus is { } status
            ? $"Thermal status: {ThermalNames.ElementAtOrDefault(status) ?? "Unknown"} ({status})"
            : "Thermal status: Unavailable (requires Android 10+)");
    }
}
