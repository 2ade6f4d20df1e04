using Core.Animation;
using Game.Tutorials;

namespace Game.MiniGames.Digger;

/// <summary>Points at a cell of the first gem until the player digs it, then shows what the field and the showcase are for.</summary>
internal sealed class DiggerStartTutorial : DiggerBaseTutorial<DiggerStartTutorialConfig>
{
    private const int HandOrder = 1100;
    private const string ShowcaseAnchor = "digger_showcase";

    // An anchor of its own: the first page's is let go of only at the end of the frame in which the next page sets its own
    // on the same showcase, and would take that one with it.
    private const string FirstShowcaseAnchor = "digger_showcase_first";

    protected override IEnumerable<TutorialStepData> GetSteps() => [new(Step1, nameof(Step1), Passive: true), new(Step2, nameof(Step2))];

    private async Task Step1(CancellationToken cancellation)
    {
        await LoadIconSet(cancellation);
        if (DiggerModel is not { } digger || MainWindow is not { } window || digger.GetFrames() is not [var first, ..])
            return;

        var position = digger.Record.GetObjectData(first.Key).Position;
        // Only a covered cell has a view: one opened before the lesson leaves nothing to point at.
        if (window.FieldPanel.CellsPanel.GetCellUI(position) is not { } cell)
            return;

        var id = position.ToString();
        AddDisplayElement(cell.Node, id);
        // The glove hangs from the cell's point as the hand was drawn, below it unless it would run off the window: placed as
        // on a lone button it came down from above onto a cell of the top row, over the count of pickaxes that the words
        // speak of, to keep off the cells around, which are dimmed and say nothing yet.
        var point = cell.HintTargetTransform;
        var hand = new HandAdvisorModel(new AnimationTargetFunc(() => point.IsAlive() ? point.Position : Vector2.Zero))
        {
            Layer = UILayer.Overlay,
            OverrideSorting = true,
            SortingOrder = HandOrder,
            UpdateContinuously = true,
            Scale = new Vector2(Config.Step1HandScale.X, Config.Step1HandScale.Y),
        };
        var veil = new TutorialVeilModel([id, HandId]);
        // The showcase shows what the dig is for, and the hand points below it: the words stand near the two, clear
        // of the showcase, as the next page's do.
        var showcase = window.FramesPanel.Node.AddAnchor(FirstShowcaseAnchor);
        try
        {
            TrackStep("digger_01_01");
            AdvisorController.Show(hand);
            await hand.ShowCompletion.WithCancellation(cancellation);
            TutorialVeilController.Show(veil);
            // The row of stages under the showcase, with the chest that the dig's stars fill, stays in sight as well. Where
            // the window leaves room beside the field, as a wide one does, the words stand there, off the cells; in a
            // tall one they stand over the field's far rows, which the first dig does not need.
            var stages = window.RewardsPanel.Node;
            var cells = window.FieldPanel.CellsPanel.Node;
            await TextHintStep(
                Config.TextHint1, TutorialNoticeModel.Anchor.Center, WaitCellClick(digger, position, cancellation), Config.TextHint1Offset,
                clearOf: FirstShowcaseAnchor, spots: () => stages.IsAlive() && stages.ActiveInHierarchy && cells.IsAlive()
                    ? [stages.WorldRect, cell.Node.WorldRect, .. RoomBeside(cells.WorldRect, window.Node.WorldRect) ? [cells.WorldRect] : Array.Empty<Rect>()]
                    : []);
            TrackStep("digger_01_02");
        }
        finally
        {
            TutorialVeilController.Hide(veil);
            hand.Destroy();
            showcase.Destroy();
        }
    }

    private async Task Step2(CancellationToken cancellation)
    {
        if (MainWindow is not { } window)
            return;

        var field = window.FieldPanel.Node;
        var frames = window.FramesPanel.Node;
        // Shown, not pressable: the click that ends this page must not dig the cell under it, and the field fills the
        // foot of the screen, so the bubble says that a click goes on rather than the veil's words over the cells.
        AddShownOnlyElement(field, field.Name);
        AddShownOnlyElement(frames, frames.Name);
        // The words tell of the showcase: in a short window the usual height would cover it. No hand points at it, so
        // the words may stand close under it, over the row of stages, clear of the field.
        var showcase = frames.AddAnchor(ShowcaseAnchor);
        try
        {
            using (ShowVeil(new TutorialVeilModel([field.Name, frames.Name]) { OnClick = OnVeilClick }))
            {
                TrackStep("digger_02_01");
                await TextHintStep(
                    Config.TextHint2, TutorialNoticeModel.Anchor.Center, WaitVeilClickOrTap(cancellation), Config.TextHint2Offset, tapToContinue: true,
                    clearOf: ShowcaseAnchor);
                TrackStep("digger_02_02");
            }
        }
        finally
        {
            showcase.Destroy();
        }
    }

    // Whether a side of the screen beside the field is at least as wide as the field.
    private static bool RoomBeside(Rect field, Rect screen) => Math.Max(field.X - screen.X, screen.XMax - field.XMax) >= field.Width;

    private static Task WaitCellClick(DiggerModel digger, Position2Int position, CancellationToken cancellation) =>
        Wait.Until(() => digger.Record.UnlockedCells.Contains(position), cancellation);
}
