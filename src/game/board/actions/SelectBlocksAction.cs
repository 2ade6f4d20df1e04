/*
 * Turns a tap on a cell into a new selection. The logic half looks for the group to hold, replaces
 * the model's selection with it and drops the stash's. It leaves the old and the new group in a
 * shared context, from which the visual half lowers one and raises the other.
 */
using Game.CoreKernel.Gemlace.Utils;
using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.Gemlace.Actions;

/// <summary>Picks up the group of like diamonds at a cell, or drops the held group when the tap hits it.</summary>
internal sealed class SelectBlocksAction : ActionBase<Vector2Int, List<BlockModel>>
{
    public SelectBlocksAction(BoardModel model, BoardView? view)
    {
        var context = new Context();
        LogicAction = new Logic(model, context);
        VisualAction = view is null ? null : new Visual(view, context);
    }

    private sealed class Context
    {
        public List<BlockModel> BlocksToUnselect { get; set; } = [];

        public List<BlockModel> Blocks { get; set; } = [];
    }

    private sealed class Logic(BoardModel model, Context context) : LogicActionBase<Vector2Int, List<BlockModel>>
    {
        public override Result<List<BlockModel>> Do(Result<Vector2Int> input)
        {
            if (FindSelection(input.Value) is not { } blocks)
                return Fail();

            context.Blocks = blocks;
            // Taken before SetSelectedBlocks replaces the group, or the old views would stay
            // raised.
            context.BlocksToUnselect = [.. model.SelectedBlocks];
            model.SetSelectedBlocks(blocks, input.Value);
            model.Stash.ClearSelection();
            return blocks;
        }

        /// <summary>
        /// Null refuses the tap and leaves the selection as it was. An empty list is a success that
        /// drops the held group.
        /// </summary>
        private List<BlockModel>? FindSelection(Vector2Int position)
        {
            var restriction = model.SelectionRestriction;
            // Checked before the test for a tap on the held group, so while the restricted type is
            // held, even that tap cannot drop it.
            if (restriction != BlockType.None && model.SelectedBlockType == restriction)
                return null;

            if (model.SelectedBlocks.Any(block => block.Position == position))
                return [];

            // Under a restriction a group of unknown type is refused as well as one of another
            // type.
            var area = new BoardAreaSelector(model, BoardAreaSelectorMode.Blocks).Do(position);
            if (area is null || (restriction != BlockType.None && (area.IsUnknown || area.BlockType != restriction)))
                return null;

            return [.. area.Positions.Select(cell => model.GetBlockModel(cell, BlockState.Idle))];
        }
    }

    private sealed class Visual(BoardView view, Context context) : VisualActionBase
    {
        public override Task Do(CancellationToken cancellationToken)
        {
            view.SetSelected(context.BlocksToUnselect, false);
            view.StashView?.SetSelected(false);
            // Raised after the old group is lowered, so a diamond in both lists would end up
            // raised.
            view.SetSelected(context.Blocks, true);
            return Task.CompletedTask;
        }
    }
}
