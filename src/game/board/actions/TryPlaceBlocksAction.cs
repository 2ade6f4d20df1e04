/*
 * Carries out one put-down in two halves that share a Context. Logic checks the tapped cell, pairs
 * diamonds with cells and changes the model, leaving the colour, the moves and their origin in the
 * Context. Visual then replays those moves on the view, so it depends on Logic having run first.
 * Without a view only the model half is set up.
 */
using Game.CoreKernel.Gemlace.Utils;
using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.Gemlace.Actions;

/// <summary>
/// The move of the game: the held diamonds, or those on the stash, go to the connected empty cells of their colour, nearest first.
/// </summary>
internal sealed class TryPlaceBlocksAction : ActionBase<Vector2Int, List<(Vector2Int From, Vector2Int To)>>
{
    /// <summary>
    /// Kept under its own type so that Validate can reach FindArea.
    /// </summary>
    private readonly Logic _logic;

    public TryPlaceBlocksAction(BoardModel model, BoardView? view, Action? onMoveStarted = null)
    {
        var context = new Context();
        LogicAction = _logic = new Logic(model, context);
        if (view is null)
            return;

        VisualAction = new Visual(view, context, onMoveStarted);
        // Visual is created with new, so its [Inject] properties stay null until this call fills
        // them.
        DiContext.Inject(VisualAction);
    }

    /// <summary>
    /// Applies the same test that Do starts with, so a caller can learn whether the move will be
    /// accepted before anything is moved.
    /// </summary>
    public bool Validate(Vector2Int start) => _logic.FindArea(start) is not null;

    private sealed class Context
    {
        public BlockType BlockType { get; set; }

        /// <summary>A diamond from the stash comes from (0, 0).</summary>
        public List<(Vector2Int From, Vector2Int To)> Moves { get; set; } = [];

        public bool IsMovingFromStash { get; set; }
    }

    private sealed class Logic(BoardModel model, Context context) : LogicActionBase<Vector2Int, List<(Vector2Int From, Vector2Int To)>>
    {
        /// <summary>
        /// Null means the move is refused: hidden diamonds are held, there is no such cell, or its
        /// colour is not in the hand. A selected stash takes precedence over diamonds held from the
        /// board, and a selection restriction narrows it to one colour.
        /// </summary>
        public BoardAreaModel? FindArea(Vector2Int start)
        {
            if (model.HasUnknownSelectedBlocks || model.GetCell(start) is not { Color: var color })
                return null;

            var restriction = model.SelectionRestriction;
            var isHeld = model.Stash.IsSelected
                ? model.Stash.Blocks.Contains(color) && (restriction == BlockType.None || restriction == color)
                : model.SelectedBlockType == color;
            return isHeld ? new BoardAreaSelector(model, BoardAreaSelectorMode.Cells).Do(start) : null;
        }

        public override Result<List<(Vector2Int From, Vector2Int To)>> Do(Result<Vector2Int> input)
        {
            var start = input.Value;
            if (FindArea(start) is not { BlockType: var color } area)
                return Fail();

            context.BlockType = color;
            context.IsMovingFromStash = model.Stash.IsSelected;
            var targets = NearestFirst(area.Positions, start);
            var sources = context.IsMovingFromStash ? StashSources(color, targets.Length) : model.GetSelectedBlocksInMoveOrder();
            // The shorter side decides: with 5 diamonds held and 3 cells free, 3 moves are made
            // and 2 diamonds stay in the hand.
            var count = Math.Min(sources.Count, targets.Length);
            var moves = new List<(Vector2Int From, Vector2Int To)>(count);
            for (var index = 0; index < count; index++)
            {
                Take(sources[index]);
                model.SetBlock(targets[index], color);
                moves.Add((sources[index].Position, targets[index]));
            }

            // Only the diamonds that found a cell leave the selection; the rest stay held. Stash
            // diamonds were already removed one by one in Take.
            if (!context.IsMovingFromStash)
                model.RemoveSelectedBlocks(sources.GetRange(0, count));

            context.Moves = moves;
            // Comes after the whole batch, so listeners see the finished move and not a
            // half-filled area.
            model.NotifyBlocksPlaced();
            return context.Moves;
        }

        // Ties keep the order in which the cells were found.
        private static Vector2Int[] NearestFirst(IReadOnlySet<Vector2Int> cells, Vector2Int start)
        {
            var positions = cells.ToArray();
            // Array.Sort is not stable, so the index is part of the key. From start (2, 2), the
            // cells (4, 2), (2, 1), (3, 2) get the keys (4, 0), (1, 1), (1, 2) and come out as (2,
            // 1), (3, 2), (4, 2).
            var keys = new (int DistanceSquared, int Index)[positions.Length];
            for (var index = 0; index < positions.Length; index++)
                keys[index] = ((positions[index] - start).LengthSquared(), index);

            Array.Sort(keys, positions);
            return positions;
        }

        /// <summary>
        /// Collects into a separate list before Take removes anything, so the stash does not change
        /// while it is being enumerated. The models carry only the colour; their position is a
        /// plain (0, 0).
        /// </summary>
        private List<BlockModel> StashSources(BlockType color, int wanted)
        {
            var sources = new List<BlockModel>();
            foreach (var type in model.Stash.Blocks)
            {
                if (sources.Count == wanted)
                    break;
                if (type == color)
                    sources.Add(new BlockModel(0, 0, type));
            }

            return sources;
        }

        private void Take(BlockModel source)
        {
            if (context.IsMovingFromStash)
                model.Stash.Remove(source.BlockType);
            else
                model.RemoveBlock(source);
        }
    }

    private sealed class Visual(BoardView view, Context context, Action? onMoveStarted) : VisualActionBase
    {
        [Inject] private GemlaceAudioManager AudioManager { get; set; } = null!;

        [Inject] private ViewConfig ViewConfig { get; set; } = null!;

        /// <summary>
        /// Needed for moves from the board too, since Do locks and rearranges the stash in either
        /// case.
        /// </summary>
        private StashView Stash => view.StashView!;

        /// <summary>
        /// Flights are started one after another without waiting for each to land, and their tasks
        /// are awaited together at the end.
        /// </summary>
        public override async Task Do(CancellationToken cancellationToken)
        {
            onMoveStarted?.Invoke();
            AudioManager.Play(SoundType.Fly);
            var landings = new List<Task>();
            foreach (var (index, (from, to)) in context.Moves.Index())
            {
                // The model has already changed by now, but the view still shows the diamond at
                // its old place, so it is looked up by origin or by colour.
                var block = context.IsMovingFromStash ? TakeFromStash() : view.TakeBlock(from);
                block.SetModel(block.Model.WithPosition(to), true);
                if (context.IsMovingFromStash)
                    view.AddArrivingBlock(block);
                else
                    view.AddBlock(block);
                // The delay is in milliseconds: at 50, four diamonds start after 0, 50, 100 and
                // 150 ms, and the wait below lasts 0.2 s.
                landings.Add(MoveBlock(block, view.CellToWorldPosition(to), index * ViewConfig.BlocksMoveDelay, cancellationToken));
            }

            // The stash closes its gaps only when the last diamond has left it.
            using (Stash.LockRearrangeScope())
                await Wait.Seconds(context.Moves.Count * ViewConfig.BlocksMoveDelay / 1000.0, cancellationToken);

            await Stash.RearrangeBlocks(false, false, cancellationToken);
            await landings.WhenAll();
        }

        private async Task MoveBlock(BlockView block, Vector2 target, int delay, CancellationToken token)
        {
            using var placement = block.TrackPlacement();
            try
            {
                await Task.WhenAll(block.MoveTo(target, MoveType.BoardMove, delay, token), block.ScaleTo(1, 0, delay, token));
            }
            finally
            {
                // Runs after a cancelled flight as well, so a diamond that still exists is handed
                // back to the board. The landing effects below are then skipped.
                if (block.IsAlive())
                    view.ChildBlock(block);
            }

            block.SetGameLayer();
            block.HapticReact();
            await Task.WhenAll(block.Collapse(token), block.PlayLandingPunch(token));
        }

        private BlockView TakeFromStash()
        {
            // Diamonds of one colour are interchangeable here, so whichever the stash view returns
            // will do. Finding none means view and model disagree, which stops the animation.
            var block = Stash.GetBlock(context.BlockType)
                ?? throw new InvalidOperationException($"The stash shows no {context.BlockType} diamond.");
            block.SetSelected(false);
            Stash.RemoveBlock(block);
            return block;
        }
    }
}
