/*
 * Runs the restore window from opening to closing. ShowInitiation fills the labels, starts the
 * countdown, prepares the ad and chooses between offer and packs; ShowCompletion then reveals the
 * packs. Both refill buttons pass through Refill, which writes the result to the model and may
 * hide the window. Energy gained in other ways arrives through OnTransactionComplete, which
 * redraws the amounts and closes the window once nothing is missing.
 */
using Core.Items;
using Game.Offers;

namespace Game.Energy;

/// <summary>A full refill for coins, a little energy for an ad, and the energy offer while one runs.</summary>
internal sealed partial class EnergyRestoreWindow : Window<EnergyRestoreWindowModel>
{
    internal required Timer _timer;
    internal required Label _currentCount;
    internal required Label _restoreCount;
    internal required Label _restorePrice;
    internal required StateViewContainer _button;
    internal required Label _adsRewardCount;
    internal required AdvertPlacementView _advertView;
    internal required Node _advertSlot;
    internal required OfferProductsContainer _offerProductsContainer;
    internal required BankEnergyContainer _bankEnergyContainer;
    internal required StateViewContainer _stateViewContainer;

    [Inject] private EnergyManager _energyManager = null!;
    [Inject] private OfferManager _offerManager = null!;

    /// <summary>
    /// Chosen before the window shows and read again in ShowCompletion to decide whether packs need
    /// revealing.
    /// </summary>
    private EnergyViewState _state;
    /// <summary>
    /// True while a refill runs. It blocks a second click and stops the transaction handler from
    /// hiding the window before the result is set.
    /// </summary>
    private bool _isBusy;

    internal enum EnergyViewState
    {
        Default,
        Packs,
        Offer,
    }

    /// <summary>
    /// Closes even when payment fails, leaving Failure in the model; EnergyRestoreManager answers
    /// that by opening the bank.
    /// </summary>
    public void RestoreEnergy() => Refill(() => _energyManager.RestoreEnergy(Model.Source, Model.Silent), closesAnyway: true).Forget();

    /// <summary>
    /// An ad may cover only part of the gap: with 25 missing and a reward of 10, 15 remain and the
    /// window stays open.
    /// </summary>
    public void OnShowAdClick() => Refill(() => _energyManager.TryRestoreForAds(Model.Source), closesAnyway: false).Forget();

    protected override async Task ShowInitiation(CancellationToken token)
    {
        UpdateView();
        _timer.Countdown(_energyManager.GetRechargeTime, seconds => TimeText.Format(seconds, TimeFormat.timer_mm_ss, ":"));
        _advertSlot.SetActive(_energyManager.AdPlacement is not null);
        if (_energyManager.AdPlacement is { } placement)
        {
            _advertView.Initialize(placement);
            _advertView.Display();
        }

        _energyManager.Track("energy_restore_display", Model.Source);
        // Awaited before the base call, so the products are in place when the window starts to
        // appear.
        await InitializeState(token);
        await base.ShowInitiation(token);
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        // Spawn left the packs transparent, so without this call they would stay invisible.
        if (_state == EnergyViewState.Packs)
            await _bankEnergyContainer.Animate(true, token);
        await base.ShowCompletion(token);
    }

    [EventHandler(TransactionEvent.COMPLETE, priority: int.MaxValue)]
    private void OnTransactionComplete(Transaction transaction)
    {
        if (!HasModel || !transaction.Packs.Any(pack => pack.Reference == _energyManager.Energy))
            return;

        // A refill of its own closes the window itself, once the result is known.
        UpdateView();
        if (_energyManager.MissingEnergy == 0 && !_isBusy)
            Hide().Forget();
    }

    // A running energy offer takes the place of the bank's energy products.
    private async Task InitializeState(CancellationToken token)
    {
        _state = EnergyViewState.Default;
        // An offer counts only while at least one of its store products is still unbought;
        // otherwise the bank's packs are used.
        var offer = _offerManager.GetModel<TimeLimitedOfferEnergyModel>(
            model => model.SegmentProducts.OfType<OfferProductIAP>().Any(product => !model.IsProductPurchased(product)));
        if (offer is not null)
        {
            await _offerProductsContainer.Initialize(offer, token);
            _state = EnergyViewState.Offer;
        }
        else
        {
            await _bankEnergyContainer.Spawn(token);
            if (_bankEnergyContainer.IsActive)
                _state = EnergyViewState.Packs;
        }

        // Stays Default when there is neither an offer nor a pack, which hides both sections.
        _stateViewContainer.State = _state.ToString();
    }

    private async Task Refill(Func<Task<bool>> refill, bool closesAnyway)
    {
        if (_isBusy)
            return;

        // Kept because the window may close or receive another model during the wait; the result
        // belongs to the model that started the refill.
        var model = Model;
        _isBusy = true;
        try
        {
            model.Result = await refill() ? EnergyRestoreResult.Success : EnergyRestoreResult.Failure;
        }
        finally
        {
            // Also runs when the refill throws, so the buttons do not stay blocked.
            _isBusy = false;
        }

        // Hides only if the window still shows the model that began the refill, so a later opening
        // is left alone.
        if (HasModel && Model == model && (closesAnyway || _energyManager.MissingEnergy == 0))
            await Hide();
    }

    private void UpdateView()
    {
        _currentCount.Text = $"{_energyManager.CurrentEnergy}";
        _restoreCount.Text = $"+{_energyManager.MissingEnergy}";
        _restorePrice.Text = _energyManager.RestorePrice.Amount.FormatDigitGrouping();
        _adsRewardCount.Text = $"+{_energyManager.AdReward}";
        // At 0 missing the mode is Negative, which disables the refill button; from 1 upwards it
        // is Positive.
        _button.State = (_energyManager.MissingEnergy < 1 ? ButtonMode.Negative : ButtonMode.Positive).ToString();
    }
}
