/*
 * Works out who may pay on the web, through which provider, and at what price and bonus. The
 * answers are computed afresh at each call from the remote configuration and the payments in the
 * profile, so a first recorded payment changes the discount and the benefit shown. Setup must run
 * before the session checks do anything.
 */
using System.Globalization;

namespace Game.Purchasing;

/// <summary>Web checkout: the same products, paid for in the browser, at a discount and with bonus coins.</summary>
[Setup(Grant = [SetupID.AghanimBilling], Dependency = [SetupID.GDPR, SetupID.Profile, SetupID.Inventory, SetupID.Billing])]
internal sealed partial class AghanimStoreController(
    CheckoutClient client,
    AghanimStoreSettings settings,
    IGameStateHolder stateHolder,
    WindowManager windowManager,
    InventoryManager inventory,
    EventDispatcher dispatcher,
    PurchaseManager purchaseManager,
    IProfileManager profileManager,
    RequirementChecker checker,
    RewardManager rewardManager,
    PurchaseTracker tracker,
    Core.Links.LinkOpener links,
    IActionQueue actionQueue,
    IRemoteConfigRepository? repository = null) : ISetupable
{
    private const string Tag = $"[{nameof(AghanimStoreController)}]";

    private bool _isSetupCompleted;

    /// <summary>
    /// One passing list is enough. Ask this before StoreId, which names AppCharge whenever the
    /// Aghanim list fails, without checking the other list.
    /// </summary>
    public bool IsAvailable => checker.Check(Config.AghanimRequirements) || checker.Check(Config.AppChargeRequirements);

    /// <summary>The provider of new sessions.</summary>
    public PaymentStoreId StoreId => checker.Check(Config.AghanimRequirements) ? PaymentStoreId.Aghanim : PaymentStoreId.AppCharge;

    /// <summary>Whether the player has ever paid on the web.</summary>
    public bool HasPurchases => Payments.Paylogs.Any(paylog => paylog.StoreId > PaymentStoreId.PlatformStore);

    private AghanimStoreConfig Config => settings.Config;

    private PaymentProfile Payments => profileManager.Get<PaymentProfile>();

    /// <summary>
    /// Divides as decimal to stay exact: 1234 gives 12.34, with a point unless a culture is passed.
    /// </summary>
    public static string FormatPrice(int cents, CultureInfo? culture = null) =>
        (cents / 100m).ToString("0.00", culture ?? CultureInfo.InvariantCulture);

    public Task<bool> Setup()
    {
        Log.Info($"{Tag} Start initialize...");
        _isSetupCompleted = true;
        return Task.FromResult(true);
    }

    /// <summary>Which benefit the views put forward. Every web purchase has both.</summary>
    public BenefitType GetBenefitType() => HasPurchases ? BenefitType.Bonus : BenefitType.Discount;

    /// <summary>
    /// The session is created with this same percentage, which keeps the charge in step with what
    /// GetPrice shows.
    /// </summary>
    public int GetPriceDiscountPercent() => HasPurchases ? Config.PriceDiscountPercent : Config.FirstPriceDiscountPercent;

    /// <summary>
    /// A price of 4.99 rounds up to 5, so the default rate of 50 gives 250.
    /// </summary>
    public int GetBonusForPurchase(IProduct product) =>
        Config.DefaultConvertRewardsRate * (int)MathF.Ceiling(purchaseManager.GetUSDPrice(product));

    public string GetBenefitValue(IProduct product) => GetBonusForPurchase(product) is not 0 and var bonus
        ? $"+<sprite name=\"icon_coin\"> {bonus.FormatDigitGrouping()}"
        : $"-{GetPriceDiscountPercent()}%";

    /// <summary>
    /// A USD price of zero or less passes whatever the minimum.
    /// </summary>
    public bool CanProcessProduct(IProduct product) => product.USD <= 0 || product.USD >= Config.MinimalPriceToUse;

    /// <summary>The discounted price, written as the store writes its own.</summary>
    public string GetPrice(IProduct product)
    {
        var cents = purchaseManager.GetLocalizedPriceWithDiscount(product, GetPriceDiscountPercent());
        // When WithAmount gives null, the bare number is shown, without a currency.
        return PriceText.WithAmount(purchaseManager.GetLocalizedPrice(product), cents) ?? FormatPrice(cents);
    }

    [EventHandler(RemoteConfigEvent.UPDATE)]
    private void OnRemoteConfigUpdate()
    {
        if (repository is not null)
            settings.Refresh(repository);
    }
}
