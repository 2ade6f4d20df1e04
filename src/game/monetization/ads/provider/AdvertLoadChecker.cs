namespace Core.Advert;

/// <summary>Keeps interstitials and banners from loading for players who shouldn't get them.</summary>
internal sealed class AdvertLoadChecker(RequirementChecker checker, Lazy<IAdvertProvider> provider, AdvertRepository repository)
    : IAdvertLoadChecker, IEventListener
{
    private bool _intersDisabled;
    private bool _bannerDisabled;

    public bool IsListenerActive => !IsListenerKilled;

    /// <summary>With both formats off, no purchase has anything left to remove.</summary>
    public bool IsListenerKilled => _intersDisabled && _bannerDisabled;

    public bool CheckLoad(AdvertType type)
    {
        Check();
        return type switch
        {
            AdvertType.Interstitial => !_intersDisabled,
            AdvertType.Banner => !_bannerDisabled,
            _ => true,
        };
    }

    [EventHandler(ProfileEventSignal.LOADED)]
    private void Check()
    {
        _intersDisabled = !checker.Check(repository.Config?.InterstitialRequirements);
        _bannerDisabled = !checker.Check(repository.Config?.BannerRequirements);
    }

    [EventHandler(TransactionEvent.COMPLETE)]
    private void OnNoAdsBuy()
    {
        if (!CheckLoad(AdvertType.Banner))
            provider.Value.DestroyBanner();
    }
}
