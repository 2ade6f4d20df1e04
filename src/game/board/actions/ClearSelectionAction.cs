/*
 * Empties the model's selection on the board and the stash, then lowers the matching views. The
 * logic half copies the held blocks into a shared context before it clears them, and the visual
 * half works from that copy, so the logic has to run first. Without a view only the model changes.
 */
using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.Gemlace.Actions;

/// <summary>Drops whatever is held, on the board and on the stash.</summary>
internal sealed class ClearSelectionAction : VoidActionBase<Void>
{
    public ClearSelectionAction(BoardModel model, BoardView? view)
    {
        var context = new Context();
        LogicAction = new Logic(model, context);
        VisualAction = view is null ? null : new Visual(view, context);
    }

    private sealed class Context
    {
        public List<BlockModel> Blocks { get; set; } = [];
    }

    private sealed class Logic(BoardModel model, Context context) : LogicActionBase<Void, Void>
    {
        public override Result<Void> Do(Result<Void> input)
        {
            // Copied before the selection is emptied, as the model could no longer tell the visual
            // half which views to lower.
            context.Blocks = [.. model.SelectedBlocks];
            model.SetSelectedBlocks([], Vector2Int.Zero);
            model.Stash.ClearSelection();
            return new Void();
        }
    }

    private sealed class Visual(BoardView view, Context context) : VisualActionBase
    {
        public override Task Do(CancellationToken cancellationToken)
        {
            view.SetSelected(context.Blocks, false);
            view.StashView?.SetSelected(false);
            return Task.CompletedTask;
        }
    }
}
