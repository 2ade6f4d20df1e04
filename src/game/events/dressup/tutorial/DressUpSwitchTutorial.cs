using Game.Tutorials;

namespace Game.DressUp;

/// <summary>Once a level has been played, points at the main window's switch and then explains the display of the worn items.</summary>
internal sealed class DressUpSwitchTutorial : DressUpTutorialScript<DressUpSwitchTutorialConfig>
{
    public const string TooltipElement = "dressup_tooltip";

    private const float DisplayDelay = 0.5f;
    private const string WonBubble = "dressup_won_bubble";

    private CompletionSource? _switchClickCompletionSource;

    protected override bool CanRun => (DressUpManager.HasActiveEvent || DressUpManager.HasActivePaidEvent) && AreEventsOpen
        && DressUpManager.HasPlayedLevelOnce && WindowManager.IsLastComponent(nameof(DressUpEventMainWindow));

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, "Step1", true), (Step2, "Step2", true)];

    private async Task Step1(CancellationToken token)
    {
        using (Lock(DressUpEventCheckboxView.AnchorId))
        {
            await Wait.Seconds(StepDelay, token);
            using (Veil(DressUpEventCheckboxView.AnchorId))
            using (Hand(DressUpEventCheckboxView.AnchorId, Config.Step5HandScale))
            {
                TrackStep("soft_dressup_05_01");
                var switched = Signal(ref _switchClickCompletionSource, token);
                await TextHintStep(Config.Text5Hint, TutorialNoticeModel.Anchor.Center, switched, Config.Text5HintOffset);
            }
        }
    }

    private async Task Step2(CancellationToken token)
    {
        using (Lock(TooltipElement))
        {
            await Wait.Seconds(DisplayDelay, token);
            using (Veil(TooltipElement))
            {
                TrackStep("soft_dressup_06_01");
                // The words speak of the bubbles of the pieces won: they keep off the lowest, nearest to them, where a
                // short window brings the two together.
                var bubble = MainView?.Map.Items.Where(item => item.Tooltip.Node.ActiveInHierarchy).MinBy(item => item.Tooltip.Node.WorldRect.Y);
                var anchor = bubble?.Tooltip.Node.AddAnchor(WonBubble);
                try
                {
                    await TextHintStep(Config.Text6Hint, TutorialNoticeModel.Anchor.Bottom, WaitAnyTap(token), Config.Text6HintOffset, anchor is null ? null : WonBubble);
                }
                finally
                {
                    anchor?.Destroy();
                }
            }
        }
    }

    [EventHandler(DressUpEvent.SWITCH_CLICKED)]
    private void OnSwitchClicked() => Complete(ref _switchClickCompletionSource);
}
