using Game.CoreKernel.Gemlace.Actions;
using Game.CoreKernel.Gemlace.View;

namespace Game.Tricks;

/// <summary>Sends up to a given number of misplaced diamonds home, the most tiresome ones first.</summary>
internal sealed partial class MagnetTrickAction : ActionBase<int, Void>
{
    public MagnetTrickAction(BoardModel model, BoardView? view)
    {
        var context = new TrickMoves();
        LogicAction = new Logic(model, context);
        VisualAction = view is null ? null : new Visual(model, view, context);
    }

    private sealed class Visual(BoardModel model, BoardView view, TrickMoves context) : VisualActionBase
    {
        /// <summary>The diamonds hang in the air this long, and then take off together.</summary>
        private const int HoverMilliseconds = 500;

        public override async Task Do(CancellationToken cancellationToken)
        {
            var stash = view.StashView!;
            await new ClearSelectionAction(model, view).Do(cancellationToken);
            await stash.PlayMagnet();

            // All are lifted before any is put down, because one may land where another stood.
            var lifted = context.BoardMoves.ConvertAll(move => (Block: view.TakeBlock(move.From), move.To));
            lifted.AddRange(context.BlocksFromStash.Select(move => (view.TakeFromStash(move.Type), move.To)));
            using (stash.LockRearrangeScope())
                await lifted.Select(move => MoveBlock(move.Block, move.To, cancellationToken)).WhenAll();
            stash.RearrangeBlocks(immediate: false, delayed: true, cancellationToken).Forget();
            view.TellWhenMovedAside(model, context);
        }

        private async Task MoveBlock(BlockView block, Vector2Int to, CancellationToken token)
        {
            var cell = model.GetCell(to)!;
            var reveal = view.Assign(block, to, cell.IsUnknown);
            block.SetSelected(true);
            await view.FlyToCell(block, HoverMilliseconds, token);
            block.SetSelected(false);
            if (reveal)
                await block.RevealUnknown(token);

            if (cell.IsComplete())
                await Task.WhenAll(block.Collapse(token), block.PlayLandingPunch(token));
            else
                await block.ShowMovedAside(token);
        }
    }
}
