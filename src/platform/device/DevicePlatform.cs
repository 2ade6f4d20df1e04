/*
 * Names the systems a device can report, with Undefined as the default value.
 */
namespace Gemlace.Platform;

public enum DevicePlatform
{
    Undefined,
    Android,
    Ios,
    Amazon,
    Windows,
    Mac,
    Linux,
    WindowsStore,
    Web,
}
