namespace Game.EventLocations;

/// <summary>
/// When a free event's start pop-up shows. It shows once: at once when the screen is free, else when one of its
/// triggers fires and, half a second later, that trigger's requirements hold and the screen is still free; the first
/// such trigger unbinds them all. A requested pop-up waits in the action queue, and meanwhile no second one is
/// requested; one that the queue skipped while the event could still show it is tried again at the next return to the
/// gallery. Event locations and the events built like them share it; each keeps the saved flag, says when its screen
/// is free and makes its own pop-up.
/// </summary>
internal sealed class StartPopupSchedule(TriggerManager triggers, RequirementChecker requirements, IReadOnlyList<TriggerData> entries, object target)
{
    private const double TriggerDelay = 0.5;

    /// <summary>A queued pop-up is waiting to be shown or skipped.</summary>
    public bool IsRequested { get; private set; }

    /// <summary>The queued pop-up was skipped while the event could still show it.</summary>
    public bool IsRetryRequested { get; private set; }

    /// <summary>Binds the triggers to <paramref name="show"/>, which a firing calls unless the pop-up has been shown by then.</summary>
    public void Bind(Func<bool> isShown, Func<bool> canShow, Action show) =>
        triggers.Bind(entries, target, entry => OnTriggerFired(entry, isShown, canShow, show).Forget());

    public void Unbind() => triggers.Unbind(entries, target);

    /// <summary>Shows the pop-up over whatever is open, and calls <paramref name="onShown"/> once it has come in.</summary>
    public IUILifecycle ShowNow<TModel>(WindowManager windows, TModel model, Action onShown) where TModel : WindowModel
    {
        var lifecycle = windows.ShowImmediate(model);
        Observe(lifecycle, onShown).Forget();
        return lifecycle;
    }

    /// <summary>Queues the action that shows the pop-up when its turn comes.</summary>
    public void Enqueue(IActionQueue queue, string priority, QueueAction display)
    {
        IsRequested = true;
        queue.Enqueue(priority, display);
    }

    public void Shown() => (IsRequested, IsRetryRequested) = (false, false);

    public void Skipped(bool canStillShow) => (IsRequested, IsRetryRequested) = (false, canStillShow);

    public void ResetRequest() => IsRequested = false;

    private static async Task Observe(IUILifecycle lifecycle, Action onShown)
    {
        await lifecycle.ShowCompletion;
        onShown();
    }

    private async Task OnTriggerFired(TriggerData entry, Func<bool> isShown, Func<bool> canShow, Action show)
    {
        if (isShown())
            return;

        await Wait.Seconds(TriggerDelay);
        if (!requirements.Check(entry.Requirements) || !canShow())
            return;

        Unbind();
        show();
    }
}
