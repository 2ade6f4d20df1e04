using Game.CoreKernel.Gemlace.Controllers;
using Game.CoreKernel.Gemlace.Utils;

namespace Game.Tutorials;

internal sealed class UnknownDiamondsTutorialConfig : CoreTutorialBaseConfig
{
    public override Type ScriptType => typeof(UnknownDiamondsTutorial);

    public required Template<TutorialHand> HandTemplate { get; init; }

    public required Template<BoardTutorialOverlay> OverlayTemplate { get; init; }
}

/// <summary>Shows the largest group of hidden diamonds on the first board where one can be picked up.</summary>
internal sealed class UnknownDiamondsTutorial(CameraController cameraController) : CoreTutorialBase<UnknownDiamondsTutorialConfig>
{
    protected override bool CanRun =>
        !GameplayManager.IsLevelSkipStart && BoardController is { Model.Stash.FreePlaces: > 0 } && HiddenCells.Any();

    private IEnumerable<CellModel> HiddenCells => BoardController.Model.AllCells.Where(cell => cell.IsUnknown && cell.CanGroup());

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, nameof(Step1), true)];

    private async Task Step1(CancellationToken token)
    {
        await WaitBoard(token);
        ThrowIfSkipped(token);

        var wasDisabled = cameraController.Disabled;
        cameraController.Disabled = true;
        Defer(() => cameraController.Disabled = wasDisabled);
        BoardController.ClearSelection();

        var positions = GetUnknownGroup();
        GetHint(BoardTutorialAnchors.PremiumText, "tutorial.unknown");
        var overlay = CoverBoard(Config.OverlayTemplate);
        overlay.Reveal(BoardView, positions);
        // The hand presses the group's cell nearest the hole's middle, hanging to whichever side hides least of the group
        // and of the words.
        var middle = positions.MinBy(cell => Vector2.DistanceSquared(BoardView.CellToWorldPosition(cell), overlay.Hole.Center));
        GetHand(Config.HandTemplate).Press(BoardView, [middle], HandRig.Push);

        await WaitAnyTap(token);
        ThrowIfSkipped(token);
    }

    // Of two groups of one size, the first in the board's order wins.
    private IReadOnlySet<Vector2Int> GetUnknownGroup()
    {
        var selector = new BoardAreaSelector(BoardController.Model, BoardAreaSelectorMode.Blocks);
        HashSet<Vector2Int> visited = [];
        IReadOnlySet<Vector2Int>? best = null;
        foreach (var cell in HiddenCells)
        {
            if (visited.Contains(cell.Position) || selector.Do(cell.Position)?.Positions is not { } group)
                continue;

            visited.UnionWith(group);
            if (best is null || group.Count > best.Count)
                best = group;
        }

        return best ?? throw new InvalidOperationException("Unknown Diamonds tutorial requires a selectable hidden group.");
    }
}
