namespace Game.Replay;

/// <summary>Builds the modes and their board features through the container, which injects them.</summary>
internal sealed class LevelModesFactory(Container container, IProfileManager profileManager)
{
    public LevelMode CreateMode(LevelModeConfig config) => (LevelMode)container.Instantiate(
        config.ModeType, Argument.Of(config), Argument.Of(profileManager.Get<ReplayingLevelsProfile>().Get(config.Id)));

    /// <summary>A new feature for every level start.</summary>
    public LevelModeCoreFeature CreateCoreFeature(LevelModeConfig config) =>
        (LevelModeCoreFeature)container.Instantiate(config.CoreFeatureType, Argument.Of(config));
}
