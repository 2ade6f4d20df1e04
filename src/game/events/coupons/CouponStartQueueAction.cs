namespace Game.Coupons;

/// <summary>
/// The coupon's start window, once per campaign. Copies queued on later visits show nothing, and neither does one whose
/// turn comes after the coupon was earned: the received window has told the player all the start window would.
/// </summary>
internal sealed class CouponStartQueueAction(LoadableCouponModel coupon) : QueueAction
{
    public LoadableCouponModel Coupon => coupon;

    protected override async Task Execute(CancellationToken cancellationToken)
    {
        if (coupon.IsCouponActive)
            coupon.MarkStartWindowShown();
        if (coupon.StartWindowShown)
            throw new OperationCanceledException();

        var window = coupon.ShowMain();
        await window.ShowCompletion.WithCancellation(cancellationToken);
        coupon.MarkStartWindowShown();
        await window.HideCompletion;
    }
}
