namespace Game.CoreKernel.Gemlace.Solver;

/// <summary>One move: pick up the group at a cell or the stash, and put it down at a cell or on the stash.</summary>
/// <param name="From">The cell to pick up; null for the stash.</param>
/// <param name="To">The empty cell to fill; null for the stash.</param>
/// <param name="Color">The diamonds that move; <c>None</c> for unknown ones.</param>
internal readonly record struct SolverMove(Vector2Int? From, Vector2Int? To, BlockType Color);
