/*
 * Sets the target frame rate, and picks the render interval from the thermal state when the limit
 * flag is on. Initialize subscribes to the overheating event and applies the settings once; each
 * later change goes through Apply again.
 */
namespace Core.Startup;

/// <summary>Sets the frame rate and, where the limit is on, halves the drawing of an overheated device.</summary>
internal static class FrameRateController
{
    public const int FRAME_RATE = 60;
    public const int NORMAL_FRAME_INTERVAL = 1;
    public const int OVERHEATED_FRAME_INTERVAL = 2;

    public static readonly bool FRAME_RATE_LIMIT_ENABLED = false;

    public static void Initialize()
    {
        // Removing the handler first keeps a single subscription however often this runs.
        ThermalMonitor.OverheatedChanged -= OnOverheatedChanged;
        ThermalMonitor.OverheatedChanged += OnOverheatedChanged;
        Apply();
    }

    public static void Apply()
    {
        Screen.TargetFrameRate = FRAME_RATE;
        if (FRAME_RATE_LIMIT_ENABLED)
            Screen.RenderFrameInterval = ThermalMonitor.Overheated ? OVERHEATED_FRAME_INTERVAL : NORMAL_FRAME_INTERVAL;
    }

    private static void OnOverheatedChanged(bool overheated)
    {
        Apply();
        Log.Info($"[FrameRateController] Render frame interval: {Screen.RenderFrameInterval}");
    }
}
