namespace Core.Advert;

/// <summary>An interstitial without triggers or cooldowns, shown only by code that looks it up.</summary>
internal sealed class InterBonusPlacement(string segment, InterBonusPlacementConfig config)
    : AdvertPlacementInterstitial<InterBonusPlacementConfig>(segment, config)
{
    public bool Immediate => Config.Immediate;
}
