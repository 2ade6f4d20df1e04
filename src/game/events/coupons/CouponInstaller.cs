namespace Game.Coupons;

/// <summary>The coupon service lives for the whole run; coupons come as campaigns.</summary>
internal sealed class CouponInstaller : IInstaller
{
    public void InstallBindings(Container container)
    {
        container.Bind<CouponTracker>().Eager();
        container.Bind<CouponManager>().WithInterfaces().Eager();
    }
}
