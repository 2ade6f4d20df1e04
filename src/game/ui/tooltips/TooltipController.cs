namespace Core.UI;

/// <summary>
/// Shows one tooltip at a time, and closes it at a press elsewhere, after its time, when a window opens or when what it
/// points at is gone, as a button of a window that closed. Bubbles are drawn under windows: one that a window would
/// close, asked for while a window lies over what it points at or is on its way, waits until its target is bare.
/// </summary>
internal sealed class TooltipController : UIController<TooltipModel>
{
    // The press that opened a tooltip must not close it.
    private const int InputGraceFrames = 2;
    private const double BareSeconds = 0.5;

    [Inject] private WindowManager _windows = null!;

    private TooltipModel? _model;

    public void Hide() => Hide(_model);

    /// <summary>Asking again for what is shown closes it.</summary>
    protected override Task ShowInternal<T>(T model)
    {
        if (_model?.ContentEquals(model) != true)
        {
            if (model.Parameters is { RemoveOnWindow: true } parameters && (!parameters.RemoveOnInput || !IsBare(parameters.Target)))
                return ShowOnceBare(model);
            return base.ShowInternal(model);
        }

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

    // A bubble that comes by itself, which no press puts away, often comes as the queue moves on to a window, which would
    // close it at once; and windows that come one after another leave its target bare for a few frames between them. It
    // waits until its target has stood bare a moment.
    private async Task ShowOnceBare<T>(T model) where T : TooltipModel
    {
        var target = model.Parameters.Target;
        var bareSince = double.PositiveInfinity;
        await Wait.Until(() =>
        {
            if (!target.IsAlive())
                return true;
            if (!IsBare(target))
                bareSince = double.PositiveInfinity;
            else if (double.IsPositiveInfinity(bareSince))
                bareSince = Time.Elapsed;
            return Time.Elapsed - bareSince >= BareSeconds;
        });
        if (!target.IsAlive() || !target.ActiveInHierarchy)
        {
            model.Destroy();
            return;
        }

        await base.ShowInternal(model);
    }

    // No window is on its way, and none lies over the middle of what the bubble points at: neither its veil nor the
    // window itself would take a press there, unless the target is a part of that same window.
    private bool IsBare(Node target)
    {
        if (!_windows.AnyActiveComponent())
            return true;
        if (_windows.IsPendingModel<WindowModel>(_ => true))
            return false;

        var at = Camera.For(target)?.WorldToScreen(target.WorldRect.Center) ?? target.WorldRect.Center;
        return EventSystem.Raycast(at) is not { } hit
            || hit.Target.Node.GetInParent<IWindow>() is not { } over
            || target.GetInParent<IWindow>() == over;
    }

    private void Forget(TooltipModel model)
    {
        if (_model == model)
            _model = null;
    }

    // A press outside the tooltip and its target closes it and goes no further: the tile or button under it is not
    // pressed as well. The guard holds back that one press and its release, and goes with the bubble. A press where the
    // parameters let it pass, such as another tab of the bar or anywhere for a bubble that says why a press was refused,
    // closes the bubble and presses what it landed on. A press on the bubble's own words, which draw over what lies
    // beneath them, such as a board's cells, never reaches that: the player aimed at the words, not at what they hide.
    // Like any press on the bubble it is the bubble's own click, and the bubble stays. A bubble that came by itself keeps
    // no press on it from what lies under it, and the bubble still stays.
    private async Task CloseWhenDue(TooltipModel model, Tooltip tooltip)
    {
        var parameters = model.Parameters;
        var deadline = Time.Elapsed + (parameters.Timeout ?? TooltipParameters.DEFAULT_TIMEOUT);
        var firstInputFrame = Time.FrameCount + InputGraceFrames;
        var isDismissed = false;
        using (EventSystem.Current.GuardNextPress(tooltip.Node, point =>
               {
                   if (_model != model || Time.FrameCount <= firstInputFrame)
                       return false;
                   if (parameters.LetsPressesThrough && tooltip.Root.ContainsScreenPoint(point))
                       return false;
                   if (IsOnWordsOverSomethingElse(parameters, tooltip, point))
                   {
                       tooltip.OnClick();
                       return true;
                   }

                   isDismissed = IsOutside(parameters, tooltip, point);
                   return isDismissed && !parameters.PassesOn && parameters.PassesOnWithin?.ContainsScreenPoint(point) != true;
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

    // On the bubble, away from its target, where the press would go to something that is not a part of the bubble.
    private static bool IsOnWordsOverSomethingElse(TooltipParameters parameters, Tooltip tooltip, Vector2 point) =>
        tooltip.Root.ContainsScreenPoint(point)
        && !(parameters.Target.IsAlive() && parameters.Target.ContainsScreenPoint(point))
        && EventSystem.Raycast(point)?.Node.IsChildOf(tooltip.Node) != true;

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
