namespace Game.Coupons;

/// <summary>Puts the time of active coupons that add to this counter's item over the counter.</summary>
internal sealed class CoinsWidgetInjector : UIModuleInjector, IUIModuleInitializable
{
    internal required ItemReference _item;

    [Inject] private CouponManager Manager { get; set; } = null!;

    /// <summary>A place over a counter of the item.</summary>
    public static Node Slot(ItemReference item) =>
        Kit.Column(0).Named("Coupon overlay").AsModuleRoot(CouponCoinWidgetInjection.Root).Add(new CoinsWidgetInjector { _item = item }).Node;

    // An expired coupon that is still registered keeps its teaser until it is retired.
    public bool Shows(LoadableCouponModel coupon) =>
        coupon.IsCouponActive && coupon.Bonuses.Any(bonus => bonus.Item == _item) && coupon.HasCoinsTeaser;

    public Task Initialize(CancellationToken token) =>
        Task.WhenAll(Manager.Models.Where(Shows).Select(coupon => Inject(new CouponCoinWidgetInjection(coupon), token)).ToList());

    [EventHandler(CouponEvent.ACTIVATED, "Model")]
    private void OnActivate(LoadableCouponModel coupon)
    {
        if (Shows(coupon))
            Inject(new CouponCoinWidgetInjection(coupon)).Forget();
    }

    [EventHandler(CouponEvent.DEACTIVATED, "Model")]
    private void OnDeactivate(LoadableCouponModel coupon) => Reject(new CouponCoinWidgetInjection(coupon));
}
