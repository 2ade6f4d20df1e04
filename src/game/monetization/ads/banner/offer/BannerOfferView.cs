namespace Core.Advert;

/// <summary>
/// A tab on the banner's edge, in its colour and there only while it is. Its close button opens the offer. The banner
/// stands over every window, but the tab lies in the screen under them, where a window's veil would take its taps: while
/// a window is up, the tab waits for it to go rather than show a cross that does nothing.
/// </summary>
internal sealed partial class BannerOfferView : UIModule<BannerOfferInjection>, IEventListener
{
    public const string Address = "ads/BannerOfferPanel";

    internal required Node _adClosePanel;
    internal required IReadOnlyList<Graphic> _backgrounds;

    [Inject] private IAdvertManager _advertManager = null!;
    [Inject] private UITutorialLocker _tutorialLocker = null!;
    [Inject] private WindowManager _windows = null!;

    public bool IsListenerActive => !IsDestroyed && Injection is not null;

    public bool IsListenerKilled => IsDestroyed;

    private BannerPlacement? Banner => _advertManager.TryGetPlacement<BannerPlacement>(Injection.AdPlacementID, out var banner) ? banner : null;

    public void OnCloseButtonClick()
    {
        if (!_tutorialLocker.Check())
            Injection.Offer.Display(Injection.Source);
    }

    protected override Task OnInitialize(CancellationToken token)
    {
        UpdateState();
        return Task.CompletedTask;
    }

    [EventHandler(AdvertEvent.DISPLAY), EventHandler(AdvertEvent.DISMISS), EventHandler(AdvertEvent.SUCCESS)]
    [EventHandler(AdvertEvent.LOADING_FAILURE), EventHandler(AdvertEvent.LOADING_SUCCESS)]
    private void OnAdvertChanged(AdvertEvent advert)
    {
        if (advert.AdvertPlacement == Injection.AdPlacementID)
            UpdateState();
    }

    [EventHandler(WindowEvent.SHOW_PREPARATION), EventHandler(WindowEvent.SHOW_INITIATION), EventHandler(WindowEvent.HIDE_COMPLETION)]
    private void OnRewardReceive(WindowEvent window) => UpdateState();

    [EventHandler(TransactionEvent.COMPLETE)]
    private void OnTransaction(Transaction transaction)
    {
        if (Banner?.Concerns(transaction) == true)
            UpdateState();
    }

    private void UpdateState()
    {
        if (Banner is not { } banner)
            return;

        _adClosePanel.SetActive(banner.IsVisible && !_windows.AnyActiveComponent());
        foreach (var background in _backgrounds)
            background.Color = banner.Background;
    }
}
