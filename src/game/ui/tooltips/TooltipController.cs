namespace Core.UI;

/// <summary>
/// Shows one tooltip at a time, and closes it at a press elsewhere, after its time, when a window opens or when what it
/// points at is gone, as a button of a window that closed.
/// </summary>
internal sealed class TooltipController : UIController<TooltipModel>
{
    // The press that opened a tooltip must not close it.
    private const int InputGraceFrames = 2;

    private TooltipModel? _model;

    public void Hide() => Hide(_model);

    /// <summary>Asking again for what is shown closes it.</summary>
    protected override Task ShowInternal<T>(T model)
    {
        if (_model?.ContentEquals(model) != true)
            return base.ShowInternal(model);

        var isShown = _model == model;
        Hide();
        if (!isShown)
            model.Destroy();
        return Task.CompletedTask;
    }

    protected override void ObserveInitiation<T>(T model, IUIComponent component)
    {
        Hide();
        _model = model;
    }

    protected override void ShowCompletion<T>(T model, IUIComponent component) => CloseWhenDue(model, (Tooltip)component).Forget();

    protected override void HideInitiation<T>(T model, IUIComponent component) => Forget(model);

    protected override void ObserveCompletion<T>(T model, IUIComponent component) => Forget(model);

    [EventHandler(WindowEvent.SHOW_INITIATION)]
    [EventHandler(WindowEvent.SHOW_COMPLETION)]
    private void OnWindowShow()
    {
        if (_model is { Parameters.RemoveOnWindow: true })
            Hide();
    }

    private void Forget(TooltipModel model)
    {
        if (_model == model)
            _model = null;
    }

    // A press outside the tooltip and its target closes it and goes no further: the tile or button under it is not
    // pressed as well. The guard holds back that one press and its release, and goes with the bubble. A press where the
    // parameters let it pass, such as another tab of the bar, closes the bubble and presses what it landed on.
    private async Task CloseWhenDue(TooltipModel model, Tooltip tooltip)
    {
        var parameters = model.Parameters;
        var deadline = Time.Elapsed + (parameters.Timeout ?? TooltipParameters.DEFAULT_TIMEOUT);
        var firstInputFrame = Time.FrameCount + InputGraceFrames;
        var isDismissed = false;
        using (EventSystem.Current.GuardNextPress(tooltip.Node, point =>
               {
                   isDismissed = _model == model && Time.FrameCount > firstInputFrame && IsOutside(parameters, tooltip, point);
                   return isDismissed && parameters.PassesOnWithin?.ContainsScreenPoint(point) != true;
               }))
        {
            await Wait.Until(() => _model != model
                || isDismissed
                || Time.Elapsed >= deadline
                || parameters.TimeoutCompletionSource.IsCompleted
                || !parameters.Target.IsAlive() || !parameters.Target.ActiveInHierarchy
                || (Time.FrameCount > firstInputFrame && IsDismissedByInput(parameters, tooltip)));
        }

        if (_model == model)
            Hide();
    }

    private static bool IsOutside(TooltipParameters parameters, Tooltip tooltip, Vector2 point) =>
        parameters.RemoveOnInput
        && !(parameters.Target.IsAlive() && parameters.Target.ContainsScreenPoint(point))
        && !tooltip.Root.ContainsScreenPoint(point);

    private static bool IsDismissedByInput(TooltipParameters parameters, Tooltip tooltip)
    {
        if (!parameters.RemoveOnInput || !Input.AnyDown)
            return false;
        if (parameters.Target.IsAlive() && parameters.Target.ContainsScreenPoint(Input.PointerPosition))
            return false;
        if (IsOutside(parameters, tooltip, Input.PointerPosition))
            return true;

        tooltip.OnClick();
        return false;
    }
}
