using System.Runtime.InteropServices;

namespace Game.Analytics;

/// <summary>Reports the device once a start.</summary>
internal sealed class EnvironmentTracker(Telmark telmark)
{
    private const long MEGABYTE = 1024 * 1024;

    private static float Diagonal => Screen.Dpi > 0 ? float.Hypot(Screen.Width, Screen.Height) / Screen.Dpi : 0;

    // The engine knows nothing of the graphics card, so its three figures are reported as 0.
    [EventHandler(ApplicationEventSignal.STARTUP)]
    private void OnStartup() => telmark.LogEvent("user_environment", new Properties
    {
        ["os"] = Device.OperatingSystem,
        ["model"] = Device.Model,
        ["name"] = Device.Name,
        ["lang"] = Device.Language,
        ["cpu"] = RuntimeInformation.ProcessArchitecture.ToString(),
        ["system_memory"] = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / MEGABYTE,
        ["graphics_memory"] = 0,
        ["texture_size"] = 0,
        ["resolution"] = $"{Screen.Width} x {Screen.Height}",
        ["screen_size"] = Diagonal,
        ["screen_dpi"] = Screen.Dpi,
        ["shader_level"] = 0,
    });
}
