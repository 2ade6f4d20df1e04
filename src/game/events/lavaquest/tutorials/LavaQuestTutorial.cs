using Game.CoreKernel.Gemlace.View;
using Game.Gallery;
using Game.Tutorials;

namespace Game.LavaQuest;

/// <summary>On the first level of a race: dims the board but for the level's clock, says that the clock is the race, and waits for a tap.</summary>
internal sealed class LavaQuestTutorial : MetaTutorial<LavaQuestTutorialConfig>
{
    private const float HintOffset = 850;
    private const double AfterTap = 0.3;
    private const string BoardInSight = "lava_board_in_sight";

    [Inject] private LCManager LcManager { get; set; } = null!;

    protected override bool CanRun => CheckCanRun();

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step, "Step", true)];

    // Saving waits while the lesson runs, and comes back however the run ends.
    protected override void OnRun(CancellationToken cancellationToken) => ProfileSettings.PreventSave = true;

    protected override void OnCompleted() => ProfileSettings.PreventSave = false;

    protected override void OnFailed() => ProfileSettings.PreventSave = false;

    protected override void OnDisposed() => ProfileSettings.PreventSave = false;

    private bool CheckCanRun() => LcManager.GetModel<LoadableLavaQuestModel>(model => !model.IsExpired) is { Started: true };

    private async Task Step(CancellationToken cancellation)
    {
        // Another event may greet the player as the level opens; the lesson waits until the board is in view again,
        // or its hint would sit behind that window.
        await Wait.Until(() => !WindowManager.AnyActiveComponent(), cancellation);
        UITutorialLocker.AddLock(UITutorialLocker.DEFAULT_HINT, null);
        var veil = new TutorialVeilModel([BoardTutorialAnchors.LevelTimerElement]);
        TutorialVeilController.Show(veil);
        var seat = MarkTheBoard();
        try
        {
            // The clock already runs, so the words keep off the board the player is racing on.
            await TextHintStep(Config.Hint1Text, WaitAnyTap(cancellation), TutorialNoticeModel.Anchor.Top, HintOffset, seat is null ? null : BoardInSight);
            await Wait.Seconds(AfterTap, cancellation);
        }
        finally
        {
            seat?.Destroy();
            TutorialVeilController.Hide(veil);
            UITutorialLocker.RemoveLock(UITutorialLocker.DEFAULT_HINT, null);
        }
    }

    /// <summary>A mark in the level's HUD over where the board shows, which the words move off; none before the board is set up.</summary>
    private static Node? MarkTheBoard()
    {
        var hud = Scene.FindAll<CoreHUD>().FirstOrDefault(view => view.Node.ActiveInHierarchy)?.Node;
        var shown = Scene.FindAll<BoardView>().FirstOrDefault(view => view.Node.ActiveInHierarchy)?.ShownInHud();
        if (hud is null || shown is not { } board || hud.Rect.Width <= 0)
            return null;

        var world = hud.WorldRect;
        var scale = world.Width / hud.Rect.Width;
        var seat = new Node("Board in sight").Sized(board.Width / scale, board.Height / scale)
            .At(Anchor.LowerLeft, (board.X - world.X) / scale, (board.Y - world.Y) / scale).IgnoreLayout();
        seat.SetParent(hud);
        seat.AddAnchor(BoardInSight);
        return seat;
    }
}
