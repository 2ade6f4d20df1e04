namespace Game.Coupons;

/// <summary>What the coupon gives, the wins it still needs and the time left to win them.</summary>
internal sealed partial class CouponWindow : Window<CouponWindowModel>
{
    internal required Timer _timer;
    internal required LocalizationModule _title;
    internal required LocalizationModule _bonusText;
    internal required LocalizationModule _progressText;
    internal required ProgressBar _progressBar;

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        var coupon = Model.Coupon;
        _progressBar.UpdateValue(coupon.RequiredLevels <= 0 ? 1 : Math.Clamp(coupon.Progress / (float)coupon.RequiredLevels, 0, 1));
        _progressText.UpdateParameters(coupon.Progress, coupon.RequiredLevels);
        _timer.Countdown(() => coupon.Countdown);
        _title.UpdateParameters(coupon.Percentage);
        _bonusText.UpdateParameters(coupon.Percentage);
    }
}
