/*
 * Gives each cell of the model a block of the cell's own colour, then flies the diamond views home
 * to match. The two halves share no context: the visual half takes its targets from the model's
 * cell list and reuses the views already on the board and in the stash. Without a view only the
 * model is filled.
 */
using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.Gemlace.Actions;

/// <summary>Finishes the board without play: all diamonds fly home, in a random order.</summary>
internal sealed class CompleteBoardAction : VoidActionBase<Void>
{
    public CompleteBoardAction(BoardModel model, BoardView? view)
    {
        LogicAction = new Logic(model);
        if (view is null)
            return;

        VisualAction = new Visual(model, view);
        DiContext.Inject(VisualAction);
    }

    private sealed class Logic(BoardModel model) : LogicActionBase<Void, Void>
    {
        public override Result<Void> Do(Result<Void> input)
        {
            foreach (var cell in model.AllCells)
                model.SetBlock(cell.Position, cell.Color);
            return new Void();
        }
    }

    private sealed class Visual(BoardModel model, BoardView view) : VisualActionBase
    {
        [Inject] private GemlaceAudioManager AudioManager { get; set; } = null!;

        [Inject] private ViewConfig ViewConfig { get; set; } = null!;

        public override async Task Do(CancellationToken cancellationToken)
        {
            // DealHome draws on the stash's diamonds and empties it, so the stash view has to
            // exist and be initialized first.
            await Wait.Until(() => view.StashView is { IsInitialized: true }, cancellationToken);
            view.FitCamera(view.WorldRect, null, 0, cancellationToken).Forget();
            view.UncoverBlocks();

            var blocks = view.DealHome(model.AllCells).Shuffle();
            AudioManager.Play(SoundType.Fly);
            // Spreads the starts over the skip duration: with a duration of 1000 and four diamonds
            // the delays are 0, 250, 500 and 750. With no diamonds the division is never reached.
            await blocks
                .Select((block, index) => MoveBlock(block, index * ViewConfig.LevelSkipDuration / blocks.Count, cancellationToken))
                .WhenAll();
        }

        private async Task MoveBlock(BlockView block, int delay, CancellationToken token)
        {
            // DealHome has already given the block its home position, while its node still stands
            // at the old place.
            var target = view.CellToWorldPosition(block.Model.Position);
            await Task.WhenAll(block.MoveTo(target, MoveType.BoardMove, delay, token), block.ScaleTo(1, 0, delay, token));
            block.SetGameLayer();
            block.HapticReact();
            await block.RevealUnknown(token);
            await block.Collapse(token);
        }
    }
}
