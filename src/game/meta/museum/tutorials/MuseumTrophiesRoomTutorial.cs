/*
 * Points a hand at the trophy room's door once the configured object in the configured room is
 * complete. Its only step waits for the museum to be in front, locks presses, scrolls to that
 * object and shows the veil, hand and notice until a tap. The using scopes take these down again,
 * also on cancellation.
 */
using Game.Tutorials;

namespace Game.Museum;

/// <summary>Once the object beside it is built: a pointer at the door of the trophy room.</summary>
internal sealed class MuseumTrophiesRoomTutorial : MuseumTutorialScript<MuseumTrophiesRoomTutorialConfig>
{
    private const float HintOffset = 700;
    private const float ScrollSeconds = 0.2f;

    protected override bool CanRun => CheckCanRun();

    public bool CheckCanRun() =>
        FindWindow()?.ActiveView is { Config: { } room } view && room.Id == Config.RoomId
        && view.GetItem(Config.ItemId) is { Record.Completed: true };

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, nameof(Step1), true)];

    private async Task Step1(CancellationToken token)
    {
        await UntilTheMuseumIsInFront(token);
        using (Lock())
        {
            var window = Window;
            // The object serves only as a place to scroll to, so if it is not found the scroll is
            // left out and the pointer is still shown.
            if (window.ActiveView!.GetItem(Config.ItemId) is { } item)
                await window.ScrollTo(item.Node, ScrollSeconds, Ease.Linear, token);

            using (ShowVeil(Veil(Config.Step1HighlightAnchors)))
            using (new Disposable(ShowHand(MuseumRoomView.TrophyRoomDoor, Config.HandScale).Destroy))
            {
                TrackStep("soft_trophies_04_01");
                await TextHintStep(Config.Step1Hint, WaitAnyTap(token), anchor: TutorialNoticeModel.Anchor.Top, offset: HintOffset);
            }
        }
    }
}
