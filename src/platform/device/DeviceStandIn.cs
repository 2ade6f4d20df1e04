using System.Diagnostics;
using System.Globalization;

namespace Gemlace.Platform;

/// <summary>The desktop as a device. It keeps its identifiers for good, and can pose as a phone, as offline or as hot.</summary>
public sealed class DeviceStandIn : IDevice
{
    private const int CoolTemperature = 280;
    private const int HotTemperature = 410;
    private const int SevereThrottling = 3;

    private static readonly SystemVersion PhoneSystem =
        new("Android", "13", 33) { Codename = "REL", Incremental = "1", SecurityPatch = "2026-10-01" };

    private readonly StateFile<State> _state = new("device");

    // Saved when made, so that the identifiers drawn for a new installation are the ones it keeps.
    public DeviceStandIn() => _state.SaveBehind();

    /// <summary>Remembered, because most of the game asks for the platform once, when it starts.</summary>
    public DevicePlatform Platform
    {
        get => _state.Value.Platform ?? HostPlatform;
        set
        {
            _state.Value.Platform = value == HostPlatform ? null : value;
            _state.Save();
        }
    }

    public bool IsPhone
    {
        get => Platform is DevicePlatform.Android or DevicePlatform.Ios or DevicePlatform.Amazon;
        set => Platform = value ? DevicePlatform.Android : HostPlatform;
    }

    public bool IsHot
    {
        get => BatteryTemperature >= HotTemperature;
        set => BatteryTemperature = value ? HotTemperature : CoolTemperature;
    }

    public bool IsNetworkReachable { get; set; } = true;

    public float BatteryLevel => 1;

    public BatteryStatus BatteryStatus => BatteryStatus.Full;

    public bool? IsPowerSaveMode => IsPhone ? false : null;

    public int? BatteryTemperature { get; set; } = CoolTemperature;

    public int? ThermalStatus => IsHot ? SevereThrottling : 0;

    public SystemVersion System => Platform switch
    {
        DevicePlatform.Android or DevicePlatform.Amazon => PhoneSystem,
        DevicePlatform.Ios => new SystemVersion("iOS", "17.0", 17),
        _ => new SystemVersion(Platform.ToString(), Environment.OSVersion.Version.ToString(2), Environment.OSVersion.Version.Major),
    };

    public string Model => IsPhone ? "Phone" : "Desktop";

    public string Name => $"My {Model}";

    public string Language { get; set; } = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    /// <summary>A run on a virtual clock has no age that the system knows of.</summary>
    public TimeSpan? ProcessAge => Run.Options.Clock is VirtualClock ? null : Run.Options.Clock.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime();

    public string UniqueId => _state.Value.UniqueId;

    /// <summary>None unless set, as on a current phone.</summary>
    public string? TelephonyId { get; set; }

    public string SecureId => _state.Value.SecureId;

    /// <summary>While set, requests for the app set identifier fail with this text.</summary>
    public string? AppSetIdFailure { get; set; }

    public HashSet<string> InstalledPackages { get; } = [];

    private static DevicePlatform HostPlatform =>
        OperatingSystem.IsWindows() ? DevicePlatform.Windows : OperatingSystem.IsMacOS() ? DevicePlatform.Mac : DevicePlatform.Linux;

    public async Task<AppSetIdInfo> GetAppSetIdInfo()
    {
        await Wait.NextFrame();
        return AppSetIdFailure is null ? new AppSetIdInfo(_state.Value.AppSetId) : new AppSetIdInfo(null, AppSetIdFailure);
    }

    public bool IsInstalled(string package) => InstalledPackages.Contains(package);

    private sealed class State
    {
        public string UniqueId { get; init; } = Guid.NewGuid().ToString("N");

        public string SecureId { get; init; } = Guid.NewGuid().ToString("N")[..16];

        public string AppSetId { get; init; } = Guid.NewGuid().ToString();

        public DevicePlatform? Platform { get; set; }
    }
}
