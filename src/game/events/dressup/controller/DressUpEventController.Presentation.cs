using Game.EventLocation;
using Game.EventLocations;
using Game.Events;
using Game.Meta;
using Game.PremiumEventsShop;
using Module.Game.EventsHub;

namespace Game.DressUp;

// How the event shows itself: its hub item, its start pop-up, its finish window and its main and select windows.
internal sealed partial class DressUpEventController
{
    private const double LessonPollSeconds = 0.25;

    private bool _finishWindowDisplayRequested;

    [Inject] private EventLocationsManager Locations { get; set; } = null!;

    private StartPopupSchedule StartPopups => field ??=
        new(TriggerManager, RequirementChecker, config.StartPopupTriggers, config, () => record.StartPopupShown, () => record.StartPopupShown = true);

    public bool CanBeListed
    {
        get
        {
            // A free event is listed once it has started for this player.
            if (!IsPaid)
                return Status > EventStatus.Initial && !IsExpired;
            if (IsPurchased || !IsOfferActive())
                return false;
            return !record.IsFulfill || !IsAllItemsAcquired;
        }
    }

    public AssetReference ListView => config.ListView!;

    public int Priority => GetPriority();

    public bool ShowBadge => !IsPaid && Profile.EnergyEnded && HasEnergyToPlay;

    public bool IsValid() => record is not null && config is not null;

    public void MarkVisited() => record.IsVisited = true;

    public void Display() => ShowMainWindow();

    public void InitializeWidget() => EventsHubManager.Register(this);

    public void ReleaseWidget() => EventsHubManager.Unregister(this);

    public int GetPriority() => IsPaid ? 300 : Status switch
    {
        EventStatus.InProgress => 530,
        EventStatus.Timeout or EventStatus.Completed => 630,
        _ => 430,
    };

    public void ShowMainWindow()
    {
        if (config.Main?.IsLoadKeyValid() != true)
            return;

        WindowManager.Show(new DressUpEventMainWindowModel(this, config.Main.LoadKey));

        // Once the player has been inside the event, its start pop-up has nothing left to announce.
        if (!record.StartPopupShown)
        {
            MarkStartPopupShown();
            UnbindStartPopupTriggers();
        }
    }

    public void ShowSelectWindow(int itemType, bool state)
    {
        if (config.Select?.IsLoadKeyValid() == true)
            WindowManager.Show(new DressUpEventSelectWindowModel(this, config.Select.LoadKey) { ItemType = itemType, SelectionState = state });
    }

    public void TryShowStartWindow()
    {
        if (config.Start?.IsLoadKeyValid() != true)
            return;

        StartPopups.ShowOrWait(CanShowStartWindow, () => ShowStartWindow(null));
    }

    /// <summary>The screen is free for the pop-up now, and the pop-up's own conditions hold.</summary>
    public bool CanShowStartWindow()
    {
        if (Locations.SceneContainer.TryResolve<IMetaProgressPresentation>() is { ProgressUpdateActive: true })
            return false;
        if (EventLocationsManager.GetTutorialChecker().IsAnyTutorialActive)
            return false;
        if (AbstractEventLocationController.BlockingWindowCount(WindowManager) > 0)
            return false;

        return RequirementChecker.Check(config.StartPopupRequirements);
    }

    /// <summary>Shows the start window at once with an offer, else queues it; gives the window only when it showed at once.</summary>
    public IUILifecycle? ShowStartWindow(PaidDressUpEventOfferModel? offerModel)
    {
        if (!StartPopups.CanRequest || config.Start is null)
            return null;

        return StartPopups.Request(new DressUpEventStartWindowModel(this, config.Start.LoadKey, offerModel), offerModel is not null, WindowManager,
            ActionQueue, DressUpEventActionPriorities.DressUpEventStart,
            model => new DressUpEventStartPopupDisplayAction(model, MarkStartPopupShown, RequestStartPopupRetry), MarkStartPopupShown);
    }

    public void MarkStartPopupShown() => StartPopups.MarkShown(OnStartPopupShown);

    public void RequestStartPopupRetry() =>
        StartPopups.Skipped(record is { StartPopupShown: false, Status: EventStatus.InProgress } && !IsPaid && !IsExpired);

    /// <summary>Tries again, at a return to the gallery, a pop-up that the queue skipped.</summary>
    public void RetryStartPopup()
    {
        if (StartPopups.IsRetryRequested && record is { StartPopupShown: false, Status: EventStatus.InProgress } && !IsPaid && CanShowStartWindow())
            ShowStartWindow(null);
    }

    public void ResetStartPopupShowRequest() => StartPopups.ResetRequest();

    /// <summary>Shows the finish window once, in the gallery; the campaign is held while it waits.</summary>
    public async Task TryShowFinishWindow(bool autoOpen)
    {
        if (GameStateHolder.CurrState?.Name != nameof(MetaState) || _finishWindowDisplayRequested)
            return;
        // An event that the player never met, such as a paid one whose offer never reached them, has no farewell.
        if (record is null || record.FinishPopupShown || !(record.StartPopupShown || record.IsVisited))
        {
            Timer.Mutex = false;
            return;
        }

        _finishWindowDisplayRequested = true;
        Dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.NOTIFY_REFRESH));
        Timer.Mutex = true;
        try
        {
            // Shown at once, it joins what is on screen; a lesson is let finish first. Joined to the lesson, the goodbye
            // opened under its dimming with its Continue out of reach, and the window that the lesson opens next stood
            // over it. A player who has left the gallery meanwhile hears it on coming back.
            if (!autoOpen)
            {
                var tutorials = Locations.GetTutorialChecker();
                await Wait.UntilPolled(() => _disposed || !tutorials.IsAnyTutorialActive, LessonPollSeconds).SuppressCancellation();
                if (_disposed || GameStateHolder.CurrState?.Name != nameof(MetaState))
                    return;
            }

            await ShowFinishWindow(autoOpen);
        }
        finally
        {
            _finishWindowDisplayRequested = false;
            Timer.Mutex = false;
        }
    }

    public async Task ShowFinishWindow(bool autoOpen)
    {
        if (record is null || record.FinishPopupShown || config.Finish?.IsLoadKeyValid() != true)
            return;

        var action = new WindowDisplayAction<DressUpEventFinishWindowModel>(
            new DressUpEventFinishWindowModel(config.Finish.LoadKey));
        if (autoOpen)
            ActionQueue.Enqueue(WindowActionPriorities.WindowRuntimeDisplay, action);
        else
            ActionQueue.Execute(WindowActionPriorities.WindowRuntimeDisplay, action);
        try
        {
            await action.Completion;
        }
        catch (OperationCanceledException)
        {
            // Dropped by the queue, or the game was closed under it: the player has not had it, and hears it at the
            // next visit to the gallery.
            return;
        }
        catch (Exception exception)
        {
            // A goodbye that cannot be shown is not tried again.
            Log.Exception(exception);
        }

        record.FinishPopupShown = true;
    }

    [EventHandler(DressUpEvent.DESTROY), EventHandler(DressUpEvent.PURCHASED), EventHandler(DressUpEvent.REGISTER), EventHandler(DressUpEvent.REFRESH)]
    private void OnUpdateShop()
    {
        Dispatcher.Dispatch(new PremiumEventsShopEvent(PremiumEventsShopEvent.REFRESH));
        Dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.UPDATE_STATE, this));
    }

    private void OnInitialize()
    {
        if (!IsPaid || (!IsPurchased && IsOfferActive()))
            InitializeWidget();
    }

    private void OnDispose() => ReleaseWidget();

    private void OnStartPopupShown() => Tracker.TrackStart(this);

    // The event's time is over and a player who met it has not yet been told.
    public bool IsFarewellDue => Timer is { IsExpired: true } && record is { FinishPopupShown: false } && (record.StartPopupShown || record.IsVisited)
        && config.Finish?.IsLoadKeyValid() == true;

    // One of the event's own windows is open, or on its way.
    private bool HasWindowOnScreen() =>
        (WindowManager.TryGet<DressUpEventMainWindow>(out var main) && main.HasModel && main.Model.Controller == this)
        || (WindowManager.TryGet<DressUpEventSelectWindow>(out var select) && select.HasModel && select.Model.Controller == this)
        || (WindowManager.TryGet<DressUpEventStartWindow>(out var start) && start.HasModel && start.Model.Controller == this)
        || WindowManager.IsPendingModel<DressUpEventMainWindowModel>(model => model.Controller == this)
        || WindowManager.IsPendingModel<DressUpEventSelectWindowModel>(model => model.Controller == this)
        || WindowManager.IsPendingModel<DressUpEventStartWindowModel>(model => model.Controller == this);

    private void UnbindStartPopupTriggers() => StartPopups.Unbind();
}
