namespace Core.Advert;

/// <summary>
/// A tab on the banner's edge, in its colour and there only while it is. Its close button opens the offer. The banner
/// stands over every window, but the tab lies in the screen under them, where a window's veil would take its taps: while
/// a window is up, the tab waits for it to go rather than show a cross that does nothing. While the banner is up the tab
/// keeps a strip of the screen's foot for itself, as the banner does, so that the level's rows stand above its cross:
/// on the strip the banner leaves, the cross stood against the tricks and under the shelf.
/// </summary>
internal sealed partial class BannerOfferView : UIModule<BannerOfferInjection>, IEventListener
{
    public const string Address = "ads/BannerOfferPanel";

    /// <summary>How far the tab stands above the banner.</summary>
    public const float Height = 104;

    internal required Node _adClosePanel;
    internal required IReadOnlyList<Graphic> _backgrounds;

    [Inject] private IAdvertManager _advertManager = null!;
    [Inject] private UITutorialLocker _tutorialLocker = null!;
    [Inject] private WindowManager _windows = null!;

    // The height of the strip kept, in pixels, or 0. It stays while the banner is only hidden, as the banner's own
    // strip does under a reward screen, so that the level doesn't jump beneath it.
    private int _room;
    private string? _roomID;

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
        KeepRoom(0);
        _roomID = Injection.AdPlacementID + "/offer";
        UpdateState();
        return Task.CompletedTask;
    }

    protected override void LateUpdate()
    {
        if (Injection is null || Banner is not { } banner)
            return;

        if (banner.IsVisible || _room > 0)
            KeepRoom(PixelHeight());
    }

    protected override void OnDisable() => KeepRoom(0);

    protected override void OnDestroyed() => KeepRoom(0);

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
        if (Banner?.Concerns(transaction) != true)
            return;

        UpdateState();
        if (!Banner.IsVisible)
            KeepRoom(0);
    }

    // The tab's height above the banner, as the screen measures it. The HUD's entrance may scale the tab on its way in,
    // but not the strip that it keeps.
    private int PixelHeight() => Node.GetInParent<Canvas>() is { } canvas ? Mathf.CeilToInt(Height * canvas.ScaleFactor) : 0;

    // A second panel of the same banner shares the strip, and may have let it go as it went.
    private void KeepRoom(int pixels)
    {
        if (_roomID is null)
            return;

        if (pixels != _room)
            SafeArea.UnregisterUnsafeArea(_roomID);
        if (pixels > 0)
            SafeArea.RegisterUnsafeArea(_roomID, AnchorPosition.BottomCenter, pixels);
        _room = pixels;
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
