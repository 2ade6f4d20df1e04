namespace Game.EventLocations;

/// <summary>A start some days after the install, at a time of day, or at once.</summary>
internal sealed class InstallTimeSettings : EventLaunchSettings
{
    private int _daysAfterInstall;
    private long _launchTime;
    private bool _instantSpawn;

    public int DaysAfterInstall => _daysAfterInstall;

    /// <summary>In seconds after local midnight.</summary>
    public long LaunchTime => _launchTime;

    public bool InstantSpawn => _instantSpawn;

    public override Type LauncherType => typeof(InstallTimeController);
}
