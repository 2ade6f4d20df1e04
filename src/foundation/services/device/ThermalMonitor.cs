/*
 * Run polls Device.BatteryTemperature, SetOverheated compares the outcome with the last state, and
 * subscribers hear only of changes. Without a running Run, the state stays as it is.
 */
namespace Core;

/// <summary>Looks at the battery once a minute and tells when the device starts or stops overheating.</summary>
public static class ThermalMonitor
{
    /// <summary>
    /// Only a reading above this counts. Device has already dropped the tenths, so 349 becomes 34
    /// and does not count, while 350 becomes 35 and does.
    /// </summary>
    private const int OVERHEAT_TEMPERATURE_C = 34;

    private static readonly TimeSpan POLL_INTERVAL = TimeSpan.FromMinutes(1);
    private static readonly RunLocal<State> Cell = new(() => new State());

    public static event Action<bool> OverheatedChanged
    {
        add => Cell.Value.Changed += value;
        remove => Cell.Value.Changed -= value;
    }

    public static bool Overheated => Cell.Value.Overheated;

    public static async Task Run(CancellationToken cancellation)
    {
        while (true)
        {
            // Waiting comes first, so the first reading is a minute after the start. The loop has
            // no exit condition and leaves cancellation to this wait.
            await Wait.Seconds(POLL_INTERVAL.TotalSeconds, cancellation);
            // An unknown temperature leaves the last state standing.
            if (Device.BatteryTemperature is { } temperature)
                SetOverheated(temperature > OVERHEAT_TEMPERATURE_C, temperature);
        }
    }

    private static void SetOverheated(bool overheated, int temperature)
    {
        if (Overheated == overheated)
            return;

        // Set before raising, because Raise passes this field on to the subscribers.
        Cell.Value.Overheated = overheated;
        Log.Info($"[ThermalMonitor] Overheated: {overheated}, battery temperature: {temperature}C");
        Cell.Value.Raise();
    }

    private sealed class State
    {
        public bool Overheated;

        public event Action<bool>? Changed;

        public void Raise() => Changed?.Invoke(Overheated);
    }
}
