using Core.Animation;
using Game.Tutorials;
using Game.EventLocation;
using Module.Game.EventsHub;

namespace Game.DressUp;

/// <summary>
/// Brings the player from the events hub into a dress-up event: scrolls to the event's row, lifts it above a veil and
/// points at it until an event of the hub is tapped.
/// </summary>
internal abstract class DressUpStartTutorialBase<T> : DressUpTutorialScript<T> where T : DressUpStartTutorialConfigBase
{
    private const float ScrollDelay = 0.5f;
    private const float NarrowGap = 10;

    private CompletionSource? _itemClickCompletionSource;

    /// <summary>The row's tutorial target, which the step's lock lets through.</summary>
    protected abstract string Target { get; }

    protected abstract string StepAnalytics { get; }

    protected abstract bool HasEvent { get; }

    protected abstract bool IsMainTutorialCompleted { get; }

    protected override bool CanRun
    {
        get
        {
            if (!HasEvent || !AreEventsOpen)
                return false;
            if (IsMainTutorialCompleted)
            {
                ForceComplete();
                return false;
            }

            return !WindowManager.IsHideInitiated(nameof(EventsHubWindow))
                && !WindowManager.IsShowInitiated("PremiumEventsShopWindow") && !WindowManager.IsPendingModel("PremiumEventsShopWindowModel")
                && !WindowManager.IsPendingModel(nameof(DressUpEventStartWindowModel))
                && Hub.ActiveWindowModel is null or { Initialized: true }
                && FindItem() is not null
                && !WindowManager.TryGet<DressUpEventMainWindow>(out _)
                // The hub alone: an event's window that opens over it by itself, as the race's does, keeps the lesson away.
                && IsHubAlone
                && Hub.ActiveWindowModel is { Initialized: true };
        }
    }

    private bool IsHubAlone => WindowManager.ActiveComponentsCount() <= 1 && WindowManager.IsLastComponent(nameof(EventsHubWindow));

    protected abstract bool IsCorrectController(IEventHubItem item);

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, "Step1", true)];

    // The words greet a new event: with two to choose from, the one not yet begun comes first.
    private IEventHubItem? FindItem() =>
        Hub.Items.Where(IsCorrectController).OrderBy(item => item is DressUpEventController { Record.UnlockedItemIndices.Count: 0 } ? 0 : 1).FirstOrDefault();

    private async Task Step1(CancellationToken token)
    {
        if (!WindowManager.TryGet<EventsHubWindow>(out var hub))
            throw new OperationCanceledException("There is no events hub window.");
        if (FindItem() is not { } item || hub.GetView(item) is not DressUpEventWidget widget)
            throw new OperationCanceledException("The dress-up event has no row in the hub.");

        var hand = HandAdvisorModel.ForTarget(new AnimationTargetTransform(widget.TutorialHandAnchorTransform, realPosition: true), UILayer.Overlay);
        hand.OverrideSorting = true;
        hand.SortingOrder = 1100;
        hand.Scale = Config.Step0HandScale;
        // Another dress-up row may carry the same lit name: it stays under the veil, so that the words and the hand
        // speak of the one row.
        var others = Hub.Items.Select(hub.GetView).OfType<DressUpEventWidget>()
            .Where(other => other != widget && other._tutorialAnchor is { } lit && Config.Step0HighlightAnchors.Contains(lit.Id))
            .Select(other => (Lit: other._tutorialAnchor!, other._tutorialAnchor!.Id)).ToList();
        using (Lock(Target))
        {
            hub.SetScrollEnabled(false);
            others.ForEach(other => other.Lit.SetId(""));
            try
            {
                await Wait.Seconds(ScrollDelay, token);
                // A window that the player opened meanwhile, such as an event's over the hub, is left to be answered:
                // the lesson speaks of the hub alone, and comes at a later visit.
                if (!IsHubAlone)
                    throw new OperationCanceledException("A window has opened over the events hub.");
                await hub.ScrollTo(item, 0);
                using (Veil(Config.Step0HighlightAnchors))
                {
                    AdvisorController.Show(hand);
                    TrackStep(StepAnalytics);
                    // The hand rests on the figure inside the row: where the row stands low, with rows above it, the
                    // words need no room for the hand between, and standing close they leave the name of the row
                    // above readable. A row high up has its words below it, clear of the hub's title.
                    var low = widget.Node.WorldRect.YMax < hub.Node.WorldRect.Center.Y;
                    await HintBesideRow(Config.Text0Hint, Signal(ref _itemClickCompletionSource, token), hub.Node, widget.Node, Config.Text0HintOffset,
                        gap: low ? NarrowGap : TutorialNoticeModel.HandRoom);
                }
            }
            finally
            {
                if (hub.IsAlive())
                    hub.SetScrollEnabled(true);
                others.ForEach(other => other.Lit.SetId(other.Id));
                hand.Destroy();
            }
        }
    }

    [EventHandler(EventsHubEvent.ITEM_CLICKED)]
    private void OnLocationItemClicked() => Complete(ref _itemClickCompletionSource);
}
