/*
 * Step1 lights the hub's button and waits until the hub window has been shown; Step2 scrolls the
 * hub to a free running location's row, points a hand at it and waits for a click. Each step
 * creates its completion source just before its wait, and the event handlers at the end complete
 * it. Locks, veils and hands are disposables, so they go when a step is left, by success or by
 * exception.
 */
using Game.EventLocation;
using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.EventLocations;

/// <summary>Leads from the gallery's tab into the hub, and onto the first free location running there.</summary>
internal sealed class EventsMainTutorial : EventLocationTutorial<EventsMainTutorialConfig>
{
    public const string HubButton = EventsHubSwitchButton.TargetId;

    private const double SettleDelay = 0.5;
    private const float ScrollDuration = 0.5f;
    private const float HintOffset = 700;

    [Inject] private TutorialManager _tutorialManager = null!;

    private CompletionSource? _windowShown;
    private CompletionSource? _itemClicked;

    /// <summary>
    /// The lesson leads up to EventLocationsTutorial, so that one has to exist and be uncompleted.
    /// An open hub does not stand in the way, but any other window on top does.
    /// </summary>
    protected override bool CanRun =>
        Hub.IsUnlocked
        && (!WindowManager.AnyActiveComponent() || WindowManager.IsLastActiveComponent(nameof(EventsHubWindow)))
        && _tutorialManager.HasTutorial<EventLocationsTutorial>() && !_tutorialManager.IsCompleted<EventLocationsTutorial>();

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, "Step1", true), (Step2, "Step2", true)];

    private async Task Step1(CancellationToken token)
    {
        // With the hub already shown, its SHOW_COMPLETION has passed and the wait below would have
        // nothing to end it. A hub that is closing does not count as open.
        if (WindowManager.IsShowInitiated(nameof(EventsHubWindow)) && !WindowManager.IsHideInitiated(nameof(EventsHubWindow)))
            return;

        // The tab bar's button is lit where it stands, above the veil.
        using (Lock(HubButton))
        using (PointAt(AnchorManager.FindAnchor(HubButton) ?? throw new OperationCanceledException(), HubButton, Config.Step1HighlightAnchors, Config.Step1HandScale))
        {
            TrackStep("hard_eventlocation_01_01");
            _windowShown = new CompletionSource();
            await TextHintStep(Config.Step1Hint, _windowShown.NewWaiter().WithCancellation(token), TutorialNoticeModel.Anchor.Bottom, HintOffset);
        }

        TrackStep("hard_eventlocation_01_02");
    }

    private async Task Step2(CancellationToken token)
    {
        // Takes the first match in the manager's order; whether the hub has a row for it is
        // checked after the pause.
        var controller = Manager.Controllers.OfType<EventLocationController>()
            .FirstOrDefault(location => location.Status == EventStatus.InProgress && !location.IsPaid);
        if (controller is null)
        {
            ForceComplete();
            return;
        }

        var id = AnchorOf(controller);
        // Covers the pause and the scroll. It is no using, because it has to go before the step
        // ends, when the lock on the row takes over.
        var silent = SilentLock();
        EventsHubWindow? hub = null;
        try
        {
            await Wait.Seconds(SettleDelay, token);
            if (!WindowManager.TryGet(out hub) || hub.GetView(controller) is null)
                throw new OperationCanceledException();

            hub.SetScrollEnabled(false);
            await hub.ScrollTo(controller, ScrollDuration);
            using (Veil(id))
            using (Hand(id))
            {
                TrackStep("hard_eventlocation_02_01");
                _itemClicked = new CompletionSource();
                // The completion source exists before this lock goes, so the first click let
                // through already finds something to complete.
                silent.Dispose();
                using (Lock(id))
                    await TextHintStep(Config.Step2Hint, _itemClicked.NewWaiter().WithCancellation(token), TutorialNoticeModel.Anchor.Center, 0, clearOf: id);
            }

            TrackStep("hard_eventlocation_02_02");
        }
        finally
        {
            // The hub is still null here if the pause was cancelled before the window was looked
            // up.
            hub?.SetScrollEnabled(true);
            silent.Dispose();
        }
    }

    [EventHandler(WindowEvent.SHOW_COMPLETION)]
    private void OnWindowShow(WindowEvent shown)
    {
        // Completions of other windows come here too; only the hub's may end the wait of Step1.
        if (shown.Model is EventsHubWindowModel)
            _windowShown?.TrySetResult();
    }

    /// <summary>
    /// Does not look at which item was clicked: the lock on the row is what narrows the input in
    /// Step2.
    /// </summary>
    [EventHandler(EventsHubEvent.ITEM_CLICKED)]
    private void OnLocationItemClicked() => _itemClicked?.TrySetResult();
}
