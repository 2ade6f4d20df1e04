/*
 * Picks a store address by Device.Platform, with a general one to fall back on.
 */
namespace Core;

/// <summary>The game's page in each platform's store.</summary>
public sealed class StoreConfig : DataAsset
{
    private string _store = "";
    private string _appStore = "";
    private string _playMarket = "";
    private string _amazon = "";
    private string _uwp = "";
    private string _uwpReview = "";

    public string GetStore() => Device.Platform switch
    {
        Device.ANDROID => _playMarket,
        Device.AMAZON => _amazon,
        Device.IOS => _appStore,
        Device.WSA => _uwp,
        _ => _store,
    };

    /// <summary>
    /// A platform whose own page is empty gets the general one, which may be empty too.
    /// </summary>
    public string GetStoreURL() => GetStore() is { Length: > 0 } page ? page : _store;

    /// <summary>
    /// Only Windows Store builds look for a separate review page; without one, the store page
    /// serves.
    /// </summary>
    public string GetReviewURL() => Device.WindowsUniversal && !string.IsNullOrEmpty(_uwpReview) ? _uwpReview : GetStoreURL();
}
