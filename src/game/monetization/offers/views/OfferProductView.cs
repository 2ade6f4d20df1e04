namespace Game.Offers;

/// <summary>Shows a product's reward, and passes its button's click to whoever lists it.</summary>
internal abstract class OfferProductView<T> : ListViewComponent<T>, IOfferProductView where T : OfferProduct
{
    internal PackListView? _rewards;
    internal Button? _button;

    /// <summary>Has the states of <see cref="OfferStateType"/>; only "Normal" may show the button.</summary>
    internal StateViewContainer? _offerState;

    public virtual Action<OfferProduct>? Handler { get; set; }

    public virtual OfferModel? OfferModel
    {
        get;
        set
        {
            field = value;
            OnOfferModelSet();
        }
    }

    public virtual void Purchase() => Handler?.Invoke(Model);

    protected override async Task OnInitialize(CancellationToken token)
    {
        if (_rewards is not null)
            await _rewards.Show(Model.Reward, token);

        _button?.ClearListeners();
        _button?.Clicked += Purchase;
    }

    protected virtual void OnOfferModelSet() => ShowPurchased(OfferModel?.IsProductPurchased(Model) == true);

    protected void ShowPurchased(bool isPurchased) =>
        _offerState?.State = isPurchased ? nameof(OfferStateType.Purchased) : nameof(OfferStateType.Normal);
}
