/*
 * Leads the player through the door of the completed room named in the config and then shows a
 * notice in the room behind it. Step3 scrolls to the door, leaves only its button pressable and
 * waits on a completion source that the ROOM_LOADED handler sets. Step4 then needs just a tap.
 * Both steps end at once through ForceComplete for players of the old tutorial.
 */
using Game.Tutorials;

namespace Game.Museum;

/// <summary>Once a room is complete and its door open: through the door, and a word in the new room.</summary>
internal sealed class MuseumNextRoomTutorial : MuseumTutorialScript<MuseumNextRoomTutorialConfig>
{
    private const float HintOffset = 750;

    /// <summary>
    /// Not null only while Step3 waits at the door, so a room loaded at any other time is ignored.
    /// </summary>
    private CompletionSource? _nextRoomCompletionSource;

    protected override bool CanRun => CheckCanRun();

    /// <summary>
    /// False without a museum window or an active view, since the pattern fails on null.
    /// </summary>
    public bool CheckCanRun() => FindWindow()?.ActiveView is { Record: { Completed: true } record } && record.Id == Config.RoomId;

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step3, nameof(Step3), true), (Step4, nameof(Step4), true)];

    private async Task Step3(CancellationToken token)
    {
        // A completed room is not enough here: its door must also have been opened, or there would
        // be nothing to press.
        if (CompletedOldTutorial || FindWindow() is not { ActiveView.Record.NextUnlocked: true } window)
        {
            ForceComplete();
            return;
        }

        await UntilTheMuseumIsInFront(token);
        var held = Lock();
        window.HideTips();
        window.SetScrollActive(false);
        try
        {
            await window.ScrollToDoor(immediate: false);
            held.Dispose();
            // Nothing could be pressed during the scroll; now the full lock gives way to one that
            // spares the door's button. The finally block releases whichever of the two is held at
            // the time.
            held = Lock(MuseumWindow.NextRoomButton);
            using (ShowVeil(Veil(Config.Step3HighlightAnchors)))
            using (new Disposable(ShowHand(MuseumWindow.NextRoomButton, Config.HandScale).Destroy))
            {
                TrackStep("hard_museum_09_01");
                _nextRoomCompletionSource = new CompletionSource();
                await TextHintStep(Config.Step3Hint, _nextRoomCompletionSource.NewWaiter().WithCancellation(token), anchor: TutorialNoticeModel.Anchor.Top, offset: HintOffset);
                TrackStep("hard_museum_09_02");
            }
        }
        finally
        {
            _nextRoomCompletionSource = null;
            window.SetScrollActive(true);
            held.Dispose();
        }
    }

    private async Task Step4(CancellationToken token)
    {
        if (CompletedOldTutorial)
        {
            ForceComplete();
            return;
        }

        await UntilTheMuseumIsInFront(token);
        using (Lock())
        using (ShowVeil(Veil(Config.Step4HighlightAnchors)))
        {
            TrackStep("soft_museum_10_01");
            await TextHintStep(Config.Step4Hint, WaitAnyTap(token), anchor: TutorialNoticeModel.Anchor.Top, offset: HintOffset);
        }
    }

    [EventHandler(MuseumEvent.ROOM_LOADED)]
    private void OnNextRoom() => _nextRoomCompletionSource?.TrySetResult();
}
