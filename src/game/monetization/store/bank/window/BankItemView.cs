/*
 * Binds one bank item's model to whichever parts its template supplied, and passes its purchase to
 * the bank manager. OnInitialize makes the view transparent, then fills in title, price, sale,
 * icon and packs; Show later makes it visible and plays its animation. Events redraw the price and
 * the sale on their own, so both methods return early while there is no model. Bank must be set
 * before a purchase: without it, ProcessPurchase does nothing.
 */
using Game.Purchasing;

namespace Game.Bank;

/// <summary>One item of the bank. Every part is optional, so that a feature's own view can leave any of them out.</summary>
internal partial class BankItemView : ListViewComponent<BaseBankItemModel>, IBankItemView
{
    // The animator's triggers.
    public const string Enable = nameof(Enable);
    public const string Refresh = nameof(Refresh);
    public const string Bounce = nameof(Bounce);

    internal LocalizationModule? _title;
    internal Node? _icon;

    /// <summary>A tile's name, shown only where its item has a title.</summary>
    internal Node? _tileTitle;
    internal KitButton? _button;
    internal LocalizationModule? _price;
    internal ItemView? _priceIcon;
    internal TextAnimator? _textAnimator;
    internal PurchasingPriceView? _priceView;
    internal StateViewContainer? _sale;
    /// <summary>
    /// Its parent node is what gets switched on and off, so the label must sit directly in the
    /// discount's burst.
    /// </summary>
    internal LocalizationModule? _saleValue;
    internal Label? _bonusValue;
    internal PackListView? _packs;

    // The template of a pack where the tray holds only a few, which it draws larger; none keeps the list's own.
    internal AssetReference? _fewPacks;

    internal Animator? _animator;

    /// <summary>
    /// The picture now standing in _icon, kept so that the next ShowIcon can destroy it.
    /// </summary>
    private Node? _iconObject;

    public virtual IBankModel? Bank { get; set; }

    [Inject]
    protected PurchaseManager PurchaseManager { get; private set; } = null!;

    [Inject]
    protected IBankManager BankManager { get; private set; } = null!;

    [Inject(Optional = true)]
    protected IPurchasingBonusProvider? PurchasingBonusProvider { get; private set; }

    public void Purchase() => ProcessPurchase().Forget();

    /// <summary>The view is invisible from its initialisation until this is called.</summary>
    public virtual void Show(bool instant)
    {
        Node.GetOrAdd<CanvasGroup>().Alpha = 1;
        _animator?.SetTrigger(instant ? Refresh : Enable);
        OnShow();
    }

    [EventHandler(PurchaseEvent.READY)]
    public void UpdatePrice()
    {
        if (Model is null || _price is null)
            return;

        // A product gets its price from the purchase manager, a reward item from its own cost.
        // Were both present, the product's text would win.
        var (product, cost) = ((Model as IBankItemModelProduct)?.Product, (Model as BankItemModelReward)?.Price);
        _priceView?.Node.SetActive(product is not null);
        _priceIcon?.Node.SetActive(cost is not null);
        if (product is not null)
            _priceView?.Initialize(product);
        if (cost is not null)
            _priceIcon?.Item = cost.Reference;

        _price.ShowPrice(
            product is not null ? PurchaseManager.GetLocalizedPrice(product) : cost?.Format(Format.ShortLiteral), _textAnimator);
        // Beside a price view the plain caption shows only for a cost; without one it always
        // shows.
        _price.Node.SetActive(cost is not null || _priceView is null);
        OnUpdatePrice();
    }

    [EventHandler(PurchasingBonusEvent.REFRESH)]
    public void UpdateSale()
    {
        if (Model is null)
            return;

        // Only the reward's first entry is asked for a bonus.
        if (Model.Reward?.Entries is [var entry, ..] && PurchasingBonusProvider?.TryGetBonus(entry, Model.ID, out var bonus) == true)
        {
            // The label gives the total, not the addition: 1000 with 200 extra reads as 1200,
            // digits grouped. Unless both packs are consumable it stays empty, though the Extra
            // state is still set.
            _bonusValue?.Text = entry.Pack is ConsumablePack own && bonus is ConsumablePack extra
                ? (own.Amount + extra.Amount).FormatDigitGrouping()
                : "";
            _sale?.State = nameof(BankSale.Extra);
            // The extra amount stands in for any discount, whose burst would read -0%.
            _saleValue?.Node.Parent?.SetActive(false);
            _priceView?.HasSaleBadge = false;
            return;
        }

        _sale?.State = Model.Sale.ToString();
        // Sets the burst either way, since an earlier bonus may have hidden it. A value below 1
        // hides it.
        _saleValue?.Node.Parent?.SetActive(Model.SaleValue >= 1);
        _priceView?.HasSaleBadge = _saleValue is not null && Model.SaleValue >= 1;
        _saleValue?.UpdateParameters(Model.SaleValue);
    }

    protected override async Task OnInitialize(CancellationToken token)
    {
        Node.GetOrAdd<CanvasGroup>().Alpha = 0;
        if (string.IsNullOrWhiteSpace(Model.Title))
            _title?.UpdateText("");
        else
            _title?.UpdateKey(Model.Title);
        if (_tileTitle is not null && _icon is not null)
        {
            var titled = !string.IsNullOrWhiteSpace(Model.Title);
            _tileTitle.SetActive(titled);
            // With a title the drawing ends at 22 + 200 = 222 below the top, just above the title
            // that Tile places at 224. Without one it ends at 38 + 280 = 318, just above the
            // amounts at 320.
            _icon.Sized(titled ? 260 : 320, titled ? 200 : 280).At(Anchor.UpperCenter, 0, titled ? -22 : -38);
        }

        // Price and sale come before the first await, so they don't wait for the icon to load.
        UpdatePrice();
        UpdateSale();
        await ShowIcon(token);
        if (_packs is not null)
            await ShowPacks(_packs, Model.Reward ?? new Reward(), token);
    }

    private Task ShowPacks(PackListView list, Reward reward, CancellationToken token)
    {
        // Hidden entries don't count towards the template's choice; an entry with no View does.
        var packs = reward.Entries.Where(entry => entry.View is not { Hidden: true }).Select(entry => entry.Pack).ToList();
        // Two or three packs take the larger template. One pack, four or more, or an unset
        // _fewPacks go to the list's own Show.
        var template = packs.Count is > 1 and <= FewPacks ? _fewPacks : null;
        return template is { } chosen && chosen.IsReferenceValid() ? list.Spawn(packs, _ => chosen, token) : list.Show(reward, token);
    }

    protected virtual async Task ProcessPurchase()
    {
        if (Bank is null)
            return;

        await BankManager.Purchase(Bank, Model);
        // The view may have been destroyed while the purchase was awaited.
        if (this.IsAlive())
            OnPurchased();
    }

    protected virtual void OnUpdatePrice() { }

    protected virtual void OnShow() { }

    /// <summary>After every attempt, whatever its result.</summary>
    protected virtual void OnPurchased() { }

    private async Task ShowIcon(CancellationToken token)
    {
        if (_icon is null)
            return;

        // No valid reference gives no picture, a template is instantiated under _icon, and
        // anything else is loaded as a sprite and stretched.
        var icon = Model.Icon is not { } reference || !reference.IsReferenceValid() ? null
            : reference.IsReferenceExist<Template>() ? await Assets.InstantiateAsync(reference, _icon).ToTask(token)
            : Kit.Icon(Assets.Get<Sprite>(reference)).Node.Stretch();
        // The old picture goes only once the new one is ready, and also when the model has none.
        _iconObject?.Destroy();
        _iconObject = icon;
        icon?.SetParent(_icon);
    }
}
