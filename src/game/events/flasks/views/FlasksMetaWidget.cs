namespace Game.Flasks;

/// <summary>
/// The event on the gallery's shelf: locked, with a tooltip that counts the levels still to go, until it opens; then the
/// time left, and a notifier that lights while the balance can fill a whole shelf.
/// </summary>
internal sealed partial class FlasksMetaWidget : LCWidget
{
    internal StateViewContainer? _lockContainer;
    internal StateViewContainer? _notifierContainer;
    internal string _tooltipKey = "magicflasks.widget.tooltip";

    [Inject] private TooltipController TooltipController { get; set; } = null!;

    private LoadableFlasksModel? EventModel => (Injection as FlasksMetaWidgetModel)?.EventModel;

    public string? LockState => _lockContainer?.State;

    public string? NotifierState => _notifierContainer?.State;

    protected override async Task OnInitialize(CancellationToken token)
    {
        await base.OnInitialize(token);
        if (EventModel is not { } model)
            return;

        _timer.Countdown(() => model.Countdown);
        _lockContainer?.State = model.Unlocked ? "unlocked" : "locked";
        RefreshNotifier();
    }

    protected override bool Check()
    {
        if (EventModel is not { } model)
            return false;

        if (model.Unlocked)
            return true;

        // Over the widget, kept clear of the screen's edges.
        var parameters = new TooltipParameters(Node, TooltipPosition.Above) { MaxWidth = 1200, MaxHeight = 0, Timeout = 3 };
        TooltipController.Show(FlasksTooltips.KeepClear(TooltipModel.CreateTextTooltip(parameters, new LocalizationText(_tooltipKey, model.ValueToUnlock))));
        return false;
    }

    [EventHandler(LoadableFlasksEvent.NOTIFIER_REFRESH)]
    private void RefreshNotifier()
    {
        if (EventModel is { } model)
            _notifierContainer?.State = !model.Unlocked || model.SavedRecord.Seen ? "inactive" : "active";
    }
}
