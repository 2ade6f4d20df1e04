using Game.Events;
using Game.Meta;
using Module.Game.EventsHub;

namespace Game.EventLocations;

// The start popup of a free location: shown once, when the screen is free or one of its triggers fires.
internal abstract partial class AbstractEventLocationController
{
    private StartPopupSchedule StartPopups => field ??=
        new(TriggerManager, RequirementChecker, config.StartPopupTriggers, config, () => record.StartPopupShown, () => record.StartPopupShown = true);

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
        if (!StartPopups.CanRequest || config.StartPopup is null)
            return null;

        return StartPopups.Request(new EventLocationStartPopupModel(this, config.StartPopup.LoadKey, offerModel), offerModel is not null, WindowManager,
            ActionQueue, EventLocationActionPriorities.EventLocationStart, model => new StartPopupDisplayAction(model, MarkStartPopupShown, RequestStartPopupRetry),
            MarkStartPopupShown);
    }

    /// <summary>Tries again a popup that the queue skipped, at each return to the gallery.</summary>
    public void RetryStartPopup()
    {
        if (StartPopups.IsRetryRequested && !record.StartPopupShown && Status == EventStatus.InProgress && !IsPaid && CanShowStartPopup())
            ShowStartPopup(null);
    }

    public void ResetStartPopupShowRequest() => StartPopups.ResetRequest();

    public void MarkStartPopupShown() => StartPopups.MarkShown(OnStartPopupShown);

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

        StartPopups.ShowOrWait(CanShowStartPopup, () => ShowStartPopup(null));
    }

    private void UnbindStartPopupTriggers() => StartPopups.Unbind();
}
