/*
 * Runs the window from opening to purchase. ShowInitiation gives the product views the visual
 * score, and ShowCompletion updates that score and gives them the accumulated amount, so the
 * growth plays between the two. A purchase passes only at the minimum fill and is turned into a
 * product holding the accumulated pack. On success the bank breaks first, and then the reward is
 * applied.
 */
namespace Game.Offers;

/// <summary>Shows how the savings have grown, and breaks the bank when it is bought.</summary>
internal sealed partial class PiggyBankOfferWindow : OfferWindow
{
    private const string CrashTrigger = "crash";

    internal required Label _balanceLabel;
    internal required Node _mainTooltip;
    internal required StateViewContainer _stateContainer;
    internal required IReadOnlyList<Animator> _animators;
    /// <summary>
    /// Seconds that Break waits after setting the trigger. It outlasts the 1.2 of the crash clip,
    /// so the coins stay in view for a moment before the window hides.
    /// </summary>
    internal float _breakPiggyTime = 1.6f;

    private PiggyBankOfferModel Bank => (PiggyBankOfferModel)Offer;

    private List<OfferProductPiggyBankView> ProductViews => _products?.ActiveInstances<OfferProductPiggyBankView>() ?? [];

    public override void Purchase(OfferProduct product)
    {
        // Below the minimum the request ends here, without a message or a result.
        if (Bank.IsMinimumFiled())
            base.Purchase(product);
    }

    protected override Task OnInitialize()
    {
        _stateContainer.State = Bank.AccumulatedState;
        _balanceLabel.Text = $"{Bank.GetAccumulated()}";
        _mainTooltip.SetActive(true);
        return Task.CompletedTask;
    }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        var state = Bank.AccumulatedState;
        foreach (var view in ProductViews)
            view.UpdateAcknowledge(Bank.GetVisualScore(), state);

        // The sound gets no token of the showing, so cancelling that does not cut it off.
        AudioManager?.PlaySound(state == PiggyBankOfferModel.INIT_STATE ? Bank.PiggyConfig.ShowEmpty : Bank.PiggyConfig.ShowFull, CancellationToken.None);
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        // Read before the await, so that the later check still concerns the model this showing
        // began with. If it was cancelled meanwhile, the visual score stays as it was.
        var cancellation = Model.CancellationToken;
        if (cancellation.IsCancellationRequested)
            return;

        await base.ShowCompletion(token);
        if (cancellation.IsCancellationRequested)
            return;

        Bank.UpdateVisualScore();
        foreach (var view in ProductViews)
            view.UpdateAccumulated(Bank.GetAccumulated(), Bank.AccumulatedState);
    }

    /// <summary>
    /// The pack is built at the moment of purchase from what the bank then holds in the product's
    /// currency. Other kinds of product pass unchanged.
    /// </summary>
    protected override OfferProduct PreparePurchase(OfferProduct product) =>
        product is OfferProductPiggyBank piggy ? piggy.GenerateIAP(Bank.GetAccumulatedPack(piggy.Currency)) : product;

    protected override async Task ProcessPurchaseSuccess(OfferPurchase purchase)
    {
        // Kept in a local because Break hides the window, which may have no model afterwards.
        var model = Model;
        // Cancelling only cuts the animation short: the exception is suppressed, so the paid
        // reward is still applied.
        await Break(model.CancellationToken).SuppressCancellation();
        model.ApplyReward(purchase, silent: false).Forget();
    }

    private async Task Break(CancellationToken token)
    {
        // Throws before anything is touched, so a call that is already cancelled leaves the pig
        // whole and the input on.
        token.ThrowIfCancellationRequested();
        CanvasGroup.Interactable = false;
        _mainTooltip.SetActive(false);
        foreach (var animator in _animators)
            animator.SetTrigger(CrashTrigger);

        try
        {
            await Wait.Seconds(_breakPiggyTime, token);
        }
        finally
        {
            // Input comes back after a cancelled wait too, but not on a window destroyed during
            // it.
            if (!IsDestroyed)
                CanvasGroup.Interactable = true;
        }

        if (HasModel)
            Hide().Forget();
    }
}
