using Core.Items;
using Game.Meta;

namespace Game.EventEnergy;

/// <summary>One restore of event energy for coins or in the store, the event energy products, and a way back to ordinary levels.</summary>
internal sealed partial class EventEnergyRestoreWindow : Window<EventEnergyRestoreWindowModel>
{
    public const string ExtendedState = "extended";
    public const string RegularState = "regular";

    /// <summary>The window's frame, from its title down to its last button: a hint about it keeps off it.</summary>
    public const string ContentAnchor = "event_energy_restore_content";

    private const string PlaySource = "temporary_energy_restore_play";

    internal required Label _currentCount;
    internal required Timer _timer;
    internal required Node _refill;
    internal required Label _restoreCount;
    internal required Label _restorePrice;
    internal required Node _coinIcon;
    internal required StateViewContainer _stateViewContainer;
    internal required ListView _productsListView;

    [Inject] private EventDispatcher _dispatcher = null!;
    [Inject] private EventEnergyManager _eventEnergyManager = null!;
    [Inject] private EventEnergyConfig _config = null!;
    [Inject] private EventEnergyProductController _productController = null!;
    [Inject(Optional = true)] private IGameplayWinLoseManager? _winLoseManager = null;

    private bool _isBusy;

    public void RestoreEnergy() => RestoreEnergyAsync().Forget();

    public void Play() => PlayAsync().Forget();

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
