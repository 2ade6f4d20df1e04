using Game.CoreKernel.Gemlace.Mechanics;
using Game.Tutorials;

namespace Game.Replay;

internal sealed class BlockedAreaCompleteAreaModeTutorialConfig : CoreTutorialBaseConfig
{
    public override Type ScriptType => typeof(BlockedAreaCompleteAreaModeTutorial);

    public required Template<BoardTutorialOverlay> OverlayTemplate { get; init; }
}

/// <summary>Shows the lid of the complete-area mode, then the area that opens it, the first time the player meets them.</summary>
internal sealed class BlockedAreaCompleteAreaModeTutorial : OverlayTutorial<BlockedAreaCompleteAreaModeTutorialConfig>
{
    protected override bool CanRun => Lid is not null;

    private BlockedAreaCompleteAreaMechanic? Lid => FirstMechanic<BlockedAreaCompleteAreaMechanic>();

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, nameof(Step1), true), (Step2, nameof(Step2), true)];

    private async Task Step1(CancellationToken token)
    {
        if (!await LetBoardShow(token) || Lid is not { } lid)
            return;

        var overlay = CoverBoardWithHint(Config.OverlayTemplate, "tutorial.mode1.text1", offTheBoard: true);
        overlay.RevealCells(BoardView, lid.Positions);
        // The words speak of the lid: a board shown close up, cut off at the shelf, first glides until the lid is in
        // sight, and goes back to its frame once the lessons are over.
        Defer(BoardView.BringIntoSight(CellsRect(lid.Positions)));
        TrackStep("soft_mode1_01_01");
        await WaitOverlayClick(actsOnBoard: false, token);
        if (!TutorialSkipped)
            overlay.Node.Destroy();
    }

    private async Task Step2(CancellationToken token)
    {
        if (TutorialSkipped || Lid is not { } lid)
            return;

        var overlay = CoverBoardWithHint(Config.OverlayTemplate, "tutorial.mode1.text2", offTheBoard: true);
        overlay.RevealCells(BoardView, lid.RequiredArea);
        // The words say that the area opens the lid: the lid stays in sight beside it.
        overlay.KeepInSight(BoardView, lid.Positions);
        TrackStep("soft_mode1_02_01");

        // The press that closed the first page must not end this one, and the one that ends it only puts the words away:
        // passed to the board, it lifted a group the player had not aimed at.
        await Wait.NextFrame(token);
        await WaitOverlayClick(actsOnBoard: false, token);
        ThrowIfSkipped(token);
        overlay.Node.Destroy();
    }

    private Rect CellsRect(IReadOnlyCollection<Vector2Int> cells)
    {
        var half = Vector2.Abs(BoardView.CellSize) / 2;
        var centres = cells.Select(BoardView.CellToWorldPosition).ToList();
        return Rect.FromCorners(centres.Aggregate(Vector2.Min) - half, centres.Aggregate(Vector2.Max) + half);
    }
}
