/*
 * Shows one coupon's progress and countdown. It fills itself once on initialization, redraws on
 * that coupon's progress event, and asks for its own removal when the coupon is activated.
 */
namespace Game.Coupons;

/// <summary>The wins towards the coupon and the time left to win them. A tap opens the coupon window.</summary>
internal sealed partial class CouponWidget : UIModule<CouponWidgetModel>
{
    internal required Timer _timer;
    internal required ProgressBar _progressBar;
    internal required LocalizationModule _progressText;

    [Inject] private EventDispatcher Dispatcher { get; set; } = null!;

    public LoadableCouponModel Model => Injection.Model;

    public void OnClick() => Model.ShowMain();

    protected override Task OnInitialize(CancellationToken token)
    {
        var model = Model;
        _timer.Countdown(() => model.Countdown);
        // The first fill is made directly, so wins counted before the widget existed show without
        // waiting for a progress event.
        Refresh(model);
        return Task.CompletedTask;
    }

    [EventHandler(CouponEvent.ACTIVATED, "Model")]
    private void OnActivated(LoadableCouponModel model)
    {
        // The event carries whichever coupon was activated, so others are ignored. Injection is
        // tested first because Model reads through it.
        if (Injection is not null && model == Model)
            Dispatcher.Dispatch(new WidgetProviderEvent(WidgetProviderEvent.UNREGISTERED, Injection));
    }

    [EventHandler(CouponEvent.PROGRESS, "Model")]
    private void Refresh(LoadableCouponModel model)
    {
        if (Injection is null || model != Model)
            return;

        // With 3 wins of 10, the bar is filled to 0.3 and the caption receives 3 and 10.
        _progressBar.UpdateValue(model.ShownFill);
        _progressText.UpdateParameters(model.ShownProgress, model.RequiredLevels);
    }
}
