namespace Game.Coupons;

/// <summary>The bank's reminder of an active coupon and its time. A tap shows the coupon again.</summary>
internal sealed partial class CouponBankTeaser : UIModule<CouponBankInjection>
{
    internal required LocalizationModule _text;
    internal Timer? _timer;

    public void OnClick() => Injection?.Model.ShowReceived(queued: false);

    protected override Task OnInitialize(CancellationToken token)
    {
        var model = Injection.Model;
        _timer?.Countdown(() => model.Countdown);
        _text.UpdateParameters(model.Percentage);
        return Task.CompletedTask;
    }
}
