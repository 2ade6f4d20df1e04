using Game.EventLocations;
using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.Trophies;

/// <summary>In the events hub: the hand on the trophy room's row until the room is opened, and then the room explained.</summary>
internal sealed class TrophiesTutorial : TrophyTutorial<TrophiesTutorialConfig>
{
    private const float Step1HintOffset = 400;
    private const float Step2HintOffset = 85;

    [Inject] private IEventLocationsManager EventLocationsManager { get; set; } = null!;

    protected override bool CanRun =>
        EventsHubManager.IsUnlocked && TrophiesManager.IsLoaded
        && EventLocationsManager.GetTutorialChecker().IsLocationTutorialComplete
        // A player who has been in the room, as the first trophy's lesson takes them, is not sent back in.
        && !TrophiesManager.Profile.RoomOpened
        // The hub alone: an event's window that opens over it by itself, as the race's does, keeps the lesson away.
        && IsHubAlone
        && EventsHubManager.ActiveWindowModel is { Initialized: true };

    private bool IsHubAlone => WindowManager.ActiveComponentsCount() <= 1 && WindowManager.IsLastComponent(nameof(EventsHubWindow));

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, "Step1", true), (Step2, "Step2", true)];

    private async Task Step1(CancellationToken token)
    {
        using (Lock(TrophyRoomWidget.ANCHOR))
        {
            if (!WindowManager.TryGet<EventsHubWindow>(out var hub) || !hub.HasModel)
                return;

            hub.SetScrollEnabled(false);
            try
            {
                await Wait.Seconds(0.5, token);
                // The lesson speaks of the room's row in the list: a window that came over the list during the pause is
                // left to be answered, and the lesson waits for a visit with the list alone. A player who went into the
                // room meanwhile needs no way in.
                if (!IsHubAlone || TrophiesManager.Profile.RoomOpened)
                    throw new OperationCanceledException("A window has opened over the events hub.");
                if (EventsHubManager.Items.OfType<TrophyRoomWidgetItem>().FirstOrDefault() is not { } item)
                    throw new OperationCanceledException("The events hub lists no trophy room.");
                await hub.ScrollTo(item, 0);

                using (ShowVeil(new TutorialVeilModel([.. Config.Step1HighlightAnchors])))
                using (new Disposable(ShowHand(TrophyRoomWidget.ANCHOR, Config.Step1HandScale).Destroy))
                {
                    TrackStep("hard_trophies_01_01");
                    await TextHintStep(Config.Step1Hint, WaitWindowShow(token), TutorialNoticeModel.Anchor.Bottom, Step1HintOffset);
                    TrackStep("hard_trophies_01_02");
                }
            }
            finally
            {
                hub.SetScrollEnabled(true);
            }
        }
    }

    private async Task Step2(CancellationToken token)
    {
        using (Lock())
        {
            if (FindRoom() is not { } room)
                return;

            room.SetTutorialOverlay(true);
            try
            {
                using (HoldScroll(room))
                {
                    TrackStep("hard_trophies_02_01");
                    // The words speak of the shelves, every one of them: below a short window's room they would lie over
                    // the bottom shelf's trophies and names, so they keep off all of them, going beside the room instead.
                    await TextHintStep(Config.Step2Hint, WaitAnyTap(token), TutorialNoticeModel.Anchor.Bottom, Step2HintOffset,
                        spots: () => room.ItemViews.Where(view => view.Node.IsAlive() && view.Node.ActiveInHierarchy).Select(view => view.Node.WorldRect));
                }
            }
            finally
            {
                room.SetTutorialOverlay(false);
            }
        }
    }
}
