/*
 * Lifts the timed area's frame to the UI layer, covers the board except for a hole over that area,
 * and waits for a click on the overlay. It shows nothing if the level has no such area or no view
 * for it.
 */
using Game.CoreKernel.Gemlace.Mechanics;
using Game.CoreKernel.Gemlace.View;

namespace Game.Tutorials;

internal sealed class SelectedLevelAreaTutorialConfig : CoreTutorialBaseConfig
{
    public override Type ScriptType => typeof(SelectedLevelAreaTutorial);

    public required Template<BoardTutorialOverlay> OverlayTemplate { get; init; }
}

/// <summary>Introduces the timed area.</summary>
internal sealed class SelectedLevelAreaTutorial : OverlayTutorial<SelectedLevelAreaTutorialConfig>
{
    private const float Delay = 0.5f;

    protected override IEnumerable<TutorialStepData> GetSteps() => [(Step1, nameof(Step1), true)];

    private async Task Step1(CancellationToken token)
    {
        await Wait.Seconds(Delay, token);
        // These checks follow the delay, since the tutorial may be skipped during it, and precede
        // the hint, so an early return leaves nothing to undo.
        if (TutorialSkipped
            || BoardController.Model.Mechanics.OfType<SelectedAreaMechanicModel>().FirstOrDefault() is not { } area
            || BoardView.GetMechanic(area) is not SelectedAreaMechanicView view)
            return;

        GetHint(BoardTutorialAnchors.LevelAreaText, "tutorial.mechanic3");
        Lift(view._pivot.Require<SortingGroup>());
        // Size times CellSize turns the area's cells into board units for the hole, centred on the
        // sprite.
        CoverBoard(Config.OverlayTemplate).SetMask(BoardView.CellSize * area.Size, view._spriteRenderer.Node.Position);
        await WaitOverlayClick(actsOnBoard: true, token);
    }

    // The frame and its countdown reach beyond the hole.
    private void Lift(SortingGroup frame)
    {
        // The layer is read before it is changed, so that the deferred action can put the same one
        // back.
        var layer = frame.SortingLayer;
        frame.SortingLayer = UISortingLayer.UI;
        Defer(() => frame.SortingLayer = layer);
    }
}
