namespace Gemlace.Platform;

/// <summary>What the system tells about the device. A reading may throw where the system refuses it.</summary>
[StandIn(typeof(DeviceStandIn))]
public interface IDevice
{
    DevicePlatform Platform { get; }

    SystemVersion System { get; }

    string? Model { get; }

    /// <summary>What its owner calls it.</summary>
    string Name { get; }

    /// <summary>The two-letter code of the system's language.</summary>
    string Language { get; }

    /// <summary>How long ago the system started this process; null where it cannot tell.</summary>
    TimeSpan? ProcessAge { get; }

    string UniqueId { get; }

    string? TelephonyId { get; }

    /// <summary>The identifier in the system's secure settings.</summary>
    string? SecureId { get; }

    bool IsNetworkReachable { get; }

    /// <summary>From 0 to 1.</summary>
    float BatteryLevel { get; }

    BatteryStatus BatteryStatus { get; }

    /// <summary>Null where the system has no power service.</summary>
    bool? IsPowerSaveMode { get; }

    /// <summary>In tenths of a degree Celsius.</summary>
    int? BatteryTemperature { get; }

    /// <summary>From 0, no throttling, to 6, shutting down.</summary>
    int? ThermalStatus { get; }

    Task<AppSetIdInfo> GetAppSetIdInfo();

    /// <summary>May throw for a package that the system does not know.</summary>
    bool IsInstalled(string package);
}
