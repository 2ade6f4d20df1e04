namespace Core.Advert;

/// <summary>What the provider reports of any ad, on the frame loop.</summary>
internal interface IAdvertPlacementInterstitial
{
    void OnAdClicked(AdvertData data);

    void OnAdDisplayed(AdvertData data);

    void OnAdDisplayFailed(AdvertData data);

    /// <summary>The result is Success for an interstitial and Dismiss for a rewarded ad, whether or not it was watched out.</summary>
    void OnAdHidden(AdvertData data);

    void OnAdReviewCreativeIdGenerated(AdvertData data);
}
