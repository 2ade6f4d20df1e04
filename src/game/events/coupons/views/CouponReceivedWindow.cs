/*
 * Fills the window with the coupon's time and percentage as it opens, and asks for the bank once
 * it has closed.
 */
using Game.Bank;

namespace Game.Coupons;

/// <summary>Says the coupon is earned and for how long; closing it opens the bank, where the bonus shows.</summary>
internal sealed partial class CouponReceivedWindow : Window<CouponReceivedWindowModel>
{
    public const string BankSource = "coupon_received";

    internal required Timer _timer;
    internal required LocalizationModule _bonusText;
    internal AudioReference? _sound;

    [Inject] private EventDispatcher Dispatcher { get; set; } = null!;

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        var coupon = Model.Coupon;
        _timer.Countdown(() => coupon.Countdown);
        _bonusText.UpdateParameters(coupon.Percentage);
        AudioManager?.PlaySound(_sound, token);
    }

    protected override async Task HideCompletion(CancellationToken token)
    {
        await base.HideCompletion(token);
        // The shop button only hides the window, so the request for the bank is sent here, after
        // the base class has completed the hiding.
        Dispatcher.Dispatch(new BankEvent(BankEvent.SHOW, BankSource, BankReason.User));
    }
}
