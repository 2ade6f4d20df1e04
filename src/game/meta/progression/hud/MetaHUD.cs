using Core.Attribution;
using Game.Bank;
using Game.Energy;
using Game.EventEnergy;
using Game.Meta;
using Game.Offers;
using Game.Purchasing;
using Module.Game.MetaGallery.Runtime.UI;

namespace Game.Gallery;

/// <summary>The frame around the gallery's board: counters, a shelf for the widgets of features and offers, and the tab bar.</summary>
internal sealed partial class MetaHUD : HUD
{
    private const string WidgetSource = "widget_meta";

    // What a board spread into a landscape window's sides leaves of the backdrop at either edge.
    private const float BoardSideMargin = 60;

    // The room that a short, wide window must have beside the column before the counters move out into it, leaving the
    // shelf a place of its own between them on the counters' row; and the gap between the shelf and either of them.
    private const float HeaderSideRoom = 400;
    private const float HeaderShelfGap = 30;

    // Where the higher of two counters one over the other stands, and the countdown that hangs under a counter.
    private const float StackTop = (HeaderHeight - WidgetShelf.ShortHeight) / 2;
    private const float CountdownHang = 42;

    internal required IReadOnlyList<ScrollRootPair> _scrolls;
    internal required SwitchButton _homeButton;
    internal required SwitchMenu _switchMenu;

    /// <summary>The coin and energy counters, left to right, and the buttons at the top right: their row may take the shelf.</summary>
    internal required IReadOnlyList<Node> _counters;

    /// <summary>What stands in the energy counter's place, wherever the layout puts that, while a window hides it.</summary>
    internal Node? _energyStandIn;
    internal required Node _corner;
    internal required Node _carousel;
    internal required Node _puzzlePlayLogo;
    internal required WidgetShelf _shelf;
    internal IReadOnlyList<LiveDimmer> _pluses = [];

    /// <summary>Dims the shelf's widgets with the tabs while the gallery takes no taps.</summary>
    internal LiveDimmer? _shelfDimmer;

    [Inject] private BoardView _boardView = null!;
    [Inject] private OfferManager _offerManager = null!;
    [Inject] private IEnergyRestoreManager _energyRestoreManager = null!;
    [Inject] private EventEnergyRestoreManager _eventEnergyRestoreManager = null!;
    [Inject] private IProfileManager _profileManager = null!;
    [Inject] private IPurchaseAccessPolicy _purchaseAccessPolicy = null!;
    [Inject] private IReadOnlyList<IWidgetProvider> _widgetProviders = [];
    [Inject] private BoardController _boardController = null!;
    [Inject] private WindowManager _windowManager = null!;

    // Seconds of input off after which the tabs dim: longer than a window's own opening, or a moment's hold of the
    // input under something that came up by itself.
    private const double LongOpening = 0.6;

    private double _inputOffFor;
    private bool _isLive;
    private IDisposable[] _tapKeepings = [];
    private float _boardSpread;
    private Vector2? _fittedFor;
    private float _headerSpread = float.NaN;
    private (Vector2 Position, Vector2 Size)? _shelfBand;
    private Vector2[]? _counterPlaces;
    private Vector2? _cornerPlace;

    public void ShowBank()
    {
        if (!TutorialLocker.Check())
            Dispatcher.Dispatch(new BankEvent(BankEvent.SHOW, WidgetSource, BankReason.User));
    }

    public void RestoreEnergy()
    {
        if (!TutorialLocker.Check())
            _energyRestoreManager.TryRestoreEnergyAsync("widget", "restore_energy_meta").Forget();
    }

    public void RestoreEventEnergy()
    {
        if (!TutorialLocker.Check() && _profileManager.IsOrdinaryAudience())
            RestoreEventEnergyAsync().Forget();
    }

    public void ShowHomeScreen() => _homeButton.Switch();

    protected override async Task ShowCompletion(CancellationToken token)
    {
        UpdateSwitchMenuVisibility();
        UpdatePuzzlePlayLayout();
        _shelf._record = _profileManager.Get<WidgetShelfRecord>();
        _shelf._isInSight = () => _isLive && !_windowManager.AnyActiveComponent();
        foreach (var provider in _widgetProviders)
            InjectWidget(provider.GetWidget()).Forget();

        await _boardView.Initialize();
        await InitializeOffers();
        await base.ShowCompletion(token);
    }

    // The gallery takes no taps while it shows what the player has just won, and from its opening until it has begun to:
    // the tab bar and the shelf dim as a whole, so that a tap on them that does nothing says why, where a tab bright in
    // that first moment lost the player's first tap. So they do, with the counters' pluses, while a page takes a while
    // to open, input being off until it has: the daily pictures coming back after a win and scrolling to the day just
    // played, or the shop. A window's usual opening is over before they would dim. The pluses keep their look while the
    // gallery shows a win: buttons greying one by one for the moment after every win read as a fault.
    protected override void LateUpdate()
    {
        var isShowingChanges = _boardController.IsShowingChanges;
        _inputOffFor = EventSystem.Current.Enabled ? 0 : _inputOffFor + Time.UnscaledDeltaTime;
        // A window that comes up by itself stands over the bar once it has come: meanwhile the bar reads as not pressable,
        // where a tap on it was kept for a tab that the window then covered, and was lost with no sign.
        var isWaiting = _inputOffFor >= LongOpening || _windowManager.IsUnaskedOnItsWay;
        var isLive = _isLive = !isShowingChanges && !isWaiting;
        _switchMenu.IsLive = isLive;
        _shelfDimmer?.Live = isLive;
        // By index: a list seen through its interface would make an enumerator of garbage each frame.
        for (var i = 0; i < _pluses.Count; i++)
            _pluses[i].Live = isShowingChanges || !isWaiting;
        if (_boardView is not null && (Math.Abs(RoomBesideTheColumn() - _boardSpread) > 0.5f || Math.Abs(RoomBesideTheHeader() - _headerSpread) > 0.5f
            || _boardView.Node.Parent?.Parent?.Size != _fittedFor))
            FitBoard();
    }

    // The bar and the shelf stay bright through a short moment of input off, as coins fly or a window opens, so a tap
    // on a tab or a widget then is the player's all the same: it is kept while it looks pressable, and goes to what it
    // pressed once input is back within a few seconds, even if the bar has dimmed since, unless the widget under it
    // has moved meanwhile. A press on the bar under a window that is going away reaches what the window uncovers.
    protected override void OnEnable()
    {
        var events = EventSystem.Current;
        _tapKeepings =
        [
            events.KeepTaps(new TapKeeping(_switchMenu.Node, _ => _switchMenu.IsLive) { Uncovers = at => Uncovers(_switchMenu.Node, at) }),
            events.KeepTaps(new TapKeeping(_shelf.Node, at => _switchMenu.IsLive && !_shelf.RefusesPressAt(at))
            {
                KeepsWhile = at => !_shelf.RefusesPressAt(at),
                Uncovers = at => Uncovers(_shelf.Node, at),
            }),
        ];
    }

    private bool Uncovers(Node part, Vector2 at) => _windowManager.IsAnyClosing() && part.ContainsScreenPoint(at);

    protected override void OnDisable()
    {
        foreach (var keeping in _tapKeepings)
            keeping.Dispose();
        _tapKeepings = [];
    }

    protected override Task HideCompletion(CancellationToken token)
    {
        _boardView.Release();
        return base.HideCompletion(token);
    }

    protected override void OnInjectWidget(UIModuleInjection? injection) => InitializeScroll();

    protected override void OnRejectWidget(UIModuleInjection? injection) => InitializeScroll();

    // The window comes back after each visit to the bank.
    private async Task RestoreEventEnergyAsync()
    {
        EventEnergyRestoreResult result;
        do
            (result, _) = await _eventEnergyRestoreManager.TryRestoreEnergyAsync(WidgetSource);
        while (result == EventEnergyRestoreResult.Bank);
    }

    private Task InitializeOffers() =>
        InjectWidgets(
            [.. _offerManager.Controllers.Select(controller => controller.Model?.GetWidget(false)).OfType<UIModuleInjection>()]);

    private void InitializeScroll()
    {
        // An injection may end after the scene has.
        if (IsDestroyed)
            return;

        _scrolls.InitializeCarousels();
        FitBoard();
    }

    private void FitBoard()
    {
        // A counter may come or go while the HUD is still being readied; the board is fitted again once it is shown.
        if (_boardView is null)
            return;

        // A landscape window lends the board its sides, where its pages lay their tiles out in more columns, and a short
        // one its counters too, so that the shelf joins their row rather than taking a row of the board's height.
        _fittedFor = _boardView.Node.Parent?.Parent?.Size;
        _boardSpread = RoomBesideTheColumn();
        PlaceHeader(_headerSpread = RoomBesideTheHeader());
        var shelf = _shelf.Refresh();
        var top = HeaderHeight + (_headerSpread > 0 ? 0 : shelf);
        _boardView.Node.Stretch(-_boardSpread, top, -_boardSpread, _switchMenu.Node.ActiveSelf ? Kit.TabBarHeight : 0);
        _boardView.Refit();
    }

    // How far the counters move out into a short, wide window's sides: none unless each side has the room for them.
    private float RoomBesideTheHeader()
    {
        if (_boardView.Node.Parent?.Parent is not { Width: > Kit.CanvasWidth } window || _shelf.Node.Parent is not { Height: > 0 and < WidgetShelf.ShortScreen })
            return 0;

        var side = (window.Width - Kit.CanvasWidth) / 2 - BoardSideMargin;
        return side >= HeaderSideRoom ? side : 0;
    }

    // The counters stand at the window's left, the corner's buttons at its right, and the shelf between them, a line as
    // high as a short shelf's in the middle of their row; or, with no room beside the column, all as they were made.
    // Where the room beside the board's tabs under the row holds it, the energy counter stands there under the coins,
    // leaving the shelf the width that a portrait column gives it.
    private void PlaceHeader(float spread)
    {
        _counterPlaces ??= [.. _counters.Select(counter => counter.AnchoredPosition)];
        _cornerPlace ??= _corner.AnchoredPosition;
        _shelfBand ??= (_shelf.Node.AnchoredPosition, _shelf.Node.SizeDelta);
        var stacked = spread > 0 && !OneRowHoldsAPhonesShelf(spread) && StacksBesideTheTabs(spread);
        for (var i = 0; i < _counters.Count; i++)
            _counters[i].AnchoredPosition = stacked ? StackedPlace(i, spread) : _counterPlaces[i] - new Vector2(spread, 0);
        _energyStandIn?.AnchoredPosition = _counters[^1].AnchoredPosition;
        _corner.AnchoredPosition = _cornerPlace.Value + new Vector2(spread, 0);

        var (position, size) = _shelfBand.Value;
        if (spread <= 0)
        {
            _shelf.Node.AnchoredPosition = position;
            _shelf.Node.SizeDelta = size with { Y = _shelf.Node.SizeDelta.Y };
            return;
        }

        var last = stacked ? _counters[0] : _counters[^1];
        var left = last.AnchoredPosition.X + last.Width + HeaderShelfGap;
        var right = -_corner.AnchoredPosition.X + _corner.Width + HeaderShelfGap;
        _shelf.Node.SizeDelta = new Vector2(-(left + right), _shelf.Node.SizeDelta.Y);
        _shelf.Node.AnchoredPosition = new Vector2((left - right) / 2, -(HeaderHeight - WidgetShelf.ShortHeight) / 2);
    }

    // Whether the counters side by side still leave the shelf between them and the corner the width it has on a phone:
    // then the whole top bar keeps to one row.
    private bool OneRowHoldsAPhonesShelf(float spread)
    {
        if (_shelf.Node.Parent is not { Width: > 0 } column)
            return false;

        var last = _counters[^1];
        var left = _counterPlaces![^1].X - spread + last.Width + HeaderShelfGap;
        var right = -(_cornerPlace!.Value.X + spread) + _corner.Width + HeaderShelfGap;
        return column.Width - (left + right) >= column.Width + _shelfBand!.Value.Size.X;
    }

    // One counter over the other at the window's edge, the first level with the shelf's line and each with the room
    // for the countdown that hangs under it.
    private Vector2 StackedPlace(int index, float spread) =>
        new(_counterPlaces![0].X - spread - BoardSideMargin, -StackTop - index * (Kit.CounterHeight + CountdownHang));

    // Whether the counters, one over the other, keep clear of the board's tabs under the counters' row, beside them.
    private bool StacksBesideTheTabs(float spread)
    {
        var bottom = StackTop + _counters.Count * (Kit.CounterHeight + CountdownHang);
        var right = _counterPlaces![0].X - spread - BoardSideMargin + _counters.Max(counter => counter.Width);
        return bottom <= HeaderHeight + ModeTabsController.TabsHeight && right + HeaderShelfGap <= (Kit.CanvasWidth - ModeTabsController.TabsWidth) / 2;
    }

    // How far the board may reach past each side of the portrait column: none in a portrait window, and no further
    // than its widest page needs in a landscape one.
    private float RoomBesideTheColumn()
    {
        if (_boardView.Node.Parent?.Parent is not { Width: > Kit.CanvasWidth } window)
            return 0;

        var widest = PageColumns.WidthFor(PageColumns.Most) + Kit.CanvasWidth - PageView.Width;
        return Math.Max(0, (Math.Min(window.Width - 2 * BoardSideMargin, widest) - Kit.CanvasWidth) / 2);
    }

    [EventHandler(PurchaseAccessEvent.AVAILABILITY_CHANGED)]
    private void UpdateSwitchMenuVisibility()
    {
        _switchMenu.Node.SetActive(_purchaseAccessPolicy.IsAllowed());
        FitBoard();
    }

    [EventHandler(AdjustEvent.ATTRIBUTION_CHANGED)]
    private void UpdatePuzzlePlayLayout()
    {
        var isPuzzlePlay = _profileManager.IsPuzzlePlay();
        _carousel.SetActive(!isPuzzlePlay);
        _puzzlePlayLogo.SetActive(isPuzzlePlay);
        FitBoard();
    }

    [EventHandler(OfferEvent.PRODUCE)]
    private Task OnOfferStart(OfferModel offer) => offer.GetWidget(false) is { } widget ? InjectWidget(widget) : Task.CompletedTask;

    [EventHandler(OfferEvent.FULFILL), EventHandler(OfferEvent.DESTROY)]
    private void OnOfferFinish(OfferModel offer)
    {
        if (offer.GetWidget(true) is { } widget)
            RejectWidget(widget);
    }

    [EventHandler(UiModuleInjectionEvent.INJECT)]
    private Task OnUiModuleRegistered(UIModuleInjection injection) => InjectWidget(injection);

    [EventHandler(UiModuleInjectionEvent.REJECT)]
    private void OnUiModuleUnregistered(UIModuleInjection injection) => RejectWidget(injection);

    [EventHandler(WidgetProviderEvent.REGISTERED)]
    private Task OnWidgetRegistered(IWidgetProvider widgetProvider) => InjectWidget(widgetProvider.GetWidget());

    [EventHandler(WidgetProviderEvent.UNREGISTERED)]
    private void OnWidgetUnregistered(UIModuleInjection? widget) => RejectWidget(widget);

    [EventHandler(WindowEvent.SHOW_INITIATION)]
    private void OnAnyShow() => _scrolls.LockAutoScroll();

    [EventHandler(WindowEvent.HIDE_COMPLETION)]
    private void OnAnyHide() => _scrolls.UnlockAutoScroll();

    [EventHandler(MetaHudEvent.SHOW_PLAY_LEVEL)]
    private Task OnEventEnergyPlayLevel()
    {
        ShowHomeScreen();
        return _boardView.ShowUnplayedLevel();
    }
}
