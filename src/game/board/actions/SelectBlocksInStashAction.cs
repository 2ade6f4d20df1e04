/*
 * Toggles the selection of the whole stash and drops what is held on the board. The logic half
 * checks the restriction, changes the model and records the old board group and the stash's new
 * state in a shared context, which the visual half then shows.
 */
using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.Gemlace.Actions;

/// <summary>Picks the stash up as a whole, or puts it down. Gives the tapped type, or <c>None</c> when it was put down.</summary>
internal sealed class SelectBlocksInStashAction : ActionBase<BlockType, BlockType>
{
    public SelectBlocksInStashAction(BoardModel model, BoardView? view)
    {
        var context = new Context();
        LogicAction = new Logic(model, context);
        VisualAction = view is null ? null : new Visual(view, context);
    }

    private sealed class Context
    {
        public List<BlockModel> BlocksToUnselect { get; set; } = [];

        public bool Selected { get; set; }
    }

    private sealed class Logic(BoardModel model, Context context) : LogicActionBase<BlockType, BlockType>
    {
        public override Result<BlockType> Do(Result<BlockType> input)
        {
            var restriction = model.SelectionRestriction;
            // The restriction counts only for picking up. A stash that is already selected can be
            // put down whatever type is tapped.
            var isRestricted = !model.Stash.IsSelected && restriction != BlockType.None;
            // Picking up is refused when the board selection already has the required type, or
            // when the tapped type is a different one.
            if (isRestricted && (model.SelectedBlockType == restriction || input.Value != restriction))
                return Fail();

            context.BlocksToUnselect = [.. model.SelectedBlocks];
            model.SetSelectedBlocks([], Vector2Int.Zero);
            model.Stash.ToggleSelection();
            // Read after the toggle, so both the views and the returned type follow the new state.
            context.Selected = model.Stash.IsSelected;
            return context.Selected ? input.Value : BlockType.None;
        }
    }

    private sealed class Visual(BoardView view, Context context) : VisualActionBase
    {
        public override Task Do(CancellationToken cancellationToken)
        {
            view.SetSelected(context.BlocksToUnselect, false);
            view.StashView?.SetSelected(context.Selected);
            return Task.CompletedTask;
        }
    }
}
