/*
 * Builds the coupon window's dialog and hands its changing parts to the view, which fills them
 * each time the window is shown.
 */
namespace Game.Coupons;

internal sealed partial class CouponWindow
{
    public const string Address = "coupons/CouponWindow";

    /// <summary>
    /// The body is built with the first key; on showing, the view picks the second if the coupon is
    /// already active.
    /// </summary>
    private const string WinsText = "coupon.main.text";
    private const string ActiveText = "coupon.main.active";

    [Template(Address)]
    private static Node Build()
    {
        var showcase = CouponShowcase.Build("coupons/art/coupon", out var bonus);
        var bar = Kit.Bar(640, 72);
        var progress = bar.AddCaption().Saying("").Localized();
        progress.UpdateKey("coupon.progress", 0, 0);
        var timer = Kit.Timer(440);
        var ok = Kit.Button("coupon.main.ok", Tone.Go, 460);
        var text = Kit.Body(WinsText).Preferred(900);
        // The 0 holds the place of the percentage, which the view passes to the title on showing.
        var dialog = Kit.Dialog(new LocalizationText("coupon.main.title", 0), showcase, text, bar.Node, timer.Node, ok.Node);
        var view = dialog.Add(new CouponWindow
        {
            _timer = timer, _title = dialog.Title, _bonusText = bonus, _progressText = progress, _progressBar = bar,
            _text = text.Localized(),
        });
        // Go hides the window, and opens the bank afterwards only for an earned coupon.
        ok.Clicked += () => view.Go().Forget();
        return dialog.Node;
    }
}
