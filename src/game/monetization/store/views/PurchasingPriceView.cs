namespace Game.Purchasing;

/// <summary>A product's price in the channel that the player uses, with what the web adds. Made by <see cref="PriceKit"/>.</summary>
internal class PurchasingPriceView : BehaviourListener
{
    public const string InApp = "inapp";
    public const string WebBonus = "web_bonus";
    public const string WebDiscount = "web_discount";

    /// <summary>Said in place of the price while the store awaits the payment of the product's purchase.</summary>
    public const string AwaitingPayment = "purchase.pending.price";

    internal StateViewContainer? _paymentTypeState;
    internal LocalizationModule? _price;
    internal LocalizationModule? _sourcePrice;
    internal TextAnimator? _textAnimator;
    internal TextAnimator? _sourceTextAnimator;
    internal Label? _benefitValue;
    /// <summary>Shown while the player pays on the web and this product stays with the store, as one below the web's floor does.</summary>
    internal Node? _storeOnly;

    [Inject] private PurchaseProxy _purchaseProxy = null!;
    [Inject] private PaymentLinksManager _paymentLinks = null!;

    private PaymentType _paymentType;
    private Product? _product;

    public BenefitType BenefitType { get; private set; }

    public bool IsInAppPayment => _paymentType != PaymentType.PaymentLink;

    /// <summary>The store awaits the payment of this product's purchase, and takes no other meanwhile.</summary>
    public bool IsAwaitingPayment { get; private set; }

    /// <summary>
    /// Set by a seller whose item wears a sale badge of its own: the store's price is then not struck out beside the
    /// web's, where it would read as the badge's cut.
    /// </summary>
    public bool HasSaleBadge
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public override bool IsListenerActive => this.IsAlive() && Node.ActiveInHierarchy;

    [Inject]
    protected PurchaseManager PurchaseManager { get; private set; } = null!;

    public void Initialize(Product product)
    {
        _product = product;
        Refresh();
    }

    /// <summary>The price that is shown struck out.</summary>
    protected virtual string GetSourcePrice() => PurchaseManager.GetLocalizedPrice(_product);

    protected virtual string ChooseState() => IsInAppPayment ? InApp : BenefitType == BenefitType.Bonus ? WebBonus : WebDiscount;

    /// <summary>Whether the struck price may show in this state: not beside a web price that a sale badge would claim as its own cut.</summary>
    protected virtual bool StrikesSourcePrice(string state) => !(HasSaleBadge && state is WebBonus or WebDiscount);

    protected override void OnEnable() => Refresh();

    // A success too: the first payment on the web changes both the discount and the benefit.
    [EventHandler(PurchaseEvent.READY)]
    [EventHandler(PurchaseEvent.PAYMENT_TYPE_CHANGED)]
    [EventHandler(PurchaseEvent.SUCCESS, priority: 1)]
    [EventHandler(PurchaseEvent.PENDING)]
    protected void Refresh()
    {
        if (_product is null)
            return;

        (_paymentType, BenefitType) = (_paymentLinks.GetPaymentType(_product), _paymentLinks.GetBenefitType());
        IsAwaitingPayment = IsInAppPayment && PurchaseManager.AwaitsPayment(_product.ID);
        // Waiting, the button says so alone: no struck price or bonus tag beside it invites a second purchase.
        var state = IsAwaitingPayment ? InApp : ChooseState();
        _paymentTypeState?.State = state;

        var webPrice = _purchaseProxy.GetPrice(_product, out var benefit);
        if (IsAwaitingPayment)
        {
            _textAnimator?.Enabled = false;
            _price?.UpdateKey(AwaitingPayment);
        }
        else
        {
            _price?.ShowPrice(IsInAppPayment ? PurchaseManager.GetLocalizedPrice(_product) : webPrice, _textAnimator);
        }

        _sourcePrice?.ShowPrice(GetSourcePrice(), _sourceTextAnimator);
        if (IsAwaitingPayment || !StrikesSourcePrice(state))
            _sourcePrice?.Node.SetActive(false);
        _benefitValue?.Text = benefit;
        _storeOnly?.SetActive(IsInAppPayment && _paymentLinks.IsActive && _paymentLinks.PaymentType == PaymentType.PaymentLink);
    }
}
