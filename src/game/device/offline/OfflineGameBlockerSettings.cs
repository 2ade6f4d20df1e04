/*
 * Gives OfflineGameBlocker its requirements and intervals, read from Config on each access, so no
 * copy here can go stale.
 */
namespace Game.Offline;

internal sealed class OfflineGameBlockerSettings : RemoteConfigSettings<OfflineGameBlockerConfig>
{
    public override string Key => "GameBlockerConfig";

    public IReadOnlyList<IRequirement> Requirements => Config.Requirements;

    public float CheckIntervalSeconds => Config.CheckInterval;

    public float RetryIntervalSeconds => Config.RetryInterval;
}
