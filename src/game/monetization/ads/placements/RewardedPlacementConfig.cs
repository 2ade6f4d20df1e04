/*
 * Pairs the rewarded ad type with RewardedPlacement, whose constructor takes this config.
 */
namespace Core.Advert;

[JsonPolymorph]
internal sealed class RewardedPlacementConfig : AdvertPlacementConfig
{
    public override Type PlacementType => typeof(RewardedPlacement);

    public override AdvertType AdvertType => AdvertType.Rewarded;
}
