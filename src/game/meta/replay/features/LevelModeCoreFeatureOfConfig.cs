namespace Game.Replay;

internal abstract class LevelModeCoreFeature<T>(T config) : LevelModeCoreFeature where T : LevelModeConfig
{
    public T Config => config;

    /// <summary>The mode's analytics id, which level events carry.</summary>
    public override string Id => config.AnalyticsId;
}
