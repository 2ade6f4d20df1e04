/*
 * Runs the window of a multi-slot offer from opening to the last purchase. On show, the item
 * models are synced, a layout is chosen by their count, and the views are spawned and put into its
 * containers. A successful purchase leads through ProcessPurchaseSuccess to Refresh, which locks
 * input, shows the conveyor as it stood before the purchase, collects the taken slot, then moves
 * the row and either unlocks input or closes the window. These steps share _productList and
 * _productViews, so SelectContentLayout has to run before anything is spawned or placed.
 */
using Core.Fly;

namespace Game.Offers;

/// <summary>The slots on a conveyor. Taking the selected one fills the bonus bar and moves the rest up.</summary>
internal sealed partial class MultiSlotOfferWindow : OfferWindow
{
    /// <summary>
    /// Anchor key of the place where tokens land. FlyToken looks it up and skips the flight if no
    /// such anchor is registered.
    /// </summary>
    public const string RECEIVER = "MultiSlotOffer_Receiver";

    private const string REACT = "Icon_Hit";
    private const string GIFT_FULL = "Gift_Full";
    private const string DefaultState = "default";
    private const string LastState = "last";
    private const float CollectAnimationTime = 0.6f;
    private const float OpenBonusTime = 1;
    /// <summary>
    /// Runs inside CollectAnimationTime, not after it: the token leaves 0.15 s into the collect
    /// animation, which lasts at least 0.6 s.
    /// </summary>
    private const float FlyTokenDelay = 0.15f;

    private readonly Pool _pool = new();

    internal required StateViewContainer _slotsLayout;
    internal required IReadOnlyList<MultiSlotOfferProductListView> _productListLayouts;

    /// <summary>The layout for a sequence that is longer than all of them.</summary>
    internal required MultiSlotOfferProductListView _defaultLayout;
    internal required ProgressBar _progressBar;
    internal required Button _bonusButton;
    internal required Animator _progressBarAnimator;
    internal required StateViewContainer _lastProductsStateViewContainer;
    internal required Node _flyContainer;
    internal required LocalizationModule _description;
    internal required string _defaultDescription;
    internal required string _lastItemDescription;
    internal required Button _getUnlockedFreeRewardsButton;
    internal bool _silentRewards = true;

    [Inject] private TooltipController _tooltipController = null!;
    [Inject] private IFlySystem _flySystem = null!;

    /// <summary>
    /// Set by SelectContentLayout during ShowInitiation and not usable before that.
    /// </summary>
    private MultiSlotOfferProductListView _productList = null!;
    private List<MultiSlotOfferItemView> _productViews = [];

    private MultiSlotOfferModel Slots => (MultiSlotOfferModel)Offer;

    /// <summary>
    /// Slots still to be bought, counted over the item models: 5 models with 2 purchases leave 3.
    /// Refresh counts SegmentProducts separately to decide when the offer is finished.
    /// </summary>
    private int Remaining => Slots.Models.Count - Slots.ProductsPurchaseCount;

    public void GiveUnlockedFreeRewards()
    {
        // The model is read before Hide starts, so the grant below does not depend on what Offer
        // returns once closing has begun.
        var offer = Slots;
        Hide().Forget();
        offer.GiveUnlockedFreeRewards(silent: false).Forget();
    }

    public void OnBonusClick()
    {
        if (Slots.NextBonus is not { } bonus)
            return;

        var tooltip = new TooltipModel(_bonusButton.Node, TooltipPosition.Below);
        _tooltipController.Show(tooltip.AddContent(new RewardTooltipContentInjection(bonus.Reward)));
    }

    protected override Task ShowInitiation(CancellationToken token)
    {
        // Must come first: SelectContentLayout picks the layout by the number of synced models.
        Slots.SyncItemModels();
        _progressBar.UpdateValue(Slots.GetBonusProgress());
        _bonusButton.Node.SetActive(Slots.NextBonus is not null);
        _description.UpdateKey(_defaultDescription);
        SelectContentLayout();
        return base.ShowInitiation(token);
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await _productList.SpawnProducts(Slots, Slots.Models, Purchase, token);
        _productViews = _productList.ActiveInstances<MultiSlotOfferItemView>();
        UpdateViews(Slots.ProductsPurchaseCount);
        UpdateViewState();
        AudioManager?.PlaySound(Sound("show"), CancellationToken.None);
        await base.ShowCompletion(token);
    }

    protected override Task HideCompletion(CancellationToken token)
    {
        _productViews = [];
        return base.HideCompletion(token);
    }

    /// <summary>
    /// The reward is started but not awaited, so the task returned to the caller covers only the
    /// animations in Refresh.
    /// </summary>
    protected override Task ProcessPurchaseSuccess(OfferPurchase purchase)
    {
        Model.ApplyReward(purchase, _silentRewards).Forget();
        return Refresh(Model.CancellationToken);
    }

    protected override void OnBackButton()
    {
        // The key is not stopped by the canvas group, and the slots are still moving.
        if (CanvasGroup is { Interactable: true, HoldsInput: false })
            base.OnBackButton();
    }

    protected override void OnDestroyed() => _pool.Destroy();

    private static AudioReference Sound(string name) => AudioReference.At($"offers/sounds/slots-{name}");

    private void SelectContentLayout()
    {
        // Up to three models share the first layout with fewer than four slots, so the order of
        // _productListLayouts matters there. A larger count needs a layout of exactly that size: 5
        // models take the 5-slot layout, or _defaultLayout if there is none, and then scroll
        // through its slots.
        var count = Slots.Models.Count;
        _productList = _productListLayouts.FirstOrDefault(layout => count <= 3 ? layout.SlotsAmount < 4 : layout.SlotsAmount == count)
            ?? _defaultLayout;
        _slotsLayout.State = LayoutState(_productList.SlotsAmount);
    }

    /// <summary>
    /// Places the views as they stand after index purchases. A view's position among the active
    /// models is also its container's index, so GetActiveModels is asked for no more models than
    /// there are containers. Views outside that range are switched off and parked under the list's
    /// node, which frees their container for another view.
    /// </summary>
    private void UpdateViews(int index)
    {
        var containers = _productList.Containers;
        var active = Slots.GetActiveModels(index, containers.Count).ToList();
        foreach (var view in _productViews)
        {
            var position = active.IndexOf(view.Model);
            view.Node.SetActive(position >= 0);
            if (position >= 0)
                containers[position].Place(view);
            else
                view.Node.SetParent(_productList.Node);
        }

        foreach (var container in containers)
            container.SetIdle();
    }

    private void UpdateViewState()
    {
        // The default state holds while more products remain than fit. With 5 models and 3 slots
        // it ends after the second purchase, when the last 3 fill the row.
        _lastProductsStateViewContainer.State = _productList.SlotsAmount < Remaining ? DefaultState : LastState;
        // The button appears once no paid product is left to take. All is true for an empty
        // sequence, so an offer without such products shows it at once.
        _getUnlockedFreeRewardsButton.Node.SetActive(Slots.Products.OfType<OfferProductIAP>().All(Slots.IsTaken));
    }

    private async Task Refresh(CancellationToken token)
    {
        var offer = Slots;
        CanvasGroup.Interactable = false;
        // The purchase is already counted, so one is subtracted to keep the taken slot on screen
        // until it is collected. After the second purchase the row is drawn as it was after the
        // first.
        UpdateViews(offer.ProductsPurchaseCount - 1);

        var shown = _productViews.Where(view => view.Node.ActiveSelf).Select(view => view.Model).ToList();
        // The newest purchase that belongs to Products. Other ids in the record, even later ones,
        // are skipped, and nothing is collected if the slot found is not on screen.
        var takenID = offer.Record.Purchases.LastOrDefault(id => offer.Products.Any(product => product.ID == id));
        if (shown.FindLast(slot => slot.Product.ID == takenID) is { } collected)
            await Collect(collected, token);
        UpdateViewState();

        // The first slot still open becomes the selected one. It is chosen from the slots shown
        // before the move, so the selection travels with the row.
        shown.Find(slot => !offer.IsTaken(slot.Product))?.Select(silent: false);
        // The row moves only if the remaining products still fill it. With 5 models and 3 slots it
        // moves after purchases 1 and 2 (4 and 3 left) and stands still from the third on (2
        // left).
        if (Remaining > 0 && Remaining >= _productList.SlotsAmount)
        {
            AudioManager?.PlaySound(Sound("move"), CancellationToken.None);
            await Task.WhenAll(_productList.Containers.Select(container => container.Move(token)).ToList());
        }

        // A bonus as the newest purchase means the bar has paid out. The gift animation gets
        // OpenBonusTime to play, then the window closes with its input still locked.
        if (offer.SegmentProducts.OfType<OfferProductBonus>().Any(bonus => bonus.ID == offer.Record.Purchases[^1]))
        {
            _progressBarAnimator.RebindAndReset();
            _progressBarAnimator.SetTrigger(GIFT_FULL);
            await Wait.Seconds(OpenBonusTime, token);
            Hide().Forget();
            return;
        }

        // Counts the whole segment, not just the slots. One product left changes the description,
        // and none left closes the window without unlocking it.
        var left = offer.SegmentProducts.Count - offer.PurchaseCount;
        if (left == 1)
            _description.UpdateKey(_lastItemDescription);
        if (left == 0)
            Hide().Forget();
        else
            CanvasGroup.Interactable = true;
    }

    private async Task Collect(MultiSlotOfferItemModel slot, CancellationToken token)
    {
        slot.Collect(silent: false);

        // A slot that pays no token sends none to the bar, which stays where it is.
        var paysTokens = Slots.PaysTokens(slot.Product);
        // Waits for the longer of the two, so the bar starts to fill only after the token's flight
        // has ended. If FlyToken gives up early, the bar still fills after the 0.6 s.
        await Task.WhenAll(Wait.Seconds(CollectAnimationTime, token), paysTokens ? FlyToken(slot, token) : Task.CompletedTask);
        if (!paysTokens)
            return;

        AudioManager?.PlaySound(Sound("fill"), CancellationToken.None);
        await _progressBar.UpdateValue(Slots.GetBonusProgress(), instantly: false, cancellationToken: token);
    }

    private async Task FlyToken(MultiSlotOfferItemModel slot, CancellationToken token)
    {
        await Wait.Seconds(FlyTokenDelay, token);
        // Spawning is the last condition, so no token is taken from the pool unless the template
        // and both anchors were found. A flight that cannot be shown is skipped without failing
        // the purchase.
        if (Offer.Config.Visual.GetComponent<MultiSlotOfferVisual>() is not { FlyItem: { } template } visual
            || !template.IsReferenceValid()
            || !AnchorManager.TryGetAnchor(slot.Product.ID, out var source)
            || !AnchorManager.TryGetAnchor(RECEIVER, out var receiver)
            || await _pool.Spawn(template, _flyContainer, token) is not { } item)
            return;

        try
        {
            AudioManager?.PlaySound(Sound("token"), CancellationToken.None);
            await _flySystem.Play(item, source, receiver, visual.FlyAnimation?.Processors, 0, token);
            _progressBarAnimator.SetTrigger(REACT);
        }
        finally
        {
            // Runs after a cancelled or failed flight too, so the token goes back to the pool
            // unless it has been destroyed meanwhile.
            if (item.IsAlive())
                _pool.Despawn(item);
        }
    }
}
