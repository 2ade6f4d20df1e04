namespace Game.CoreKernel.Gemlace.Configs;

/// <summary>The win screen's ad, whose configuration also says how often it may be watched.</summary>
internal sealed class MatchMultiplierPlacement(string segment, MatchMultiplierPlacementConfig config)
    : AdvertPlacementRewarded<MatchMultiplierPlacementConfig>(segment, config)
{
    public int MultipliesCount { get; } = config.MultipliesCount;
}
