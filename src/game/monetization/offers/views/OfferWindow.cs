namespace Game.Offers;

/// <summary>Lists an offer's products under its countdown, and sells them. <see cref="OfferKit"/> has its look.</summary>
internal class OfferWindow : Window<OfferWindowModel>
{
    internal ListView? _products;
    internal Timer? _timer;

    /// <summary>While the offer goes on, the window steps aside for a reward and then comes back.</summary>
    internal bool _autoReopenAfterPurchase;

    /// <summary>A purchase changes nothing but the result: a subclass has to apply its reward.</summary>
    internal bool _dontCloseAfterPurchase;

    protected OfferModel Offer => Model.Offer;

    protected long Countdown => HasModel ? Offer.Countdown : 0;

    public async Task UpdateState(CancellationToken token)
    {
        if (_products is not null)
            await SpawnProducts(token);
        _timer?.Countdown(() => Countdown);
        OnUpdateState();
    }

    public virtual void Purchase(OfferProduct product) => ProcessPurchase(PreparePurchase(product)).Forget();

    protected override async Task ShowInitiation(CancellationToken token)
    {
        // The window itself is still switched off, so "active" means active within it.
        var modules = Node.GetAllInChildren<Component>(includeInactive: true).Where(part => IsSwitchedOn(part.Node));
        await Task.WhenAll(modules.OfType<IUIModuleInitializable>().Select(module => module.Initialize(token)).ToList());
        await base.ShowInitiation(token);
        await UpdateState(token);
    }

    protected override void OnBackButton()
    {
        if (TutorialLocker.Check())
            return;

        SetClosedByUser();
        Hide().Forget();
    }

    protected override void OnVeilClick()
    {
        SetClosedByUser();
        base.OnVeilClick();
    }

    protected override void OnCloseClick()
    {
        SetClosedByUser();
        base.OnCloseClick();
    }

    protected virtual void OnUpdateState() { }

    protected virtual Task SpawnProducts(CancellationToken token) => _products!.SpawnProducts(Offer, Offer.SegmentProducts, Purchase, token);

    /// <summary>The product that is really bought when the player picks this one.</summary>
    protected virtual OfferProduct PreparePurchase(OfferProduct product) => product;

    protected async Task ProcessPurchase(OfferProduct product)
    {
        var model = Model;
        var purchase = await model.Purchase(product);

        // The window may have gone meanwhile. The reward is stored, and the gallery offers it.
        if (Model != model)
            return;

        if (purchase.IsSuccess)
            await ProcessPurchaseSuccess(purchase);
        else
            ProcessPurchaseFailure(purchase);
    }

    protected virtual async Task ProcessPurchaseSuccess(OfferPurchase purchase)
    {
        var model = Model;
        model.SetResult(OfferWindowResult.Purchased);
        if (_dontCloseAfterPurchase)
            return;

        if (!_autoReopenAfterPurchase || model.Offer.IsFulfill)
        {
            Hide().Forget();
            await model.ApplyReward(purchase, silent: false);
            return;
        }

        await HideInitiation(model.CancellationToken);
        await model.ApplyReward(purchase, silent: false);
        if (model.Offer.IsFulfill)
        {
            model.Destroy();
        }
        else if (Model == model)
        {
            await UpdateState(model.CancellationToken);
            await ShowCompletion(model.CancellationToken);
        }
    }

    protected virtual void ProcessPurchaseFailure(OfferPurchase purchase) { }

    private bool IsSwitchedOn(Node part) => part == Node || (part.ActiveSelf && IsSwitchedOn(part.Parent!));

    private void SetClosedByUser()
    {
        if (HasModel)
            Model.SetResult(OfferWindowResult.ClosedByUser);
    }
}
