/*
 * Names the battery's charging states, with Unknown as the default value.
 */
namespace Gemlace.Platform;

public enum BatteryStatus
{
    Unknown,
    Charging,
    Discharging,
    NotCharging,
    Full,
}
