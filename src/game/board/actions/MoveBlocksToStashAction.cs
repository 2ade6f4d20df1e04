/*
 * Moves held diamonds from the board to the stash, first in the model and then on screen. The
 * logic half decides which ones fit and passes them through a shared context to the visual half,
 * which takes the same views off the board and hands them to the stash view.
 */
using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.Gemlace.Actions;

/// <summary>Sends as many held diamonds to the stash as it has room for. The rest stay held.</summary>
internal sealed class MoveBlocksToStashAction : VoidActionBase<List<BlockModel>>
{
    private readonly Logic _logic;

    public MoveBlocksToStashAction(BoardModel model, BoardView? view, Action? onMoveStarted = null)
    {
        var context = new Context();
        LogicAction = _logic = new Logic(model, context);
        VisualAction = view is null ? null : new Visual(view, context, onMoveStarted);
    }

    /// <summary>
    /// True here does not yet promise success: Do also fails when the selected position has no
    /// cell.
    /// </summary>
    public bool Validate() => _logic.Validate();

    private sealed class Context
    {
        public List<BlockModel> MovedBlocks { get; set; } = [];
    }

    private sealed class Logic(BoardModel model, Context context) : LogicActionBase<Void, List<BlockModel>>
    {
        public bool Validate() => model.Stash.FreePlaces > 0 && model.HasSelectedBlocks;

        public override Result<List<BlockModel>> Do(Result<Void> input)
        {
            if (!Validate() || model.GetCell(model.SelectedPosition) is null)
                return Fail();

            // With five held and three free places, the first three in move order go and two stay
            // held. The list is built at once because the calls below change the selection it is
            // drawn from.
            var moved = model.GetSelectedBlocksInMoveOrder().Take(model.Stash.FreePlaces).ToList();
            model.RemoveBlocks(moved);
            model.RemoveSelectedBlocks(moved);
            model.Stash.Add(moved.Select(block => block.BlockType));
            context.MovedBlocks = moved;
            return moved;
        }
    }

    private sealed class Visual(BoardView view, Context context, Action? onMoveStarted) : VisualActionBase
    {
        public override Task Do(CancellationToken cancellationToken)
        {
            onMoveStarted?.Invoke();
            // The moved models still carry their board positions, by which the views are found.
            // TakeBlock throws if one is missing.
            var blocks = context.MovedBlocks.ConvertAll(block => view.TakeBlock(block.Position));
            return view.StashView!.InsertBlocks(blocks, cancellationToken);
        }
    }
}
