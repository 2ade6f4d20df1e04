using Game.EventLocation;
using Game.EventLocations;
using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.PremiumEventsShop;

/// <summary>
/// Shows that a paid event can be played for a rewarded video while its offer runs: it points at such an event in the
/// hub, then, in its window, at what a video pays for.
/// </summary>
internal sealed class PaidLocationsForRvTutorial : EventLocationTutorial<PaidLocationsForRvTutorialConfig>
{
    public const string PaidAnchorFormat = "paid_location_{0}";

    /// <summary>The name under which a card of the shop is pointed at.</summary>
    public const string VeilAnchor = "PaidLocationsForRvTutorial_Veil";

    private const double SettleDelay = 0.5;
    private const double ViewDelay = 1;
    private const float ScrollDuration = 0.5f;
    private const double TapSettle = 0.1;

    [Inject] private TutorialManager _tutorialManager = null!;
    [Inject] private IPaidLocationsForRvTutorialContext[] _additionalContexts = [];

    private CompletionSource? _itemShown;

    protected override bool CanRun => CheckCanRun();

    protected override IEnumerable<TutorialStepData> GetSteps() => IsActiveOrOpening() || IsPending()
        ? [(Step2, "Step2", true)]
        : [(Step1, "Step1", true), (Step2, "Step2", true)];

    // Asked of the saved progress, so that it holds in a scene whose lists leave the finished tutorial out.
    private bool IsLocationsTutorialDone => Assets.All<TutorialScriptDescriptor>()
        .Any(tutorial => tutorial.Config is EventLocationsTutorialConfig && TutorialProfile.IsCompleted(tutorial.Reference));

    private static bool IsAvailable(AbstractEventLocationController? controller) =>
        controller is { PaidEventForReward: true, Status: EventStatus.InProgress, Timer.IsExpired: false };

    private bool CheckCanRun()
    {
        if (!Hub.IsUnlocked || Config.SimilarTutorials.Any(TutorialProfile.IsCompleted) || _tutorialManager.IsAnyActive()
            || !IsLocationsTutorialDone)
            return false;

        return IsActiveOrOpening()
            || ((WindowManager.IsLastActiveComponent(nameof(EventsHubWindow)) || WindowManager.IsLastActiveComponent(PremiumEventsShopManager.WindowName))
                && Hub.Items.Any(item => item.PaidEventForReward));
    }

    private bool IsActiveOrOpening() =>
        (WindowManager.IsLastActiveComponent(nameof(EventLocationWindow)) && WindowManager.TryGet<EventLocationWindow>(out var window)
            && IsAvailable(window.ActiveItemView?.Controller))
        || IsAvailable(Hub.ActiveWindowModel?.ItemToDisplay as AbstractEventLocationController)
        || _additionalContexts.Any(context => context.IsActiveOrOpening());

    private bool IsPending() =>
        WindowManager.IsPendingModel<EventLocationWindowModel>(model => IsAvailable(model.Controller))
        || _additionalContexts.Any(context => context.IsPending());

    private async Task Step1(CancellationToken token)
    {
        if (IsActiveOrOpening() || IsPending())
            return;

        Action? unlockScroll = null;
        string? id = null, anchor = null;
        Node? hubRow = null, hubScreen = null;
        // The list's scrolling comes back on however the step ends, a scroll that throws too: else the list stays frozen
        // until its page is built again.
        try
        {
            using (SilentLock())
            {
                if (!await Wait.Seconds(SettleDelay, token).RanToCompletion() || IsActiveOrOpening() || IsPending())
                    return;

                if (IsShopOpen() && WindowManager.TryGet<PremiumEventsShopWindow>(out var shop))
                {
                    if (shop.Views.Find(view => view.Entry?.PaidEventForReward == true) is { Controller: { } controller } item)
                    {
                        // The card keeps its own name for its tap; the hand and the veil look for it under another.
                        id = string.Format(System.Globalization.CultureInfo.InvariantCulture, PaidAnchorFormat, controller.Id);
                        anchor = VeilAnchor;
                        item.ChangeAnchorId(anchor);
                        shop.SetScrollEnabled(false);
                        unlockScroll = () => shop.SetScrollEnabled(true);
                        await shop.ScrollTo(item, ScrollDuration, token).RanToCompletion();
                    }
                }
                else if (WindowManager.IsLastActiveComponent(nameof(EventsHubWindow)) && WindowManager.TryGet<EventsHubWindow>(out var hub)
                    && hub.Views.FirstOrDefault(view => view.Item.PaidEventForReward) is { } row)
                {
                    id = anchor = string.Format(System.Globalization.CultureInfo.InvariantCulture, PaidAnchorFormat, row.Item.Id);
                    hub.SetScrollEnabled(false);
                    unlockScroll = () => hub.SetScrollEnabled(true);
                    await hub.ScrollTo(row.Item, ScrollDuration);
                    (hubRow, hubScreen) = (row.Transform, hub.Node);
                }
            }

            if (IsActiveOrOpening() || IsPending())
                return;
            if (id is null || anchor is null)
            {
                ForceComplete();
                return;
            }

            using (Lock(id))
            using (Veil(anchor))
            using (Hand(anchor, Config.HandScale))
            {
                TrackStep("hard_paidlocation_rv_01_01");
                _itemShown = new CompletionSource();
                var shown = _itemShown.NewWaiter().WithCancellation(token);
                if (hubRow is not null && hubScreen is not null)
                    await HintBesideRow(Config.Step1Hint, shown, hubScreen, hubRow);
                else
                    await TextHintStep(Config.Step1Hint, shown, TutorialNoticeModel.Anchor.Bottom, 200);
                TrackStep("hard_paidlocation_rv_01_02");
            }
        }
        finally
        {
            unlockScroll?.Invoke();
        }
    }

    // Begun and not yet hiding.
    private bool IsShopOpen() =>
        WindowManager.IsShowInitiated(PremiumEventsShopManager.WindowName) && !WindowManager.IsHideInitiated(PremiumEventsShopManager.WindowName);

    private async Task Step2(CancellationToken token)
    {
        using (Lock())
        {
            using var handLoop = CancellationTokenSource.CreateLinkedTokenSource(token);
            var loop = Task.CompletedTask;
            IDisposable? hand = null, veil = null;
            try
            {
                await Wait.Seconds(ViewDelay, token);
                // A view whose try is a choice gets a hand going round its choices, lit above the veil; any other gets one on the trial.
                var target = ChoiceTarget();
                veil = Veil([.. Config.Step2HighlightAnchors, .. target?.Anchors ?? []]);
                if (target is not null)
                    loop = PlayChoiceHandLoop(target.Value.Anchors, target.Value.View.PaidLocationTutorialHandScale, target.Value.View.PaidLocationTutorialHandTargetDuration, handLoop.Token);
                else
                    hand = Hand(Config.Step2AdvisorAnchor, Config.HandScale);

                TrackStep("soft_paidlocation_rv_02_01");
                // The words speak of what a video opens, such as a figure's pieces, and keep off it where the window has room.
                await TextHintStep(Config.Step2Hint, TapThenSettle(token), TutorialNoticeModel.Anchor.Top, 560,
                    spots: () => _additionalContexts.SelectMany(context => context.SpokenOf()));
            }
            finally
            {
                await handLoop.CancelAsync();
                await loop.SuppressCancellation();
                hand?.Dispose();
                RemoveChoiceHand();
                veil?.Dispose();
            }
        }
    }

    private (IPaidLocationTutorialChoiceTarget View, List<string> Anchors)? ChoiceTarget()
    {
        if (!WindowManager.TryGet<EventLocationWindow>(out var window)
            || window.ActiveItemView is not IPaidLocationTutorialChoiceTarget view || window.ActiveItemView.Controller is not { CanPlayForRv: true })
            return null;

        var anchors = view.PaidLocationTutorialChoiceAnchors.Where(anchor => !string.IsNullOrEmpty(anchor)).ToList();
        return anchors.Count == 0 ? null : (view, anchors);
    }

    // The hint ends on the tap; the veil and the hand go a moment after it.
    private async Task TapThenSettle(CancellationToken token)
    {
        await WaitAnyRelease(token);
        await Wait.Seconds(TapSettle, token);
    }

    [EventHandler(EventLocationEvent.VISITED)]
    private void OnLocationVisited() => Trigger();

    [EventHandler(WindowEvent.SHOW_INITIATION)]
    private void OnWindowShown() => _itemShown?.TrySetResult();
}
