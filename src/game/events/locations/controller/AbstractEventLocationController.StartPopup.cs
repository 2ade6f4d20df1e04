using Game.Meta;
using Module.Game.EventsHub;

namespace Game.EventLocations;

// The start popup of a free location: shown once, when the screen is free or one of its triggers fires.
internal abstract partial class AbstractEventLocationController
{
    private const double TriggerDelay = 0.5;

    private bool _startPopupShowRequested;
    private bool _startPopupRetryRequested;

    /// <summary>The screen is free for the popup now, and the popup's own conditions hold.</summary>
    public bool CanShowStartPopup()
    {
        if (Manager.SceneContainer.TryResolve<IMetaProgressPresentation>() is { ProgressUpdateActive: true })
            return false;
        if (Manager.GetTutorialChecker().IsAnyTutorialActive)
            return false;
        if (BlockingWindowCount(WindowManager) >= 1)
            return false;

        return RequirementChecker.Check(config.Requirements) && RequirementChecker.Check(config.StartPopupRequirements);
    }

    /// <summary>The windows open besides the hub, which never stands in the popup's way.</summary>
    public static int BlockingWindowCount(WindowManager windows) =>
        windows.ActiveComponentsCount() - (windows.IsShowInitiated(nameof(EventsHubWindow)) && !windows.IsHideInitiated(nameof(EventsHubWindow)) ? 1 : 0);

    /// <summary>Shows the popup at once with an offer, else queues it. Returns the popup only when it showed at once.</summary>
    public IUILifecycle? ShowStartPopup(PaidLocationOfferModel? offerModel)
    {
        if (record.StartPopupShown || _startPopupShowRequested || config.StartPopup is null)
            return null;

        var model = new EventLocationStartPopupModel(this, config.StartPopup.LoadKey, offerModel);
        if (offerModel is not null)
        {
            var lifecycle = WindowManager.ShowImmediate(model);
            ObserveStartPopup(lifecycle).Forget();
            return lifecycle;
        }

        _startPopupShowRequested = true;
        ActionQueue.Enqueue(EventLocationActionPriorities.EventLocationStart, new StartPopupDisplayAction(model, MarkStartPopupShown, RequestStartPopupRetry));
        return null;
    }

    /// <summary>Tries again a popup that the queue skipped, at each return to the gallery.</summary>
    public void RetryStartPopup()
    {
        if (_startPopupRetryRequested && !record.StartPopupShown && Status == EventStatus.InProgress && !IsPaid && CanShowStartPopup())
            ShowStartPopup(null);
    }

    public void ResetStartPopupShowRequest() => _startPopupShowRequested = false;

    public void MarkStartPopupShown()
    {
        _startPopupShowRequested = false;
        _startPopupRetryRequested = false;
        if (record.StartPopupShown)
            return;

        record.StartPopupShown = true;
        OnStartPopupShown();
    }

    public void RequestStartPopupRetry()
    {
        _startPopupShowRequested = false;
        _startPopupRetryRequested = !record.StartPopupShown && Status == EventStatus.InProgress && !IsPaid && !IsExpired;
    }

    private void TryShowStartPopup()
    {
        if (config.StartPopup?.IsLoadKeyValid() != true)
            return;

        if (CanShowStartPopup())
        {
            ShowStartPopup(null);
            return;
        }

        foreach (var trigger in config.StartPopupTriggers)
            TriggerManager.Bind(trigger.Trigger, config, () => ShowStartPopupFiredAsync(trigger).Forget());
    }

    private async Task ShowStartPopupFiredAsync(TriggerData trigger)
    {
        if (record.StartPopupShown)
            return;

        await Wait.Seconds(TriggerDelay);
        if (!RequirementChecker.Check(trigger.Requirements) || !CanShowStartPopup())
            return;

        UnbindStartPopupTriggers();
        ShowStartPopup(null);
    }

    private async Task ObserveStartPopup(IUILifecycle lifecycle)
    {
        await lifecycle.ShowCompletion;
        MarkStartPopupShown();
    }

    private void UnbindStartPopupTriggers()
    {
        foreach (var trigger in config.StartPopupTriggers)
            TriggerManager.Unbind(trigger.Trigger, config);
    }
}
