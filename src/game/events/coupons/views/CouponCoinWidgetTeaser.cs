namespace Game.Coupons;

/// <summary>An active coupon's time over the coin counter, in minutes and seconds.</summary>
internal sealed partial class CouponCoinWidgetTeaser : UIModule<CouponCoinWidgetInjection>
{
    internal Timer? _timer;

    /// <summary>Whole minutes, however many, and two-digit seconds: 75:05.</summary>
    public static string Format(long seconds) => TimeText.Format(seconds, TimeFormat.timer_mm_ss, ":");

    protected override Task OnInitialize(CancellationToken token)
    {
        var model = Injection.Model;
        _timer?.Countdown(() => model.Countdown, Format);
        return Task.CompletedTask;
    }
}
