/*
 * Runs the offer's window: shows the ladder, plays the progress made since it was last seen,
 * unlocks stages after a purchase and settles the offer on closing. ShowInitiation picks the
 * header, starts Observe and fills the stages; ShowCompletion then scrolls and animates them. The
 * stages read the offer's VisualScore, so the bars start from the old score until AnimateProgress
 * raises it.
 */
namespace Game.Offers;

/// <summary>The ladder and its price. After the countdown it tells what the player is about to lose.</summary>
internal sealed partial class GoldProgressOfferWindow : OfferWindow
{
    private const string DEFAULT = "Default";
    private const string LAST_CHANCE = "LastChance";
    private const double PollSeconds = 1;
    private const float ScrollSeconds = 1;

    internal required ListView _stagesListView;
    internal required ScrollRect _scrollView;
    internal required IReadOnlyList<LocalizationModule> _descriptions;
    internal required Label _tooltipScore;
    internal required Label _tooltipEnergyScore;
    internal required StateViewContainer _stateViewContainer;

    /// <summary>The last stage, which stays in sight under the list.</summary>
    internal required GoldProgressOfferStageView _finalStageView;

    /// <summary>
    /// While set, OnClose does not fulfil the offer.
    /// </summary>
    private bool _inAnimation;

    private GoldProgressOfferModel OfferModel => (GoldProgressOfferModel)Offer;

    private bool HasEnded => Offer.IsFulfill || Offer.IsDispose;

    private List<GoldProgressOfferStageView> ListedStages => _stagesListView.ActiveInstances<GoldProgressOfferStageView>();

    public override void Purchase(OfferProduct product)
    {
        // The offer may end while the window is still open; a tap on a product then closes it and
        // buys nothing.
        if (HasEnded)
            Hide().Forget();
        else
            base.Purchase(product);
    }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        if (HasEnded)
        {
            await Hide();
            return;
        }

        var offer = OfferModel;
        _stateViewContainer.State = offer.IsLastChance() ? LAST_CHANCE : DEFAULT;
        _tooltipScore.Text = $"{offer.UnclaimedHard()}";
        _tooltipEnergyScore.Text = $"{offer.UnclaimedEnergy()}";
        _tooltipEnergyScore.Node.Parent!.SetActive(offer.UnclaimedEnergy() > 0);
        // Not awaited, since it polls for as long as the window shows this model.
        Observe(Model, offer.IsLastChance()).Forget();

        await base.ShowInitiation(token);
        foreach (var description in _descriptions)
            description.UpdateParameters(offer.TotalGold.FormatDigitGrouping());

        await InitializeStages(offer, token);
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await base.ShowCompletion(token);
        await ScrollToStage(token);
        await AnimateProgress(token);
    }

    protected override async Task ProcessPurchaseSuccess(OfferPurchase purchase)
    {
        // Once the countdown is over there is no ladder left to climb, so the base takes the whole
        // purchase and the stages stay locked.
        if (OfferModel.Finished)
        {
            await base.ProcessPurchaseSuccess(purchase);
            return;
        }

        foreach (var product in _products?.ActiveInstances<IOfferProductView>() ?? [])
            product.OfferModel = Offer;

        // Listed before unlocking, because Unlock clears IsLocked and a lazy query would then
        // count none and play no sound.
        var locked = ListedStages.Append(_finalStageView).Where(stage => stage.Model.IsLocked).ToList();
        locked.ForEach(stage => stage.Unlock());
        if (locked.Count > 0)
            AudioManager?.PlaySound(Sounds.Unlock);

        Offer.ApplyReward(purchase, silent: false).Forget();
    }

    protected override void OnBackButton()
    {
        OnClose();
        base.OnBackButton();
    }

    protected override void OnVeilClick()
    {
        OnClose();
        base.OnVeilClick();
    }

    protected override void OnCloseClick()
    {
        OnClose();
        base.OnCloseClick();
    }

    /// <summary>
    /// Each way of closing calls this before its base handler. A finished offer fails even when all
    /// is claimed, as Finished is tested first; one still running with stages unclaimed is left
    /// open.
    /// </summary>
    private void OnClose()
    {
        if (_inAnimation || !HasModel)
            return;

        if (OfferModel.Finished)
            Offer.Fulfill(OfferStatus.Failure, Model.Source);
        else if (OfferModel.AllClaimed)
            Offer.Fulfill(OfferStatus.Success, Model.Source);
    }

    /// <summary>
    /// Polls once a second and hides the window when the offer ends. In the normal state the end of
    /// the countdown hides it too, but a last-chance window ignores Finished and waits for
    /// HasEnded.
    /// </summary>
    private async Task Observe(OfferWindowModel model, bool isLastChance)
    {
        do
        {
            await Wait.Seconds(PollSeconds, model.CancellationToken);
            // Another model has taken the window over, so this loop stops without hiding it.
            if (Model != model)
                return;
        }
        while (!HasEnded && (isLastChance || !OfferModel.Finished));

        await Hide();
    }

    private async Task InitializeStages(GoldProgressOfferModel offer, CancellationToken token)
    {
        // Of five stages, indexes 0 to 3 go to the list and 4 to the view below it. The ladder
        // needs at least one stage, as Range throws on a negative count.
        var finalIndex = offer.Stages.Count - 1;
        using var _ = ListScope<StageViewModel>.Create(out var stages);
        stages.AddRange(Enumerable.Range(0, finalIndex).Select(index => new StageViewModel(offer, index)));
        await _stagesListView.Spawn(stages, token);
        await _finalStageView.Initialize(new StageViewModel(offer, finalIndex), token);
    }

    private async Task ScrollToStage(CancellationToken token)
    {
        var current = OfferModel.GetCurrentStage(completed: false);
        // With a reward waiting in a bought offer, the list jumps to the first claimable stage and
        // then glides to the current one. Otherwise it jumps straight to the current one.
        var startsAtUnclaimed = !OfferModel.IsLocked && OfferModel.HasUnclaimed();
        await CenterToStage(startsAtUnclaimed ? OfferModel.GetFirstAvailableStage() : current, 0, token);
        if (startsAtUnclaimed)
            await CenterToStage(current, ScrollSeconds, token);
    }

    /// <summary>
    /// The last stage is not in the list, so its index finds no view and nothing scrolls.
    /// </summary>
    private Task CenterToStage(int stageIndex, float duration, CancellationToken token) =>
        ListedStages.Find(stage => stage.Model.Index == stageIndex) is { } view
            ? _scrollView.ScrollToCenter(view.Node, duration, Ease.InOutCubic, token)
            : Task.CompletedTask;

    private async Task AnimateProgress(CancellationToken token)
    {
        if (OfferModel.GetScore() == OfferModel.VisualScore)
            return;

        _inAnimation = true;
        // Must come before the stages animate, since they take their target from VisualScore.
        OfferModel.UpdateVisualScore();
        try
        {
            await Task.WhenAll(ListedStages.ConvertAll(stage => stage.AnimateProgress(token)));
            // Waits for the listed stages, so the last bar fills after the others.
            await _finalStageView.AnimateProgress(token);
        }
        finally
        {
            _inAnimation = false;
        }
    }
}
