namespace Game.Tutorials;

internal sealed class SegmentedLevelsTutorialConfig : CoreTutorialBaseConfig
{
    public override Type ScriptType => typeof(SegmentedLevelsTutorial);
}

/// <summary>Introduces levels that are played one segment at a time, and shows the first segment itself.</summary>
internal sealed class SegmentedLevelsTutorial(ViewConfig viewConfig) : OverlayTutorial<SegmentedLevelsTutorialConfig>
{
    protected override bool CanRun => !GameplayManager.IsLevelSkipStart && base.CanRun;

    // The words stand above the board, or beside it in a wide window, off the shelf and the tricks at its foot.
    protected override bool TakesHintRoom => true;

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, nameof(Step1), true), (Step2, nameof(Step2), true)];

    private async Task Step1(CancellationToken token)
    {
        GetHint(BoardTutorialAnchors.ZoomText, "tutorial.mechanic1");
        await WaitOverlayClick(actsOnBoard: false, token);
        if (TutorialSkipped)
            return;

        await Task.WhenAll(
            BoardView.SegmentHighlight(viewConfig.ZoomDuration, token),
            BoardView.FitCamera(BoardView.ActiveSegmentWorldRect, viewConfig.ZoomCurve, viewConfig.ZoomDuration, token));
    }

    private async Task Step2(CancellationToken token)
    {
        if (TutorialSkipped)
            return;

        GetHint(BoardTutorialAnchors.ZoomText, "tutorial.mechanic2");
        await WaitOverlayClick(actsOnBoard: true, token);

        // Given back as the words go, the room would slide the board up under a player who has just begun on it; the
        // board is framed afresh when the first part is done, and takes the room back in that move.
        var first = BoardController.Model.ActiveSegmentIndex;
        KeepHintRoomWhile(() => BoardController?.Model is { } board && board.ActiveSegmentIndex == first && !board.IsComplete());
    }
}
