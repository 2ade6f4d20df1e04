namespace Game.Purchasing;

/// <summary>Keeps the player's choice between the store and web checkout, and now and then asks for it.</summary>
[Setup(Grant = [SetupID.Billing], Dependency = [SetupID.Profile])]
internal sealed class PaymentLinksManager(
    IProfileManager profileManager,
    PurchasingSettings settings,
    AghanimStoreController web,
    EventDispatcher dispatcher,
    WindowManager windowManager) : ISetupable
{
    /// <summary>What the bonus coins are advertised to be worth.</summary>
    private const int BonusPercent = 10;

    /// <summary>The current choice. Only a successful purchase saves it.</summary>
    public PaymentType PaymentType { get; private set; }

    public bool IsActive => Profile.PaymentType != PaymentType.None && web.IsAvailable;

    private PaymentLinksProfile Profile => profileManager.Get<PaymentLinksProfile>();

    // It runs again after a restart, when the profile may have been replaced.
    public Task<bool> Setup()
    {
        PaymentType = Profile.PaymentType;
        return Task.FromResult(true);
    }

    /// <summary>The channel that will sell the product without asking.</summary>
    public PaymentType GetPaymentType(IProduct product) =>
        PaymentType == PaymentType.PaymentLink && IsActive && web.CanProcessProduct(product)
            ? PaymentType.PaymentLink
            : PaymentType.Store;

    public void SetPaymentType(PaymentType type, bool notify = true)
    {
        PaymentType = type;
        if (notify)
            Announce(PurchaseEvent.PAYMENT_TYPE_CHANGED);
    }

    public BenefitType GetBenefitType() => web.GetBenefitType();

    /// <summary>In percent.</summary>
    public int GetBenefitValue() => GetBenefitType() == BenefitType.Discount ? web.GetPriceDiscountPercent() : BonusPercent;

    /// <summary>The channel for this purchase, perhaps after asking the player.</summary>
    public async Task<PaymentType> TryShowPaymentVariants(Product product)
    {
        if (!web.IsAvailable)
            return PaymentType.Store;
        if (PaymentType == PaymentType.PaymentLink && IsActive)
            return PaymentType.PaymentLink;
        if (!web.CanProcessProduct(product))
            return PaymentType.Store;
        if (web.HasPurchases || IsCoolingDown(product))
            return PaymentType = PaymentType.Store;

        var model = new PaymentVariantsWindowModel(product);
        windowManager.Show(model);
        Announce(PurchaseEvent.PAYMENT_LINKS_WINDOW_SHOW);
        await model.ShowCompletion;
        SetNextShowTimestamp();
        await model.HideCompletion;
        return PaymentType = model.Result == PaymentType.None ? PaymentType.Store : model.Result;
    }

    private bool IsCoolingDown(Product product) =>
        !settings.CanIgnoreVariantsWindowCooldown(product, Profile.VariantsWindowShows)
        && Profile.VariantsWindowNextShowTimestamp > TimeMachine.NowSeconds();

    private void SetNextShowTimestamp() =>
        Profile.CountVariantsWindowShow(
            settings.GetVariantsWindowNextShowTimestamp(TimeMachine.NowSeconds(), Profile.VariantsWindowShows));

    [EventHandler(PurchaseEvent.SUCCESS)]
    private void OnPurchaseSuccess(Purchase purchase)
    {
        if (!web.IsAvailable)
            return;

        var saved = Profile.PaymentType;
        if (PaymentType == PaymentType.None)
            PaymentType = purchase.StoreID == PaymentStoreId.PlatformStore ? PaymentType.Store : PaymentType.PaymentLink;

        // Saved before it is announced, because the listeners ask whether payment links are active.
        Profile.PaymentType = PaymentType;
        if (saved == PaymentType.None)
            Announce(PurchaseEvent.PAYMENT_LINKS_ACTIVATED);
        if (saved != PaymentType)
            Announce(PurchaseEvent.PAYMENT_TYPE_CHANGED);
    }

    private void Announce(string type) => dispatcher.Dispatch(new PaymentLinksEvent(type, PaymentType, GetBenefitType()));
}
