/*
 * Builds the cheat entries from the current state of the hub and the registered locations. While
 * the hub is locked only its unlock button is offered; afterwards a dropdown picks a location and
 * LocationCheats fills a container with the entries that suit its status. Handlers refill that
 * container in place instead of rebuilding the panel. Most changes to a location end in Refresh,
 * which tells both the location's listeners and the hub's.
 */
using Game.EventLocation;
using Module.Game.EventsHub;

namespace Game.EventLocations;

// The developer's panel: unlock the hub, start, end and step through a location, pay its reward, and show its windows.
internal sealed partial class EventLocationsManager : ICheatProvider
{
    private const int DefaultStartDelay = 10;

    /// <summary>
    /// Id of the location last picked, kept between builds of the panel; null until the first.
    /// </summary>
    private string? _cheatSelection;
    /// <summary>
    /// The container of the latest build, which button handlers refill after they change a
    /// location.
    /// </summary>
    private CheatItem.Container? _cheatContainer;

    [Inject] private RewardManager _rewardManager = null!;
    [Inject] private WindowManager _windowManager = null!;

    public int Priority => 200;

    public IEnumerable<CheatList> Cheats => [new CheatList("Event Locations", CollectCheats())];

    private IEnumerable<CheatItem> CollectCheats()
    {
        if (!EventsHub.IsUnlocked)
        {
            yield return new CheatItem.Button("Unlock", () =>
            {
                // Checked again on the press, since the hub may have opened after this list was
                // built.
                if (EventsHub.IsUnlocked)
                    return CheatAction.None;

                EventsHub.CheatUnlock();
                // Registrations held back while the hub was closed are released here, and the
                // catalogue's locations are registered.
                Initialize();
                return CheatAction.Hide;
            });
            yield break;
        }

        // Only displays the balance; pressing it does nothing.
        yield return new CheatItem.Button($"Energy Balance {eventEnergyManager.Record.PurchasedAmount}", () => { });
        var ids = Registered.Keys.ToList();
        if (ids.Count == 0)
            yield break;

        // Keeps the earlier choice while that location is still registered, otherwise takes the
        // first, which the count check above guarantees to exist.
        _cheatSelection = _cheatSelection is { } chosen && ids.Contains(chosen) ? chosen : ids[0];
        _cheatContainer = new CheatItem.Container(LocationCheats(_cheatSelection));
        yield return new CheatItem.Dropdown(_cheatSelection, ids, id =>
        {
            _cheatSelection = id;
            _cheatContainer?.Update(LocationCheats(id));
            return id;
        });
        yield return _cheatContainer;
    }

    private List<CheatItem> LocationCheats(string id)
    {
        // The chosen location may have been unregistered since the dropdown was filled; its
        // entries are then simply empty.
        if (!TryGet(id, out var controller))
            return [];

        var record = controller.Record;
        var start = TimeMachine.ToLocal(TimeMachine.SecondsToDateTime(record.StartTimestamp));
        List<CheatItem> items =
        [
            new CheatItem.Text($"Status: {record.Status}"),
            new CheatItem.Text($"Start Date: {start:yyyy-MM-dd HH:mm:ss}"),
        ];
        // A forced location counts as running even if its record says otherwise, so it gets the
        // level entries further down and not the start ones.
        if (record.Status != EventStatus.InProgress && !controller.ForceInProgress)
        {
            items.Add(new CheatItem.Button("Start now", () => StartWithDelay(controller, 1), CheatAction.Hide));
            items.Add(new CheatItem.Text("Start In:"));
            items.Add(new CheatItem.IncrementInt(DefaultStartDelay, seconds =>
            {
                StartWithDelay(controller, seconds);
                _cheatContainer?.Update(LocationCheats(id));
                return seconds;
            }, 1, 5, 10) { Action = CheatAction.Hide });
        }

        // Offered for free locations only, as it works by expiring the timer.
        if (!controller.IsPaid && record.Status == EventStatus.InProgress)
            items.Add(new CheatItem.Button("Fulfill now", controller.Timer.ForceExpire, CheatAction.Hide));

        if (record.Status == EventStatus.InProgress || controller.ForceInProgress)
        {
            items.Add(new CheatItem.Button("Complete Next Level", () => Refreshed(controller, controller.CompleteNextLevelCheat())));
            items.Add(new CheatItem.Button("Complete To Last", () => Refreshed(controller, controller.CompleteToLastCheat())));
            if (controller.CanResetPreviousInteractionCheat)
            {
                items.Add(new CheatItem.Button("Reset Previous Interaction", () =>
                {
                    // The reset runs before the refill, so the new entries show its outcome,
                    // including whether a further reset is possible.
                    var done = Refreshed(controller, controller.ResetPreviousInteractionCheat());
                    _cheatContainer?.Update(LocationCheats(id));
                    return done;
                }));
            }
        }

        items.Add(new CheatItem.Button("Give Rewards", () => GiveRewards(controller), CheatAction.Hide));
        items.Add(new CheatItem.Button("Reset Progress", () =>
        {
            controller.Model.ResetProgress();
            Refresh(controller);
            _cheatContainer?.Update(LocationCheats(id));
        }, CheatAction.Hide));
        // Goes further than Reset Progress: the visual record also returns to its initial status
        // and has its levels reset against the location's record.
        items.Add(new CheatItem.Button("Clear Records", () =>
        {
            controller.Model.ResetProgress();
            controller.VisualRecord.Status = EventStatus.Initial;
            controller.VisualRecord.ResetLevels(record);
        }, CheatAction.Hide));
        items.Add(new CheatItem.Button("Toggle Titles", () =>
        {
            // The switch is shared by all locations, so the events below name no controller.
            ShowTitles = !ShowTitles;
            dispatcher.Dispatch(new EventLocationEvent(EventLocationEvent.CHEAT_REFRESH));
            dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.CHEAT_REFRESH));
        }, CheatAction.Hide));
        if (controller.Config.StartPopup?.IsLoadKeyValid() == true)
        {
            items.Add(new CheatItem.Button("Show Start Popup", () =>
                _windowManager.Show(new EventLocationStartPopupModel(controller, controller.Config.StartPopup.LoadKey, controller.OfferModel)), CheatAction.Hide));
        }

        if (controller.HasFinishWindow)
            items.Add(new CheatItem.Button("Show Finish Window", () => controller.ShowFinishWindowCheat().Forget(), CheatAction.Hide));
        return items;
    }

    /// <summary>
    /// Moves the start to the given number of seconds from now: at 1000 with a delay of 10, the
    /// record starts at 1010. A location already in progress is left alone.
    /// </summary>
    private void StartWithDelay(AbstractEventLocationController controller, int seconds)
    {
        if (controller.Record.Status == EventStatus.InProgress)
            return;

        controller.Record.StartTimestamp = TimeMachine.NowUnixSeconds(true) + seconds;
        // Time and status are both set before StartObserving, so that observation begins from the
        // new start and not from the old run.
        controller.Record.Status = EventStatus.Initial;
        controller.StartObserving();
        Refresh(controller);
    }

    /// <summary>
    /// Turns a cheat's result into the panel's reaction: if nothing was done, no event goes out and
    /// the panel stays open.
    /// </summary>
    private CheatAction Refreshed(AbstractEventLocationController controller, bool done)
    {
        if (!done)
            return CheatAction.None;

        Refresh(controller);
        return CheatAction.Hide;
    }

    /// <summary>
    /// Two events are needed because the location's views and the hub listen to separate types.
    /// </summary>
    private void Refresh(AbstractEventLocationController controller)
    {
        dispatcher.Dispatch(new EventLocationEvent(EventLocationEvent.CHEAT_REFRESH, controller));
        dispatcher.Dispatch(new EventsHubEvent(EventsHubEvent.CHEAT_REFRESH, controller));
    }

    /// <summary>
    /// Pays the configured reward whatever the location's status or progress, and leaves both
    /// untouched.
    /// </summary>
    private void GiveRewards(AbstractEventLocationController controller)
    {
        var reward = controller.Config.Reward;
        var screen = new RewardScreenModel(reward)
        {
            Header = reward.Header ?? RewardScreenModel.DefaultHeader,
            Notice = reward.Notice,
            Footer = reward.Footer ?? RewardScreenModel.DefaultFooter,
        };
        // A payload is generated for every press, so repeated grants do not share one.
        _rewardManager.StoreAndApply(new RewardModel(TransactionType.Game, PayloadGenerator.Generate(), reward, GameParams.AdminSource), screen);
    }
}
