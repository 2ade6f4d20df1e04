using Game.Tutorials;

namespace Game.DressUp;

/// <summary>Explains a paid event's main window, one neither bought nor open to videos: its purchase, then its paid play.</summary>
internal sealed class DressUpPaidTutorial : DressUpTutorialScript<DressUpPaidTutorialConfig>
{
    public const string PaidPlayTarget = "dressup_paid_play";

    protected override bool PreventsSave => true;

    protected override bool CanRun => DressUpManager.HasActivePaidEvent && AreEventsOpen
        && WindowManager.TryGet<DressUpEventMainWindow>(out var window)
        && window.View.Controller is not ({ IsPaid: false } or { IsPurchased: true } or { CanPlayForRv: true } or { IsFulfill: true } or { IsAllItemsAcquired: true });

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, "Step1", true), (Step2, "Step2", true)];

    private async Task Step1(CancellationToken token)
    {
        using (Lock())
        {
            await Wait.Seconds(StepDelay, token);
            var view = MainView ?? throw new InvalidOperationException("There is no dress-up main window.");
            view.HighlightPurchaseButton(true);
            using (TappableVeil("dressup_paid_view"))
            {
                var tap = Task.WhenAny(WaitVeilTap(token), WaitAnyReleaseAndPause(token)).Unwrap();
                TrackStep("soft_paid_dressup_01_01");
                await TextHintStep(Config.Text1Hint, TutorialNoticeModel.Anchor.Top, tap, Config.Text1HintOffset);
                TrackStep("soft_paid_dressup_01_02");

                // Only a step that ends normally puts the purchase button back, before the veil lifts.
                view.HighlightPurchaseButton(false);
            }
        }
    }

    private async Task Step2(CancellationToken token)
    {
        using (Lock(PaidPlayTarget))
        {
            await Wait.Seconds(StepDelay, token);
            // The words offer a level to try, so the hand goes to the first picture still to win and lights it;
            // the price button is the target only when no picture is shown.
            var (found, itemType, itemIndex) = MainView?.TryGetFirstDisplayedLockedItem() ?? default;
            var culture = System.Globalization.CultureInfo.InvariantCulture;
            IReadOnlyList<string> lit = found
                ? [string.Format(culture, DressUpEventMap.ItemElementFormat, itemType), string.Format(culture, DressUpEventMap.VisualItemElementFormat, itemIndex), DressUpTutorial.HandElement]
                : [PaidPlayTarget];
            var handTarget = found ? string.Format(culture, DressUpEventMap.PlayAnchorFormat, itemType) : PaidPlayTarget;
            using (TappableVeil(lit))
            using (Hand(handTarget, Config.Step2HandScale))
            {
                var tap = Task.WhenAny(WaitVeilTap(token), WaitAnyReleaseAndPause(token)).Unwrap();
                TrackStep("soft_dressup_02_01");
                await TextHintStep(Config.Text2Hint, TutorialNoticeModel.Anchor.Top, tap, Config.Text2HintOffset);
                TrackStep("soft_dressup_02_02");
            }
        }
    }
}
