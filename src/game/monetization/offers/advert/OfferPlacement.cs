/*
 * Rewarded ad placement that OfferPlacementConfig names as its PlacementType.
 */
namespace Game.Offers;

internal sealed class OfferPlacement(string segment, OfferPlacementConfig config)
    : AdvertPlacementRewarded<OfferPlacementConfig>(segment, config);
