namespace Game.CoreKernel.Gemlace.Solver;

internal enum SolverClickTarget
{
    Cell,

    /// <summary>A free slot of the stash.</summary>
    StashSlot,

    /// <summary>A diamond lying on the stash.</summary>
    StashDiamond,

    /// <summary>Anywhere beside the board, to drop what is held.</summary>
    Background,
}

/// <summary>One click of a move, as a player would make it.</summary>
/// <param name="Cell">For a click on a cell, which one.</param>
/// <param name="Color">For a click on a stashed diamond, its colour.</param>
internal readonly record struct SolverClick(SolverClickTarget Target, Vector2Int Cell = default, BlockType Color = BlockType.None);
