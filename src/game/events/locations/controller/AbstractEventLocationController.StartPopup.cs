using Game.Meta;
using Module.Game.EventsHub;

namespace Game.EventLocations;

// The start popup of a free location: shown once, when the screen is free or one of its triggers fires.
internal abstract partial class AbstractEventLocationController
{
    private StartPopupSchedule StartPopups => field ??= new(TriggerManager, RequirementChecker, config.StartPopupTriggers, config);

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
        if (record.StartPopupShown || StartPopups.IsRequested || config.StartPopup is null)
            return null;

        var model = new EventLocationStartPopupModel(this, config.StartPopup.LoadKey, offerModel);
        if (offerModel is not null)
            return StartPopups.ShowNow(WindowManager, model, MarkStartPopupShown);

        StartPopups.Enqueue(ActionQueue, EventLocationActionPriorities.EventLocationStart, new StartPopupDisplayAction(model, MarkStartPopupShown, RequestStartPopupRetry));
        return null;
    }

    /// <summary>Tries again a popup that the queue skipped, at each return to the gallery.</summary>
    public void RetryStartPopup()
    {
        if (StartPopups.IsRetryRequested && !record.StartPopupShown && Status == EventStatus.InProgress && !IsPaid && CanShowStartPopup())
            ShowStartPopup(null);
    }

    public void ResetStartPopupShowRequest() => StartPopups.ResetRequest();

    public void MarkStartPopupShown()
    {
        StartPopups.Shown();
        if (record.StartPopupShown)
            return;

        record.StartPopupShown = true;
        OnStartPopupShown();
    }

    // Once the player has been inside the location, its start popup has nothing left to announce.
    [EventHandler(EventLocationEvent.VISITED)]
    private void OnEntered(AbstractEventLocationController? controller)
    {
        if (!ReferenceEquals(controller, this) || record.StartPopupShown)
            return;

        MarkStartPopupShown();
        UnbindStartPopupTriggers();
    }

    public void RequestStartPopupRetry() =>
        StartPopups.Skipped(!record.StartPopupShown && Status == EventStatus.InProgress && !IsPaid && !IsExpired);

    private void TryShowStartPopup()
    {
        if (config.StartPopup?.IsLoadKeyValid() != true)
            return;

        if (CanShowStartPopup())
            ShowStartPopup(null);
        else
            StartPopups.Bind(() => record.StartPopupShown, CanShowStartPopup, () => ShowStartPopup(null));
    }

    private void UnbindStartPopupTriggers() => StartPopups.Unbind();
}
