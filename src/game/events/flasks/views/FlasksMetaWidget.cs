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

        _timer.Countdown(() => model.Countdown, FlasksFormat.Countdown);
        _lockContainer?.State = model.Unlocked ? "unlocked" : "locked";
        RefreshNotifier();
    }

    protected override bool Check()
    {
        if (EventModel is not { } model)
            return false;

        if (model.Unlocked)
            return true;

        TooltipController.Show(new TooltipModel(TooltipModel.BuildParameters(Node, TooltipPosition.Above), TooltipModel.TextAddress)
        {
            MinOffset = new Vector2(30, 30),
            MaxOffset = new Vector2(30, 30),
        }.AddContentText(new LocalizationText(_tooltipKey, model.ValueToUnlock)));
        return false;
    }

    [EventHandler(LoadableFlasksEvent.NOTIFIER_REFRESH)]
    private void RefreshNotifier()
    {
        if (EventModel is { } model)
            _notifierContainer?.State = model.SavedRecord.Seen ? "inactive" : "active";
    }
}
