/*
 * Counts booster uses within one level. StartLevel and EndLevel both set the active boosters back
 * to 0, so UsageStatistics has to be read before EndLevel.
 */
namespace Game.CoreKernel.Helpers;

/// <summary>How often each booster was applied in a level, by its analytics name.</summary>
internal sealed class HelpersStatistics(HelpersConfig helpersConfig)
{
    private readonly Dictionary<string, int> _usageStatistics = [];

    public IReadOnlyDictionary<string, int> UsageStatistics => _usageStatistics;

    public void StartLevel() => Reset();

    public void EndLevel() => Reset();

    public void TrackHelperUsage(HelperConfig config)
    {
        // For an unknown name TryGetValue leaves count at 0, so after the error the use is still
        // stored, as 1.
        if (!_usageStatistics.TryGetValue(config.AnalyticsName, out var count))
            Log.Error($"[HelpersTracker] Helper {config.AnalyticsName} is not registered in HelpersConfig!");
        _usageStatistics[config.AnalyticsName] = count + 1;
    }

    private void Reset()
    {
        _usageStatistics.Clear();
        foreach (var helper in helpersConfig.GetHelpers())
            _usageStatistics[helper.AnalyticsName] = 0;
    }
}
