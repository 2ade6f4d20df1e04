/*
 * Chooses what the panel offers for the selected object and turns presses into payments.
 * ItemSelected stores the object, and Refresh picks a panel state from its unlock source, the
 * balance and the ad placement. A press on the build button starts a hold and its release cancels
 * the hold's token; the other kinds of price go through OnUnlockClicked. Initialize must hand over
 * the window first, since without it a paid object is not completed. The selected item, the hold
 * and the running build are fields that the payment methods use too.
 */
using Game.Purchasing;

namespace Game.Museum;

/// <summary>
/// The panel under the room: press and hold to build the selected object with gems, or pay for it with coins, ads or
/// the store; then the object's reward, the next room's door and the room's reward, in that order.
/// </summary>
internal sealed partial class MuseumBuildController : Component, IPointerDownHandler, IPointerUpHandler
{
    public const string OBJECT_PURCHASE_TYPE = MuseumManager.ObjectPurchaseType;
    public const string PLACEMENT = "rewarded_museum_object";
    public const string PRESSED = "pressed", RELEASE = "release";
    /// <summary>
    /// One string names the button's node, its tutorial anchor and the lock that OnPointerDown asks
    /// about, so these uses must stay equal.
    /// </summary>
    public const string BuildButton = "museum_build_button";
    public const string NoneState = "None", PlayState = "Play";

    private const string SpendSource = "museum_object";
    private const string BuildText = "museum.build", PartBuildText = "museum.build.part";
    private const string NoGemsText = "museum.nogems", NoPremiumGemsText = "museum.nogems.premium";
    private const float VibrationSeconds = 240;

    internal required Node _inputBlocker;
    internal required Func<Node> _flyingGem;
    internal float _flyingGemsRate = 1;
    internal required Node _flyingGemsContainer;
    internal required Animator _buildButtonAnimator;
    internal required StateViewContainer _stateViewContainer;
    internal required AdvertPlacementView _advertButton;
    internal required Label _priceView;
    internal required Label _currencyAmount;
    internal required LocalizationModule _buildCaption;
    internal required Label _advertPrice;
    internal required Label _coinsAmount;
    internal required IReadOnlyList<LocalizationModule> _titles;
    internal required LocalizationModule _noGems;
    internal AudioReference? _buildSound;
    internal AudioReference? _completedSound;
    internal AudioReference? _clickSound;

    [Inject] private EventDispatcher _dispatcher = null!;
    [Inject] private MuseumManager _manager = null!;
    [Inject] private IAdvertManager _advertManager = null!;
    [Inject] private ItemManager _itemManager = null!;
    [Inject] private ItemConfig _itemConfig = null!;
    [Inject] private Bank.IBankManager _bankManager = null!;
    [Inject] private PurchaseProxy _purchaseProxy = null!;
    [Inject] private IPurchaseAccessPolicy _purchaseAccessPolicy = null!;
    [Inject] private WindowManager _windowManager = null!;
    [Inject] private MuseumTipsManager _tips = null!;
    [Inject] private MuseumTracker _tracker = null!;
    [Inject] private UITutorialLocker _tutorialLocker = null!;
    [Inject(Optional = true)] private IHapticManager? _haptics;
    [Inject(Optional = true)] private IAudioManager? _audio;

    private MuseumItemView? _selectedItem;
    /// <summary>
    /// Lives for one press: renewed on pointer down, cancelled on pointer up and at the end of
    /// Build.
    /// </summary>
    private CancellationTokenSource? _holdCancellationTokenSource;
    /// <summary>
    /// Completed when a build ends, not cancelled: it is set while Build runs, and a later press
    /// awaits it.
    /// </summary>
    private CompletionSource? _buildCancellationTokenSource;
    private MuseumWindow? _window;

    private IAdvertPlacement? Placement => _advertManager.TryGetPlacement(PLACEMENT, out var placement) ? placement : null;

    public void Initialize(MuseumWindow museumWindow) => _window = museumWindow;

    public void ItemSelected(MuseumItemView? item)
    {
        _selectedItem = item;
        Refresh();
    }

    public void Refresh()
    {
        if (_selectedItem?.Config is not { } config || _selectedItem.Record is not { } record)
        {
            HideButton();
            return;
        }

        foreach (var title in _titles)
            title.UpdateKey(config.Id);
        var placement = Placement;
        // An object that takes gems shows the play button when none of its kind is held, and an
        // advert object hides the panel when there is no placement.
        _stateViewContainer.State = config.UnlockSource switch
        {
            UnlockSource.Advert => placement is null ? NoneState : nameof(UnlockSource.Advert),
            UnlockSource.Currency or UnlockSource.PremiumCurrency => Balance(config) > 0 ? config.UnlockSource.ToString() : PlayState,
            _ => config.UnlockSource.ToString(),
        };
        switch (config.UnlockSource)
        {
            case UnlockSource.Currency or UnlockSource.PremiumCurrency:
                // With a price of 100, progress of 40 and 30 gems held, 60 are missing, so the
                // caption is the part text with 30 and 60. From 60 held on it is the plain one.
                var (balance, missing) = (Balance(config), config.Price - record.Progress);
                _currencyAmount.Text = balance.FormatDigitGrouping();
                _noGems.UpdateKey(config.UnlockSource == UnlockSource.PremiumCurrency ? NoPremiumGemsText : NoGemsText);
                // Gems too few to finish the object still go into it: the button says how far they go.
                _buildCaption.UpdateKey(balance < missing
                    ? new LocalizationText(PartBuildText, balance.FormatDigitGrouping(), missing.FormatDigitGrouping())
                    : BuildText);
                break;
            case UnlockSource.HardCurrency:
                _coinsAmount.Text = config.Price.FormatDigitGrouping();
                break;
            case UnlockSource.Advert when placement is not null:
                _advertPrice.Text = $"{record.Progress}/{config.Price}";
                _advertButton.Initialize(placement);
                break;
            case UnlockSource.InAppPurchase:
                // A display is reported each time Refresh runs for such an object, so an added
                // call to Refresh changes what is tracked.
                _tracker.TrackPurchaseDisplay(OBJECT_PURCHASE_TYPE, true, config.Id);
                _priceView.Text = _manager.GetProduct(config.ProductId) is { } product ? _purchaseProxy.GetActualPrice(product) : "";
                break;
        }
    }

    public void HideButton() => _stateViewContainer.State = NoneState;

    public void SetBlocker(bool state)
    {
        _inputBlocker.SetActive(state);
        _inputBlocker.SortedOn(state ? UISortingLayer.UIForeground : UISortingLayer.HUD);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (_tutorialLocker.Check(BuildButton, showAlert: true))
            return;
        // No hold starts for an object whose config is not IsBuilt, that is paid in full, or for
        // which no gems are held.
        if (_selectedItem?.Config is not { IsBuilt: true } config || _selectedItem.Record is not { } record
            || record.Progress >= config.Price || Balance(config) <= 0)
            return;

        _audio?.PlaySound(_clickSound);
        // Each press gets a new token and cancels the one before, so an older press still waiting
        // in Build gives up.
        var token = CancellationUtil.CancelAndRenew(ref _holdCancellationTokenSource);
        Build(_selectedItem, token).SuppressCancellation().Forget();
    }

    /// <summary>
    /// Only cancels the token: Build sees it after its next frame wait and then pays for what the
    /// hold has reached.
    /// </summary>
    public void OnPointerUp(PointerEvent pointer) => CancellationUtil.CancelAndDispose(ref _holdCancellationTokenSource);

    public void OnUnlockClicked()
    {
        if (_selectedItem?.Config is not { } config)
            return;

        // The two gem kinds have no case here, because they are paid by press and hold.
        switch (config.UnlockSource)
        {
            case UnlockSource.HardCurrency:
                UnlockForCoins(_selectedItem).Forget();
                break;
            case UnlockSource.Advert:
                UnlockForAds(_selectedItem).Forget();
                break;
            case UnlockSource.InAppPurchase:
                UnlockForInApp(_selectedItem).Forget();
                break;
        }
    }

    public void OnPlayClicked() => _dispatcher.Dispatch(new Meta.MetaHudEvent(Meta.MetaHudEvent.SHOW_PLAY_LEVEL));

    /// <summary>
    /// A missing currency counts as 0, which leads Refresh to the play state.
    /// </summary>
    private int Balance(RoomItemConfig config) =>
        (config.UnlockSource == UnlockSource.PremiumCurrency ? _manager.PremiumCurrency : _manager.Currency)?.Amount ?? 0;
}
