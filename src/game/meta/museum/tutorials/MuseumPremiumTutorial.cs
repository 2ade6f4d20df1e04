/*
 * Shows one notice about premium gems while the configured object is selected in the configured
 * room. Step1 waits for the museum to be in front, blocks presses and scrolling, brings the object
 * into view and waits for a tap under the veil. The scroll lock is lifted in a finally block, so
 * cancellation releases it too.
 */
using Game.Tutorials;

namespace Game.Museum;

/// <summary>A word about premium gems, when the player first has a premium object selected.</summary>
internal sealed class MuseumPremiumTutorial : MuseumTutorialScript<MuseumPremiumTutorialConfig>
{
    private const float HintOffset = 750;
    private const float Delay = 0.5f;

    protected override bool CanRun => CheckCanRun();

    /// <summary>
    /// Both ids must match, compared with the view's current selection; a missing window, view or
    /// selection gives false.
    /// </summary>
    public bool CheckCanRun() =>
        FindWindow()?.ActiveView is { Config: { } room } view && room.Id == Config.RoomId && view.SelectedItem?.Id == Config.ItemId;

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, nameof(Step1), true)];

    private async Task Step1(CancellationToken token)
    {
        await UntilTheMuseumIsInFront(token);
        using (Lock())
        {
            var window = Window;
            window.LockScroll = true;
            try
            {
                // Window throws OperationCanceledException when there is no active view, so
                // ActiveView is not null here, but the object itself may still be absent.
                if (window.ActiveView!.GetItem(Config.ItemId) is not { } item)
                {
                    ForceComplete();
                    return;
                }

                await Wait.Seconds(Delay, token);
                await window.ScrollToItem(item, immediate: true);
                using (ShowVeil(Veil(Config.Step1HighlightAnchors)))
                {
                    TrackStep("soft_museum_11_01");
                    await TextHintStep(Config.Step1Hint, WaitAnyTap(token), anchor: TutorialNoticeModel.Anchor.Top, offset: HintOffset);
                }
            }
            finally
            {
                window.LockScroll = false;
            }
        }
    }
}
