using Game.Tutorials;

namespace Game.DressUp;

/// <summary>Once a level has been played, points at the main window's switch and then explains the display of the worn items.</summary>
internal sealed class DressUpSwitchTutorial : DressUpTutorialScript<DressUpSwitchTutorialConfig>
{
    public const string TooltipElement = "dressup_tooltip";

    private const float DisplayDelay = 0.5f;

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
                // The words speak of the switch and of what she wears: they stand by the switch, off her and her pieces.
                var view = MainView;
                await NoticeController.ShowDuring(new TutorialNoticeModel(Config.Text5Hint)
                {
                    AnchorPosition = TutorialNoticeModel.Anchor.Center, Offset = Config.Text5HintOffset,
                    Spots = () => view?.SpokenOf() ?? [],
                }, switched);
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
                // The words speak of her, of the bubbles of the pieces she has won and of turning the switch off again:
                // they leave her, every bubble and the switch in sight, going below her or beside her where a short
                // window would put them over her.
                var view = MainView;
                await NoticeController.ShowDuring(new TutorialNoticeModel(Config.Text6Hint)
                {
                    AnchorPosition = TutorialNoticeModel.Anchor.Bottom, Offset = Config.Text6HintOffset,
                    Spots = () => view is null ? [] :
                        [.. view.SpokenOf(), .. view.CheckboxView is { } box && box.Node.ActiveInHierarchy ? [box.Node.WorldRect] : Array.Empty<Rect>()],
                }, WaitAnyTap(token));
            }
        }
    }

    [EventHandler(DressUpEvent.SWITCH_CLICKED)]
    private void OnSwitchClicked() => Complete(ref _switchClickCompletionSource);
}
