/*
 * Offers one cheat list whose checkboxes read and write the flags of the platform's DeviceStandIn
 * service.
 */
using Gemlace.Platform;

namespace Core.Cheats;

/// <summary>Makes the desktop pose as a phone, as offline or as hot.</summary>
internal sealed class DeviceCheatProvider : ICheatProvider
{
    public int Priority => 0;

    public IEnumerable<CheatList> Cheats
    {
        get
        {
            // Looked up whenever the list is enumerated, so the boxes start from the flags as they
            // are then.
            var device = PlatformServices.Get<DeviceStandIn>();
            yield return new CheatList("Device",
            [
                new CheatItem.Checkbox("Phone (from the next launch)", device.IsPhone, on => device.IsPhone = on),
                new CheatItem.Checkbox("Network reachable", device.IsNetworkReachable, on => device.IsNetworkReachable = on),
                new CheatItem.Checkbox("Overheated", device.IsHot, on => device.IsHot = on),
            ]);
        }
    }
}
