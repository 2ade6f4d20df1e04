using Game.Bank;

namespace Game.Coupons;

/// <summary>
/// What the coupon gives, the wins it still needs and the time left to win them; once earned, that it is earned and how
/// long it lasts.
/// </summary>
internal sealed partial class CouponWindow : Window<CouponWindowModel>
{
    internal required Timer _timer;
    internal required LocalizationModule _title;
    internal required LocalizationModule _bonusText;
    internal required LocalizationModule _progressText;
    internal required ProgressBar _progressBar;
    internal required LocalizationModule _text;

    public const string BankSource = "coupon_main";

    [Inject] private EventDispatcher Dispatcher { get; set; } = null!;

    /// <summary>
    /// Its button: while the wins are still to come it sends the player off to win them; once the coupon is earned it
    /// leads to the coin packs that the coupon improves.
    /// </summary>
    public async Task Go()
    {
        var earned = Model.Coupon.IsCouponActive;
        await Hide();
        if (earned)
            Dispatcher.Dispatch(new BankEvent(BankEvent.SHOW, BankSource, BankReason.User, scrollTarget: new BankScrollTarget(BankItemType.Pack)));
    }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        var coupon = Model.Coupon;
        _progressBar.UpdateValue(coupon.ShownFill);
        _progressText.UpdateParameters(coupon.ShownProgress, coupon.RequiredLevels);
        _text.UpdateKey(coupon.IsCouponActive ? ActiveText : WinsText);
        _timer.Countdown(() => coupon.Countdown);
        _title.UpdateParameters(coupon.Percentage);
        _bonusText.UpdateParameters(coupon.Percentage);
    }
}
