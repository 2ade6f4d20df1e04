namespace Game.Events;

/// <summary>
/// When a free event's start pop-up shows. It shows once: at once when the screen is free, else when one of its
/// triggers fires and, half a second later, that trigger's requirements hold and the screen is still free; the first
/// such trigger unbinds them all. A requested pop-up waits in the action queue, and meanwhile no second one is
/// requested; one that the queue skipped while the event could still show it is tried again at the next return to the
/// gallery. Event locations and dress-up events share it; each keeps the saved flag that <paramref name="isShown"/>
/// reads and <paramref name="markShown"/> sets, says when its screen is free and makes its own pop-up.
/// </summary>
internal sealed class StartPopupSchedule(
    TriggerManager triggers, RequirementChecker requirements, IReadOnlyList<TriggerData> entries, object target, Func<bool> isShown, Action markShown)
{
    private const double TriggerDelay = 0.5;

    /// <summary>A queued pop-up is waiting to be shown or skipped.</summary>
    public bool IsRequested { get; private set; }

    /// <summary>The queued pop-up was skipped while the event could still show it.</summary>
    public bool IsRetryRequested { get; private set; }

    /// <summary>Neither shown before nor waiting in the queue.</summary>
    public bool CanRequest => !isShown() && !IsRequested;

    /// <summary>Shows the pop-up now if the screen is free, else binds the triggers that try again.</summary>
    public void ShowOrWait(Func<bool> canShow, Action show)
    {
        if (canShow())
            show();
        else
            triggers.Bind(entries, target, entry => OnTriggerFired(entry, canShow, show).Forget());
    }

    public void Unbind() => triggers.Unbind(entries, target);

    /// <summary>
    /// Shows the pop-up over whatever is open when <paramref name="now"/> (an offer comes with it), else queues the
    /// action that shows it in its turn. Gives the window only when it showed at once.
    /// </summary>
    public IUILifecycle? Request<TModel>(
        TModel model, bool now, WindowManager windows, IActionQueue queue, string priority, Func<TModel, QueueAction> display, Action onShown)
        where TModel : WindowModel
    {
        if (now)
        {
            var lifecycle = windows.ShowImmediate(model);
            Observe(lifecycle, onShown).Forget();
            return lifecycle;
        }

        IsRequested = true;
        queue.Enqueue(priority, display(model));
        return null;
    }

    /// <summary>The pop-up has come in, or has nothing left to announce; <paramref name="onFirstShown"/> runs only the first time.</summary>
    public void MarkShown(Action onFirstShown)
    {
        (IsRequested, IsRetryRequested) = (false, false);
        if (isShown())
            return;

        markShown();
        onFirstShown();
    }

    public void Skipped(bool canStillShow) => (IsRequested, IsRetryRequested) = (false, canStillShow);

    public void ResetRequest() => IsRequested = false;

    private static async Task Observe(IUILifecycle lifecycle, Action onShown)
    {
        await lifecycle.ShowCompletion;
        onShown();
    }

    private async Task OnTriggerFired(TriggerData entry, Func<bool> canShow, Action show)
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
