/*
 * Runs in two halves that a marker in the tutorial profile joins. Outside a level, Step1 points at
 * the tab's button until the window starts to show, Step2 explains the opened window, and Step3
 * lights today's level, waits for its start and sets the marker. Inside a level, the marker lets
 * Step4 run. GetSteps picks the half by the context, and the two window handlers complete the
 * sources that Step1 and Step2 wait for.
 */
using Game.Gallery;
using Game.Tutorials;

namespace Game.DailyPicture;

/// <summary>Leads from the tab to today's picture, and says a last word inside that level.</summary>
internal sealed class DailyPictureTutorial(DailyPictureManager manager, IGameStateContext context, ItemManager itemManager)
    : MetaTutorial<DailyPictureTutorialConfig>
{
    private const string Marker = "DailyPictureTutorial";
    private const float HintOffset = 450;
    private const string PlayAnchor = "daily_level_play";

    private readonly CompletionSource _showWindow = new();
    private readonly CompletionSource _openedWindow = new();

    protected override bool CanRun => CheckCanRun();

    private bool IsInLevel => context is CoreStateContext;

    private int Position => manager.Profile.PositionOf(manager.Profile.CurrentDay);

    protected override IEnumerable<TutorialStepData> GetSteps() => IsInLevel
        ? [(Step4, nameof(Step4), true)]
        : [(Step1, nameof(Step1), true), (Step2, nameof(Step2), true), (Step3, nameof(Step3), true)];

    private bool CheckCanRun()
    {
        // The level has to match exactly, so a player who is already past LevelsToUnlock is not
        // led through. A missing config compares as unequal and refuses as well.
        if (!manager.IsReady || manager.Config?.LevelsToUnlock != ProgressionManager.GlobalLevelID)
            return false;

        // Without the marker this is some other level, which must not use the tutorial up.
        if (IsInLevel)
            return TutorialProfile.HasMarker(Marker);

        // Today's level must still be waiting to be played, and today must not be the last
        // position of the week; otherwise the tutorial is completed unseen. Without a current
        // controller the status is null, which differs from Unlocked and ends it too.
        if (manager.CurrentController?.Record.Levels[Position].Status != DailyLevelStatus.Unlocked || Position == DailyCalendar.LastPosition)
        {
            ForceComplete();
            return false;
        }

        return true;
    }

    private async Task Step1(CancellationToken token)
    {
        const string button = DailyPictureSwitchButton.AnchorId;
        // Written here before any level has started, and counted from 1 as LevelStart does:
        // position 2 is stored as 3.
        manager.Profile.Visual.LastLevelIndex = Position + 1;
        TrackStep("hard_dailylevel_01_01");
        // If the button is not on screen the step is cancelled, and the lock taken just before is
        // released on the way out.
        using (Lock(button))
        using (PointAt(AnchorManager.FindAnchor(button) ?? throw new OperationCanceledException(), button, Config.Step1HighlightAnchors, Config.Step1HandScale))
            await Hint(Config.Step1Hint, _showWindow.NewWaiter().WithCancellation(token));
        TrackStep("hard_dailylevel_01_02");
    }

    private async Task Step2(CancellationToken token)
    {
        using var uiLock = Lock();
        // The lock is already held while the window opens; the veil and its hint wait until the
        // show has completed.
        await _openedWindow.NewWaiter().WithCancellation(token);
        using (ShowVeil(new TutorialVeilModel(Config.Step2HighlightAnchors) { OnClick = OnVeilClick }))
            await Hint(Config.Step2Hint, WaitVeilClick(token));
    }

    private async Task Step3(CancellationToken token)
    {
        using var uiLock = Lock();
        // The null-forgiving access rests on CheckCanRun, which turns the tutorial down when there
        // is no current controller.
        var price = manager.CurrentController!.Config.Levels[Position].PlayCost;
        // A player who cannot pay is given the full play cost for free, so that the level can be
        // started. One who can pay gets nothing.
        if (!itemManager.Has(price))
            itemManager.Apply(new Transaction(TransactionType.Free, price, "tutorial"));

        var id = DailyLevelView.AnchorId(Position);
        // The anchor, its level view and the open window are all needed. If one is missing, the
        // step is cancelled before scrolling is switched off and before the marker can be set.
        if (AnchorManager.FindAnchor(id) is not { } level || level.Get<DailyLevelView>() is not { } day
            || !WindowManager.TryGet<DailyPictureWindow>(out var window))
            throw new OperationCanceledException();

        TrackStep("hard_dailylevel_02_01");
        window.SetScrollEnabled(false);
        try
        {
            // The whole day is lit, but the hand rests on its Play button rather than on the middle of the card.
            AddDisplayElement(level, id);
            using (PointAt(day.PlayButton, PlayAnchor, alsoLit: [id]))
                await Hint(Config.Step3Hint, WaitLevelStart(token));
        }
        finally
        {
            // This also runs when the wait is cancelled, so the marker is set however the hint
            // ends. CheckCanRun asks for it before it allows Step4.
            TrackStep("hard_dailylevel_02_02");
            TutorialProfile.AddMarker(Marker);
        }
    }

    private async Task Step4(CancellationToken token)
    {
        using (Lock())
        using (ShowVeil(new TutorialVeilModel(Config.Step4HighlightAnchors) { OnClick = OnVeilClick }))
            await TextHintStep(Config.Step4Hint, WaitVeilClick(token), TutorialNoticeModel.Anchor.Center, 220);
    }

    private Task Hint(string hint, Task task) => TextHintStep(hint, task, TutorialNoticeModel.Anchor.Bottom, HintOffset);

    [EventHandler(WindowEvent.SHOW_INITIATION)]
    private void OnWindowShowInitiation(WindowEvent happening) => CompleteFor(happening, _showWindow);

    [EventHandler(WindowEvent.SHOW_COMPLETION)]
    private void OnWindowShowCompletion(WindowEvent happening) => CompleteFor(happening, _openedWindow);

    private void CompleteFor(WindowEvent happening, CompletionSource wait)
    {
        // Other windows, and shows that happen while the tutorial is not running, must not
        // complete a wait.
        if (IsRunning && happening.Model is DailyPictureWindowModel)
            wait.TrySetResult();
    }
}
