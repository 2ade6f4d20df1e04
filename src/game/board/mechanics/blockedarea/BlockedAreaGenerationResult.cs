/*
 * Carries the chosen lid from the generator's search to the config built from it.
 */
namespace Game.CoreKernel.Gemlace.Mechanics.BlockedArea;

internal readonly record struct BlockedAreaGenerationResult(
    Vector2Int Position, Vector2Int Size, BlockType TargetColor, int SegmentIndex);
