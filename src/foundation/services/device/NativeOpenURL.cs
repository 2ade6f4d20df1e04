/*
 * Asks the platform's device service whether an app is installed and logs the answer; a lookup or
 * query that throws is logged and counts as not installed.
 */
using Gemlace.Platform;

namespace Core;

public static class NativeOpenURL
{
    /// <summary>Whether the app with this package name is installed.</summary>
    public static bool Check(string name)
    {
        try
        {
            var installed = PlatformServices.Get<IDevice>().IsInstalled(name);
            Log.Info($"[NativeOpenURL] {installed}");
            return installed;
        }
        catch (Exception exception)
        {
            Log.Info($"[NativeOpenURL] {exception}");
            return false;
        }
    }
}
