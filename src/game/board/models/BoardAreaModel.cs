namespace Game.CoreKernel.Gemlace.Utils;

/// <summary>A connected group of cells.</summary>
/// <param name="Positions">The start first, then in the order they were found.</param>
/// <param name="BlockType">The start cell's diamond, or for a group of empty cells their colour.</param>
internal sealed record BoardAreaModel(IReadOnlySet<Vector2Int> Positions, BlockType BlockType, bool IsUnknown);
