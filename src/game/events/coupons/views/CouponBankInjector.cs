namespace Game.Coupons;

/// <summary>Puts the teasers of active coupons at the top of the bank.</summary>
internal sealed class CouponBankInjector : UIModuleInjector, IUIModuleInitializable
{
    [Inject] private CouponManager Manager { get; set; } = null!;

    /// <summary>The bank's place for them; it takes no room while it is empty.</summary>
    public static Node Slot() => Kit.Column(0).Named("Coupons").AsModuleRoot(CouponBankInjection.Root).Add<CouponBankInjector>().Node;

    public static bool Shows(LoadableCouponModel coupon) => coupon.IsCouponActive && coupon.HasBankTeaser;

    public Task Initialize(CancellationToken token) =>
        Task.WhenAll(Manager.Models.Where(coupon => !coupon.IsExpired && Shows(coupon)).Select(coupon => Inject(new CouponBankInjection(coupon), token)).ToList());

    [EventHandler(CouponEvent.ACTIVATED, "Model")]
    private void OnActivate(LoadableCouponModel coupon)
    {
        if (coupon.HasBankTeaser)
            Inject(new CouponBankInjection(coupon)).Forget();
    }

    [EventHandler(CouponEvent.DEACTIVATED, "Model")]
    private void OnDeactivate(LoadableCouponModel coupon) => Reject(new CouponBankInjection(coupon));
}
