/*
 * Answers questions about the platform, the hardware and the build through static properties.
 * Hardware readings go to the IDevice service at each call, and build facts come from
 * BuildConstants. The platform's name decides flags such as Mobile and Standalone. Readings that a
 * device may refuse pass through TryRead, which gives a fallback in place of an exception.
 */
using Gemlace.Platform;
using System.Globalization;

namespace Core;

/// <summary>The device and the build the game runs on. This file holds the platform facts and the readings.</summary>
public static partial class Device
{
    public const string ANDROID = "Android";
    public const string IOS = "iOS";
    public const string AMAZON = "Amazon";
    public const string WIN = "StandaloneWindows64";
    public const string MAC = "StandaloneOSX";
    public const string LNX = "StandaloneLinux";
    public const string WSA = "WSAPlayer";
    public const string WEB = "WebGL";
    public const string UNDEFINED = "undefined";

    /// <summary>
    /// A new array at each read, so a caller may change its copy. WEB and UNDEFINED are not in it,
    /// though Platform can give both.
    /// </summary>
    public static string[] Platforms => [ANDROID, IOS, AMAZON, WIN, MAC, LNX, WSA];

    /// <summary>
    /// A platform without a case gives UNDEFINED, for which Mobile, Standalone and the
    /// single-platform flags are all false.
    /// </summary>
    public static string Platform => Hardware.Platform switch
    {
        DevicePlatform.Android => ANDROID,
        DevicePlatform.Ios => IOS,
        DevicePlatform.Amazon => AMAZON,
        DevicePlatform.Windows => WIN,
        DevicePlatform.Mac => MAC,
        DevicePlatform.Linux => LNX,
        DevicePlatform.WindowsStore => WSA,
        DevicePlatform.Web => WEB,
        _ => UNDEFINED,
    };

    /// <summary>
    /// False on Amazon devices, which have a name of their own: code meant for both must test both
    /// flags.
    /// </summary>
    public static bool Android => Platform == ANDROID;

    public static bool Ios => Platform == IOS;

    public static bool Amazon => Platform == AMAZON;

    public static bool WindowsUniversal => Platform == WSA;

    public static bool WebGL => Platform == WEB;

    public static bool Mobile => Android || Ios || Amazon;

    /// <summary>
    /// Windows Store builds count here as well as in WindowsUniversal; the web is neither
    /// standalone nor mobile.
    /// </summary>
    public static bool Standalone => Platform is WIN or MAC or LNX or WSA;

    public static bool Editor => Constants.Editor;

    public static string AppCode => BuildConstants.ApplicationCode;

    public static string Version => BuildConstants.ApplicationVersion;

    public static int VersionCode => BuildConstants.BundleVersionCode;

    /// <summary>
    /// With the name "Android", release "14" and level 34, this reads "Android 14 (34)".
    /// </summary>
    public static string OperatingSystem => $"{Hardware.System.Name} {DeviceInfo.RELEASE} ({DeviceInfo.SDK_INT})";

    public static string Model => Hardware.Model ?? "";

    public static string Name => Hardware.Name;

    /// <inheritdoc cref="IDevice.Language"/>
    public static string Language => Hardware.Language;

    /// <summary>
    /// The hardware model, not the value of Name; null becomes an empty text.
    /// </summary>
    public static string AnalyticsDeviceName => Hardware.Model ?? "";

    public static string AnalyticsDeviceModel => "";

    public static bool IsNetworkReachable => Hardware.IsNetworkReachable;

    /// <summary>From 0 to 1, or -1 when it is unknown.</summary>
    public static float BatteryLevel => TryRead(() => Hardware.BatteryLevel, -1);

    public static BatteryStatus BatteryStatus => TryRead(() => Hardware.BatteryStatus, BatteryStatus.Unknown);

    /// <summary>In whole degrees Celsius.</summary>
    public static int? BatteryTemperature => TryRead(() => Hardware.BatteryTemperature / 10, null);

    /// <inheritdoc cref="IDevice.ThermalStatus"/>
    public static int? ThermalStatus => TryRead(() => Hardware.ThermalStatus, null);

    /// <summary>
    /// Looked up anew for each reading. Inside a TryRead lambda the lookup is covered too, so its
    /// failure also gives the fallback.
    /// </summary>
    private static IDevice Hardware => PlatformServices.Get<IDevice>();

    // A phone refuses some readings, by version or by permission. None of them is worth failing for.
    private static T TryRead<T>(Func<T> read, T fallback)
    {
        try
        {
            return read();
        }
        catch (Exception)
        {
            return fallback;
        }
    }

    /// <summary>The operating system's version fields.</summary>
    public static class DeviceInfo
    {
        public static string BASE_OS => INFO.BaseOs;

        public static string CODENAME => INFO.Codename;

        public static string INCREMENTAL => INFO.Incremental;

        public static int PREVIEW_SDK_INT => INFO.PreviewSdkLevel;

        public static string RELEASE => INFO.Release;

        /// <summary>
        /// Written in the invariant culture, so the player's language cannot alter the text.
        /// </summary>
        public static string SDK => SDK_INT.ToString(CultureInfo.InvariantCulture);

        public static int SDK_INT => INFO.SdkLevel;

        public static string SECURITY_PATCH => INFO.SecurityPatch;

        /// <summary>
        /// No TryRead stands around this, so a failure here reaches whoever reads a version field.
        /// </summary>
        private static SystemVersion INFO => Hardware.System;
    }
}
