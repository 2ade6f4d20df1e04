using Game.EventLocation;
using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.EventLocations;

/// <summary>
/// Explains a paid location that can be neither played for videos nor is bought: its purchase button, a try of it,
/// and the purchase button again. The try usually starts a level, so the rest of the run remembers it, and the
/// tutorial then shows only its last step when the player comes back.
/// </summary>
internal sealed class PaidEventLocationsTutorial : EventLocationTutorial<PaidEventLocationsTutorialConfig>
{
    public const string TutorialState = "Tutorial";

    private const double ShowDelay = 0.2;
    private const double AfterTap = 0.1;
    private const double LevelWait = 10000;
    private const float HintOffset = 715;

    // Set once a try has started a level, and kept for the rest of the app's run.
    private static readonly RunLocal<bool> WaitForLevelFinish = new();

    private bool _paidTutorialActionCompletedWithoutLevelStart;
    private CompletionSource? _playClicked;

    protected override bool CanRun =>
        (!WindowManager.AnyActiveComponent() || WindowManager.IsLastActiveComponent(nameof(EventLocationWindow)))
        && View?.Controller is { CanRunPaidLocationTutorial: true, IsPaid: true, IsPurchased: false, Status: EventStatus.InProgress, CanPlayForRv: false };

    // The words speak of the pictures, to try or to buy, and of the panel that sells them: they leave every picture, its
    // price and the panel in sight, where they lay over the vault's last picture at the map's top.
    private Func<IEnumerable<Rect>>? Stops()
    {
        if (!WindowManager.TryGet<EventLocationWindow>(out var window))
            return null;

        var stops = PricedStops(window);
        return () => window.ActiveItemView?.PaidStateViewContainer?.Node is { ActiveInHierarchy: true } panel ? stops().Append(panel.WorldRect) : stops();
    }

    private AbstractEventLocationView? View => WindowManager.TryGet<EventLocationWindow>(out var window) ? window.ActiveItemView : null;

    protected override IEnumerable<TutorialStepData> GetSteps() => WaitForLevelFinish.Value
        ? [(Step4, "Step4", true)]
        : [(Step2, "Step2", true), (Step3, "Step3", true), (Step4, "Step4", true)];

    private async Task Step2(CancellationToken token)
    {
        using (Lock())
        using (Veil(EventLocationMap.Anchor, EventLocationView.ProgressAnchor, AbstractEventLocationView.PurchaseAnchor))
        {
            await Wait.Seconds(ShowDelay, token);
            if (!WindowManager.TryGet<EventLocationWindow>(out var window))
                throw new InvalidOperationException("There is no event location window.");

            await Wait.Until(() => window.ActiveItemView?.Controller is { IsPaid: true }, token);
            await ShowPurchase(window.ActiveItemView!, "soft_paideventlocation_02", Config.Step2Hint, token);
        }
    }

    private async Task Step3(CancellationToken token)
    {
        if (View is not { } view || view.Controller.Model.CompletedLevelsCount > 0)
            return;

        if (view is IPaidLocationTutorialChoiceTarget target)
            await TryChoice(target, token);
        else
            await TryTrialLevel(token);
    }

    private async Task TryTrialLevel(CancellationToken token)
    {
        using (Lock(AbstractEventLocationView.PlayAnchor))
        using (Hand(EventLocationView.TrialAnchor))
        // The trial button is lit with the map, so that the hand points at something that can be tapped.
        using (Veil(BigPictureView.MapAnchor, EventLocationMap.Anchor, EventLocationView.ProgressAnchor, EventLocationView.TrialAnchor))
        {
            TrackStep("hard_paideventlocation_03_01");
            await TextHintStep(Config.Step3Hint, WaitPlayClick(token), TutorialNoticeModel.Anchor.Center, HintOffset, spots: Stops());
            TrackStep("hard_paideventlocation_03_02");
            await WaitStep3Completion(token);
        }
    }

    private async Task TryChoice(IPaidLocationTutorialChoiceTarget target, CancellationToken token)
    {
        var anchors = target.PaidLocationTutorialChoiceAnchors.Where(anchor => !string.IsNullOrEmpty(anchor)).ToList();
        if (anchors.Count == 0)
            return;

        var locks = anchors.Select(anchor => Lock(anchor)).ToList();
        using var handLoop = CancellationTokenSource.CreateLinkedTokenSource(token);
        // The choices are lit with the map: under the veil they could not be tapped, and the try would never end.
        var veil = Veil([EventLocationMap.Anchor, EventLocationView.ProgressAnchor, .. anchors]);
        var hand = PlayChoiceHandLoop(anchors, target.PaidLocationTutorialHandScale, target.PaidLocationTutorialHandTargetDuration, handLoop.Token);
        try
        {
            TrackStep("hard_paideventlocation_03_01");
            await TextHintStep(Config.Step3Hint, WaitPlayClick(token), TutorialNoticeModel.Anchor.Center, HintOffset, spots: Stops());
            TrackStep("hard_paideventlocation_03_02");
            await WaitStep3Completion(token);
        }
        finally
        {
            await handLoop.CancelAsync();
            await hand.SuppressCancellation();
            RemoveChoiceHand();
            veil.Dispose();
            locks.ForEach(unlock => unlock.Dispose());
        }
    }

    // A try that started a level ends this run there: the level's scene disposes the tutorial, which comes back at its last step.
    private Task WaitStep3Completion(CancellationToken token)
    {
        if (_paidTutorialActionCompletedWithoutLevelStart)
            return Task.CompletedTask;

        WaitForLevelFinish.Value = true;
        return Wait.Seconds(LevelWait, token);
    }

    private async Task Step4(CancellationToken token)
    {
        using (Lock())
        using (Veil(EventLocationMap.Anchor, EventLocationView.ProgressAnchor, AbstractEventLocationView.PurchaseAnchor))
        {
            await Wait.Seconds(ShowDelay, token);
            var view = View ?? throw new InvalidOperationException("There is no paid location on screen.");
            await ShowPurchase(view, "soft_paideventlocation_04", Config.Step4Hint, token);
            view.UpdatePurchasedState();
        }
    }

    private async Task ShowPurchase(AbstractEventLocationView view, string step, string hint, CancellationToken token)
    {
        view.HighlightPurchaseButton(true);
        view.PaidStateViewContainer?.State = TutorialState;
        try
        {
            TrackStep(step);
            await TextHintStep(hint, TapThenPause(token), TutorialNoticeModel.Anchor.Center, HintOffset, spots: Stops());
        }
        finally
        {
            if (view.IsAlive())
                view.HighlightPurchaseButton(false);
        }
    }

    private async Task TapThenPause(CancellationToken token)
    {
        await WaitAnyRelease(token);
        await Wait.Seconds(AfterTap, token);
    }

    private async Task WaitPlayClick(CancellationToken token)
    {
        _paidTutorialActionCompletedWithoutLevelStart = false;
        _playClicked = new CompletionSource();
        try
        {
            await _playClicked.NewWaiter().WithCancellation(token);
        }
        finally
        {
            _playClicked = null;
        }
    }

    [EventHandler(EventLocationEvent.FULFILLED)]
    private void OnEventFulfilled(AbstractEventLocationController? controller)
    {
        if (controller is { IsPaid: true } && IsRunning)
            ForceComplete();
    }

    [EventHandler(EventsHubEvent.PLAY_CLICKED)]
    private void OnPlayClicked()
    {
        _paidTutorialActionCompletedWithoutLevelStart = false;
        _playClicked?.TrySetResult();
    }

    [EventHandler(EventLocationEvent.PAID_TUTORIAL_ACTION_COMPLETED)]
    private void OnPaidTutorialActionCompleted(AbstractEventLocationController? controller)
    {
        if (controller is not { IsPaid: true })
            return;

        _paidTutorialActionCompletedWithoutLevelStart = true;
        _playClicked?.TrySetResult();
    }
}
