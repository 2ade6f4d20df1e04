/*
 * Runs when the hub stands alone on screen with a suitable story in it. OnRun takes a lock without
 * a target, which OnCompleted or OnDisposed gives back; Step1 fixes the story, scrolls to its row,
 * lights it and waits for a click on it. The story may end at any moment, so Step1 checks it again
 * after the pause and the scroll, and the FULFILLED handler cancels a click wait under way. A
 * visit to a story while the tutorial is not running completes it.
 */
using Game.EventLocation;
using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.EventLocations;

/// <summary>Shows where a new story lives: in the hub it points at the story's row until the player opens it.</summary>
internal sealed class NarrativeStoryStartTutorial : EventLocationTutorial<NarrativeStoryStartTutorialConfig>
{
    private const double SettleDelay = 0.5;

    private CompletionSource? _itemClickCompletionSource;
    private NarrativeStoryController? _targetController;
    /// <summary>
    /// Once set, the target counts as expired whatever its own status says.
    /// </summary>
    private bool _eventFulfilled;

    /// <summary>The first story in the hub that is open to the player, runs, is free and has had its start popup.</summary>
    public NarrativeStoryController? ActiveController => Hub.Items.OfType<NarrativeStoryController>().FirstOrDefault(controller =>
        controller.IsUnlockedByLevel && controller.Status == EventStatus.InProgress && !controller.IsPaid
        && controller.Record.StartPopupShown && !controller.StartPopupSkipped && controller.Timer is { IsExpired: false });

    protected override bool CanRun => CheckCanRun();

    /// <summary>
    /// Asks less than ActiveController: neither that the story is free nor that its start popup was
    /// shown. A visit to a paid story therefore completes the tutorial as well.
    /// </summary>
    public static bool IsAvailableForTutorial(NarrativeStoryController controller) =>
        controller.IsUnlockedByLevel && controller.Status == EventStatus.InProgress && controller.Timer is { IsExpired: false };

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, "Step1", true)];

    protected override void OnRun(CancellationToken cancellationToken)
    {
        // Left set by a run whose story ended, the flag would cancel the next run at its first
        // check.
        _eventFulfilled = false;
        UITutorialLocker.AddLock(UITutorialLocker.DEFAULT_HINT, null);
    }

    protected override void OnCompleted() => UITutorialLocker.RemoveLock(UITutorialLocker.DEFAULT_HINT, null);

    protected override void OnDisposed()
    {
        // Gives back the run's lock also where OnCompleted was not reached, before the base drops
        // the remaining locks, the tap catcher and the hand.
        UITutorialLocker.RemoveLock(UITutorialLocker.DEFAULT_HINT, null);
        base.OnDisposed();
    }

    private bool CheckCanRun()
    {
        if (!Hub.IsUnlocked)
            return false;
        // A player who has finished the lesson inside a story needs no way shown to it. This makes
        // the check more than a question: asking CanRun can complete the tutorial.
        if (Tutorials.HasTutorial<NarrativeStoryTutorial>() && Tutorials.IsCompleted<NarrativeStoryTutorial>())
        {
            ForceComplete();
            return false;
        }

        // A missing window model passes this test, but one that exists must be initialised;
        // IsHubAlone then asks for the window itself.
        return !WindowManager.IsHideInitiated(nameof(EventsHubWindow))
            && Hub.ActiveWindowModel is null or { Initialized: true }
            && ActiveController is not null
            && IsHubAlone;
    }

    /// <summary>
    /// Two active components fail, even with the hub as the last of them.
    /// </summary>
    private bool IsHubAlone => WindowManager.ActiveComponentsCount() <= 1 && WindowManager.IsLastComponent(nameof(EventsHubWindow));

    /// <summary>
    /// A missing target counts as expired, which is what lets Step1 use the target without a null
    /// check once ThrowIfTargetExpired has returned.
    /// </summary>
    private bool IsTargetExpired() =>
        _eventFulfilled || _targetController is not { } target || target.IsExpired || target.Status is EventStatus.Timeout or EventStatus.Completed;

    private void ThrowIfTargetExpired(CancellationToken token)
    {
        token.ThrowIfCancellationRequested();
        if (IsTargetExpired())
            throw new OperationCanceledException("The story is over.");
    }

    private async Task Step1(CancellationToken token)
    {
        // ActiveController searches the hub anew at each read, so the story is fixed once here;
        // the click and FULFILLED handlers compare by reference with this object.
        _targetController = ActiveController;
        ThrowIfTargetExpired(token);
        var anchor = AnchorOf(_targetController!);
        if (!WindowManager.TryGet<EventsHubWindow>(out var hub))
            throw new OperationCanceledException("There is no events hub.");

        using var lockOnRow = Lock(anchor);
        hub.SetScrollEnabled(false);
        try
        {
            await Wait.Seconds(SettleDelay, token);
            ThrowIfTargetExpired(token);
            // The lesson speaks of the story's row in the list: a window that came over the list during the pause, such
            // as one the player opened or an event's that opens by itself, is left to be answered, and the lesson waits
            // for a visit with the list alone.
            if (!IsHubAlone || !WindowManager.TryGet<EventsHubWindow>(out var still) || !ReferenceEquals(still, hub))
                throw new OperationCanceledException("A window has opened over the events hub.");
            await hub.ScrollTo(_targetController!, 0);
            ThrowIfTargetExpired(token);
            using (Veil(anchor))
            using (Hand(anchor, new Vector2(Config.HandScale.X, Config.HandScale.Y)))
            {
                TrackStep("hard_narrative_story_01_01");
                await TextHintStep(Config.TextHint, WaitLocationItemClick(token), TutorialNoticeModel.Anchor.Center, Config.TextHintOffset, clearOf: anchor);
            }

            TrackStep("hard_narrative_story_01_02");
        }
        finally
        {
            // A cancelled wait comes here too, and by then the window may have been destroyed.
            if (hub.IsAlive())
                hub.SetScrollEnabled(true);
        }
    }

    private async Task WaitLocationItemClick(CancellationToken token)
    {
        _itemClickCompletionSource = new CompletionSource();
        try
        {
            await _itemClickCompletionSource.NewWaiter().WithCancellation(token);
        }
        finally
        {
            // Null outside the wait, so a click that comes before or after it does nothing.
            _itemClickCompletionSource = null;
        }
    }

    [EventHandler(EventsHubEvent.ITEM_CLICKED)]
    private void OnLocationItemClicked(IEventHubItem? item)
    {
        if (item is not null && ReferenceEquals(item, _targetController))
            _itemClickCompletionSource?.TrySetResult();
    }

    [EventHandler(EventLocationEvent.FULFILLED)]
    private void OnEventLocationFulfilled(AbstractEventLocationController? controller)
    {
        // The type must match exactly, so an event of a derived controller is passed over. While
        // no target has been picked, the end of any story sets the flag; after that, only the
        // target's does.
        if (controller?.GetType() != typeof(NarrativeStoryController) || (_targetController is not null && !ReferenceEquals(controller, _targetController)))
            return;

        _eventFulfilled = true;
        // Ends the wait as a cancellation, not as a click, so Step1 leaves through its finally
        // without tracking the second point.
        _itemClickCompletionSource?.TrySetCanceled();
    }

    // A player who opened a story without help has no need of this one.
    [EventHandler(EventLocationEvent.VISITED)]
    private void OnEventLocationVisited(AbstractEventLocationController? controller)
    {
        // While the lesson runs, the row's click ends it, not the visit that may follow. The exact
        // type is asked for here as well.
        if (!IsRunning && controller is NarrativeStoryController story && story.GetType() == typeof(NarrativeStoryController) && IsAvailableForTutorial(story))
            Complete();
    }
}
