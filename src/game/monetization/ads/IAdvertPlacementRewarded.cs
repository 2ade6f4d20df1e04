namespace Core.Advert;

/// <summary>What the provider reports of a rewarded ad.</summary>
internal interface IAdvertPlacementRewarded : IAdvertPlacementInterstitial
{
    void OnAdReceivedReward(AdvertData data);
}
