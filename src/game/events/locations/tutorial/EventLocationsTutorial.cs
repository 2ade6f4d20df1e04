using Game.EventLocation;
using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.EventLocations;

/// <summary>Explains a free location's screen, its map, timer and play button, and ends when a level is started.</summary>
internal sealed class EventLocationsTutorial : EventLocationTutorial<EventLocationsTutorialConfig>
{
    private const double ViewWait = 1;

    private CompletionSource? _playClicked;

    protected override bool CanRun =>
        (!WindowManager.AnyActiveComponent() || WindowManager.IsLastActiveComponent(nameof(EventLocationWindow)))
        && WindowManager.TryGet<EventLocationWindow>(out var window)
        && window.ActiveItemView?.Controller is { IsPaid: false } controller
        && controller.Config.Group == Config.Group && !controller.Timer.IsExpired && controller.Status == EventStatus.InProgress;

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step3, "Step3", true), (Step4, "Step4", true), (Step5, "Step5", true)];

    private async Task Step3(CancellationToken token)
    {
        using var silent = SilentLock();
        if (!WindowManager.TryGet<EventLocationWindow>(out var window))
        {
            ForceComplete();
            return;
        }

        var waited = 0.0;
        while (window.ActiveItemView is null && waited < ViewWait)
        {
            await Wait.NextFrame(token);
            waited += Time.DeltaTime;
        }

        if (window.ActiveItemView is null)
        {
            ForceComplete();
            return;
        }

        using (Veil(EventLocationMap.Anchor, EventLocationView.TimerAnchor, AbstractEventLocationView.PlayAnchor))
        {
            TrackStep("hard_eventlocation_03_01");
            // The words speak of the pictures that open one by one: the map's nodes stay in sight.
            await NoticeController.ShowDuring(new TutorialNoticeModel(Config.Step3Hint)
            {
                AnchorPosition = TutorialNoticeModel.Anchor.Center, Offset = 1070, Spots = Stops(window),
            }, WaitAnyRelease(token));
        }
    }

    // "Win them all" speaks of every stop on the trail as well as of the clock, which the veil lights: the last stops
    // lay under the words' usual seat in the middle of the map.
    private async Task Step4(CancellationToken token)
    {
        using (Lock())
        {
            TrackStep("hard_eventlocation_04_01");
            using (Veil(Config.Step4HighlightAnchors))
            {
                await TextHintStep(Config.Step4Hint, WaitAnyRelease(token), TutorialNoticeModel.Anchor.Center, 0,
                    spots: WindowManager.TryGet<EventLocationWindow>(out var window) ? Stops(window) : null);
            }
        }
    }

    private async Task Step5(CancellationToken token)
    {
        using (Lock(AbstractEventLocationView.PlayAnchor))
        using (Veil(Config.Step5HighlightAnchors))
        using (Hand(AbstractEventLocationView.PlayAnchor))
        {
            TrackStep("hard_eventlocation_05_01");
            _playClicked = new CompletionSource();
            await TextHintStep(Config.Step5Hint, _playClicked.NewWaiter().WithCancellation(token), TutorialNoticeModel.Anchor.Center, 0);
        }

        TrackStep("hard_eventlocation_05_02");
    }

    [EventHandler(EventsHubEvent.PLAY_CLICKED)]
    private void OnPlayClicked() => _playClicked?.TrySetResult();
}
