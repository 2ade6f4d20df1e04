namespace Core.Advert;

/// <summary>The plain rewarded placement: whoever watches it pays the reward.</summary>
internal sealed class RewardedPlacement(string segment, RewardedPlacementConfig config)
    : AdvertPlacementRewarded<RewardedPlacementConfig>(segment, config);
