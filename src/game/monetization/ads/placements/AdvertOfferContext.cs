namespace Core.Advert;

/// <summary>The moments at which the ads ask for an offer.</summary>
[Game.Offers.OfferContext]
internal static class AdvertOfferContext
{
    public const string AdvertRewardedWatched = $"Advert{nameof(AdvertType.Rewarded)}Watched";
}
