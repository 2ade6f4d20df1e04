namespace Game.Coupons;

/// <summary>The coupon's start window, once per campaign. Copies queued on later visits show nothing.</summary>
internal sealed class CouponStartQueueAction(LoadableCouponModel coupon) : QueueAction
{
    public LoadableCouponModel Coupon => coupon;

    protected override async Task Execute(CancellationToken cancellationToken)
    {
        if (coupon.StartWindowShown)
            throw new OperationCanceledException();

        var window = coupon.ShowMain();
        await window.ShowCompletion.WithCancellation(cancellationToken);
        coupon.MarkStartWindowShown();
        await window.HideCompletion;
    }
}
