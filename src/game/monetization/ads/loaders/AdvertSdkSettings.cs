namespace Core.Advert;

/// <summary>The game's ids in its accounts with the ad SDKs.</summary>
internal sealed class AdvertSdkSettings : DataAsset
{
    public required string AndroidAmazonAdsId { get; init; }

    public required string IosAmazonAdsId { get; init; }

    /// <summary>The value of the mediation SDK's "eifc" parameter.</summary>
    public required string EifcToken { get; init; }

    public required BidSlot BannerSlot { get; init; }

    public required BidSlot InterstitialSlot { get; init; }

    public required BidSlot RewardedSlot { get; init; }

    /// <summary>The header-bidding slot of one format.</summary>
    internal sealed record BidSlot(string Ios, string Android)
    {
        public string Current => Device.Ios ? Ios : Device.Android ? Android : "DEFAULT";
    }
}
