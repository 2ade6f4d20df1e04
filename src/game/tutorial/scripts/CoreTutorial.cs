using Core.Attribution;
using Core.Axon;
using Game.CoreKernel.Gemlace.Controllers;
using Game.CoreKernel.Gemlace.View;

namespace Game.Tutorials;

internal sealed class CoreTutorialConfig : CoreTutorialBaseConfig
{
    public override Type ScriptType => typeof(CoreTutorial);

    /// <summary>Parked in the stash first, and placed last.</summary>
    public required BlockType FirstBlocks { get; init; }

    public required BlockType SecondBlocks { get; init; }

    public required Template<TutorialHand> HandTemplate { get; init; }

    public float StashScale { get; init; } = 1.8f;

    public float CameraMinSize { get; init; } = 12;
}

/// <summary>Leads through the first board, on which two groups have to change places by way of the stash.</summary>
internal sealed class CoreTutorial(
    CameraController cameraController, Game.Tricks.UnkeptRunTricks unkeptRun, IAxonTracker? axonTracker = null,
    IAdjustManager? adjustManager = null)
    : CoreTutorialBase<CoreTutorialConfig>
{
    private CompletionSource? _waitForSelectionSource;
    private CompletionSource? _waitForPlacedSource;

    // The steps fit only the board as it was dealt.
    protected override bool CanRun => base.CanRun && !BoardController.Model.HasRestoredRunState;

    // Asked before the board has started too: a level whose board is not yet known to be a fresh deal holds no room.
    protected override bool MayRunThisLevel => IsOnItsLevel && BoardController is { } board && !board.Model.HasRestoredRunState;

    // The words stand in the room above the board from the first step, which opens it for the rest of the level: held
    // from before the board first shows, the board is framed once, behind the loading screen, rather than framed and
    // painted again at a new size when the first words come.
    protected override bool TakesHintRoom => true;

    protected override bool KeepsHintRoomToTheEnd => true;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        if (MayRunThisLevel || BoardController is null)
            ScaleStashAhead().Forget();
    }

    private async Task ScaleStashAhead()
    {
        await Wait.Until(() => IsListenerKilled || BoardView?.StashView is not null, LoopPhase.Input);
        if (IsListenerKilled || !MayRunThisLevel)
            return;

        ScaleStash();
        Layout.Flush();
    }

    // Larger than the level's HUD draws it elsewhere, by the lesson's share of whatever size the window gives the
    // shelf: set outright, it drew a wide window's shelf a third larger on this level than on every other.
    private void ScaleStash()
    {
        var container = BoardView.StashView!.Node.Parent!;
        if (container.GetInParent<BoardAreaFit>() is { } fit)
            fit.StashShare = Config.StashScale;
        else
            Layout.MarkDirty(container.Scaled(Config.StashScale));
    }

    private TutorialHand Hand => GetHand(Config.HandTemplate);

    protected override IEnumerable<TutorialStepData> GetSteps() =>
    [
        (Step1, nameof(Step1), true), (Step2, nameof(Step2), true), (Step3, nameof(Step3), true),
        (Step4, nameof(Step4), true), (Step5, nameof(Step5), true), (Step6, nameof(Step6), true),
    ];

    protected override void OnCompleted()
    {
        // Done with the last move, while the diamonds still fly to the win: a game that ends before the win brings back a
        // fresh board, which is not kept, and the lesson must lead through it again.
        if (!TutorialSkipped && GameplayManager.GameParams is not { SaveLevelProgress: true })
            unkeptRun.Taught(Reference);
        adjustManager?.Track("tutorial_complete");
        axonTracker.TutorialCompleted();
        base.OnCompleted();
    }

    private async Task Step1(CancellationToken token)
    {
        await Prepare(token);
        await Select("tutorial.core1", Config.FirstBlocks, PointAtBlocks, "hard_core_01", token);
    }

    private Task Step2(CancellationToken token) =>
        Place("tutorial.core2", Config.FirstBlocks, PointAtStash, "hard_core_01", token);

    private Task Step3(CancellationToken token) =>
        Select("tutorial.core3", Config.SecondBlocks, PointAtBlocks, "hard_core_02", token);

    private Task Step4(CancellationToken token) =>
        Place("tutorial.core4", Config.SecondBlocks, PointAtCells, "hard_core_02", token);

    private Task Step5(CancellationToken token) =>
        Select("tutorial.core5", Config.FirstBlocks, PointAtStash, "hard_core_03", token);

    private Task Step6(CancellationToken token) =>
        Place("tutorial.core6", Config.FirstBlocks, PointAtCells, "hard_core_03", token);

    private async Task Prepare(CancellationToken token)
    {
        // An interrupted tutorial starts over, and so must its board.
        GameplayManager.IsSavingSuspended = true;
        Defer(() => GameplayManager.IsSavingSuspended = false);

        // Nothing may be picked up until the first step listens.
        RestrictSelection(BlockType.BlockColorless);
        foreach (var stub in Scene.FindAll<TutorialOffsetStub>(includeInactive: true).ToList())
            stub.Node.SetActive(true);

        await WaitBoard(token);
        if (TutorialSkipped)
            return;

        cameraController.MinSize = Config.CameraMinSize;
        ScaleStash();
        await Wait.Frames(2, token);
    }

    private async Task Select(string hint, BlockType type, Action<BlockType> point, string move, CancellationToken token)
    {
        if (TutorialSkipped)
            return;

        Instruct(hint, type, point);
        TrackStep($"{move}_01");
        await WaitFor(_waitForSelectionSource = new CompletionSource(), token);
        TrackStep($"{move}_02");
    }

    private async Task Place(string hint, BlockType type, Action<BlockType> point, string move, CancellationToken token)
    {
        if (TutorialSkipped)
            return;

        Instruct(hint, type, point);
        await WaitFor(_waitForPlacedSource = new CompletionSource(), token);
        TrackStep($"{move}_03");
    }

    private void Instruct(string hint, BlockType type, Action<BlockType> point)
    {
        GetHint(BoardTutorialAnchors.Text, hint);
        RestrictSelection(type);
        point(type);
    }

    private void PointAtBlocks(BlockType type) => Hand.Press(BoardView, Cells(cell => cell.BlockType == type), HandRig.Push);

    private void PointAtCells(BlockType type) => Hand.Press(BoardView, Cells(cell => cell.Color == type), HandRig.Push);

    // The hand presses the shelf's last slot by its edge, where a click takes the shelf: pressed by the edge of the
    // whole shelf, its fingertip stood on the frame under the slots, where a click does nothing. The last slot ends the
    // shelf's last row, so the glove hangs off the shelf rather than over the slots of another row.
    private void PointAtStash(BlockType type) => Hand.Press(
        BoardView.StashView is { AvailableSlotCount: > 0 and var slots } shelf ? shelf.GetPlaceholder(slots - 1) : AnchorManager.GetAnchor(BoardTutorialAnchors.Stash)!,
        HandRig.Push);

    // Any of them answers the click; the hand presses the one from which it hides fewest of the others.
    private List<Vector2Int> Cells(Func<CellModel, bool> which) =>
        [.. BoardController.Model.AllCells.Where(cell => !cell.IsComplete() && which(cell)).Select(cell => cell.Position)];

    [EventHandler(BoardEvent.BLOCKS_SELECTED)]
    private void OnBlockSelected() => _waitForSelectionSource?.TrySetResult();

    [EventHandler(BoardEvent.BLOCKS_WILL_PLACE)]
    private void OnBlockPlaced() => _waitForPlacedSource?.TrySetResult();
}
