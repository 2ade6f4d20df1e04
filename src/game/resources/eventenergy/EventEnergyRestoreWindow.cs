using Core.Items;
using Game.Meta;
using Game.Tutorials;

namespace Game.EventEnergy;

/// <summary>One restore of event energy for coins or in the store, the event energy products, and a way back to ordinary levels.</summary>
internal sealed partial class EventEnergyRestoreWindow : Window<EventEnergyRestoreWindowModel>
{
    public const string ExtendedState = "extended";
    public const string RegularState = "regular";

    /// <summary>The window's frame, from its title down to its last button: a hint about it keeps off it.</summary>
    public const string ContentAnchor = "event_energy_restore_content";

    /// <summary>The window's star with its count: words about the window keep off it.</summary>
    public const string StarAnchor = "event_energy_restore_star";

    private const string PlaySource = "temporary_energy_restore_play";

    internal required Label _currentCount;
    internal required Timer _timer;
    internal required Node _refill;
    internal required Label _restoreCount;
    internal required Label _restorePrice;
    internal required Node _coinIcon;
    internal required StateViewContainer _stateViewContainer;
    internal required ListView _productsListView;
    internal required Node _wordsRoom;
    internal required Node[] _spokenOf;
    internal required Node _sheet;
    internal required Node _title;

    [Inject] private EventDispatcher _dispatcher = null!;
    [Inject] private EventEnergyManager _eventEnergyManager = null!;
    [Inject] private EventEnergyConfig _config = null!;
    [Inject] private EventEnergyProductController _productController = null!;
    [Inject(Optional = true)] private IGameplayWinLoseManager? _winLoseManager = null;

    // Room kept around words seated in the window, in its own units.
    private const float WordsGap = 24;

    // Room kept between the title and words under it, in the window's units.
    private const float TitleRoom = 40;

    // How far out on the plum rim the sides that words keep off begin, in the window's units.
    private const float RimShare = 20;

    private bool _isBusy;
    private TutorialNoticeModel? _words;

    // The size of the screen that the band for the words was last sized for.
    private Vector2 _roomFor;

    public void RestoreEnergy() => RestoreEnergyAsync().Forget();

    public void Play() => PlayAsync().Forget();

    /// <summary>
    /// Opens a band between the title and the star for words about the window, until disposed: a window that fills the
    /// screen leaves them nowhere else by the star but over it or over what it sells. The words keep their own seat,
    /// and find the band as the nearest place clear of <see cref="SpokenOf"/>.
    /// </summary>
    public IDisposable MakeRoomFor(TutorialNoticeModel words)
    {
        _words = words;
        return new Disposable(() =>
        {
            if (_words != words)
                return;

            _words = null;
            if (_wordsRoom.IsAlive())
                _wordsRoom.SetActive(false);
        });
    }

    /// <summary>The star with its count, the refill for coins, the bundles and Play, in world space.</summary>
    public IEnumerable<Rect> SpokenOf() =>
        [.. _spokenOf.Where(part => part.IsAlive() && part.ActiveInHierarchy).Select(part => part.WorldRect)];

    /// <summary>
    /// Where words about the window do not stand, in world space: the screen beside its cream sheet, so that they stand on
    /// it rather than across its side, and its title with some room under it, so that they do not press up against it.
    /// </summary>
    public IEnumerable<Rect> OffTheSheet()
    {
        if (!_sheet.IsAlive() || !_sheet.ActiveInHierarchy || !_title.IsAlive() || Node.GetInParent<Canvas>()?.Root?.Node is not { } root)
            return [];

        var (sheet, screen, title, scale) = (_sheet.WorldRect, root.WorldRect, _title.WorldRect, _sheet.LossyScale.Y);
        // The sides begin a little out on the plum rim: the words keep some room from them, and reach up to the cream.
        var rim = RimShare * scale;
        return
        [
            Rect.FromCorners(new Vector2(Math.Min(screen.X, sheet.X - 2 * rim), screen.Y), new Vector2(sheet.X - rim, screen.YMax)),
            Rect.FromCorners(new Vector2(sheet.XMax + rim, screen.Y), new Vector2(Math.Max(screen.XMax, sheet.XMax + 2 * rim), screen.YMax)),
            Rect.FromCorners(new Vector2(title.X, title.Y - TitleRoom * scale), title.Max),
        ];
    }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        var products = _productController.CollectProducts(Model.Source).ToList();

        // A product from the server names no template of its own and takes the list's.
        await _productsListView.Spawn<EventEnergyProductModel, EventEnergyProductView>(
            products, product => product.View.IsReferenceValid() ? product.View : _productsListView._element, token);
        _productsListView.Node.SetActive(products.Count > 0);
        await Task.WhenAll(Node.GetAllInChildren<IUIModuleInitializable>().Select(module => module.Initialize(token)));

        UpdateView();
        _timer.Countdown(_eventEnergyManager.GetRechargeTime);
        _stateViewContainer.State = _productController.Enabled && products.Count > 0 ? ExtendedState : RegularState;
        _eventEnergyManager.Track("temporary_energy_restore_display", Model.Source);
        await base.ShowInitiation(token);
    }

    // The band takes the height of the words and the room they keep under the title, whose plate may reach down past the
    // band's top. Words drawn narrower or smaller to fit it would make a band sized to them smaller again, and a window
    // grown by a band sized to them at their full type shrinks to fit a short screen: so for one screen's size it only
    // grows.
    protected override void LateUpdate()
    {
        if (_words is null || Scene.FindAll<TutorialNotice>().FirstOrDefault(view => view.HasModel && view.Model == _words) is not { } view
            || _wordsRoom.Parent is not { } column)
            return;

        var screenSize = (Vector2)Screen.Size;
        var scale = column.LossyScale.Y;
        var top = _wordsRoom.ActiveSelf ? _wordsRoom.WorldRect.YMax : column.WorldRect.YMax;
        var under = Math.Max(0, top - (_title.WorldRect.Y - TitleRoom * scale)) / scale;
        var height = view.CardRect().Height / scale + 2 * WordsGap + under;
        if (_wordsRoom.ActiveSelf && _roomFor == screenSize)
            height = Math.Max(height, _wordsRoom.Height);
        _roomFor = screenSize;
        if (!_wordsRoom.ActiveSelf || !Mathf.Approximately(_wordsRoom.Height, height))
        {
            _wordsRoom.SetActive(true);
            _wordsRoom.SizeDelta = _wordsRoom.SizeDelta with { Y = height };
        }
    }

    [EventHandler(TransactionEvent.COMPLETE, priority: int.MaxValue)]
    private void OnTransactionComplete(Transaction transaction)
    {
        if (HasModel && transaction.Packs.Any(pack => pack.Reference == _eventEnergyManager.EventEnergy))
            UpdateView();
    }

    private async Task RestoreEnergyAsync()
    {
        if (_isBusy)
            return;

        var model = Model;
        _isBusy = true;
        try
        {
            var (result, payload) = await _eventEnergyManager.RestoreEventEnergy(model.Source);
            model.ResultPayload = payload;
            model.Result = result switch
            {
                EventEnergyManager.RestorePurchaseResult.Success => EventEnergyRestoreResult.Success,
                EventEnergyManager.RestorePurchaseResult.Bank => EventEnergyRestoreResult.Bank,
                _ => EventEnergyRestoreResult.Failure,
            };
        }
        finally
        {
            _isBusy = false;
        }

        if (HasModel && Model == model)
            await Hide();
    }

    private async Task PlayAsync()
    {
        _eventEnergyManager.Track(PlaySource, Model.Source);
        Model.ResultPayload = null;
        Model.Result = EventEnergyRestoreResult.Cancel;
        await Hide();
        if (_winLoseManager is not null)
            _winLoseManager.Exit(PlaySource).Forget();
        else
            _dispatcher.Dispatch(new MetaHudEvent(MetaHudEvent.SHOW_PLAY_LEVEL));
    }

    private void UpdateView()
    {
        _currentCount.Text = $"{_eventEnergyManager.CurrentEventEnergy}";
        // Event energy comes back by itself only up to its maximum: a full one has nothing to wait for.
        _refill.SetActive(_eventEnergyManager.MissingEventEnergy > 0 && _eventEnergyManager.GetRechargeTime() > 0);
        _restoreCount.Text = "+" + _eventEnergyManager.RestoreAmount.FormatDigitGrouping();
        _restorePrice.Text = _eventEnergyManager.RestoreLocalizedPrice;
        _coinIcon.SetActive(_config.RestoreForHardCurrency);
    }
}
