/*
 * Puts a lid's config on the live board. The calculator gets the lid's own positions as blocked,
 * so what lies beneath it doesn't count towards opening it.
 */
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea.Configs;

namespace Game.CoreKernel.Gemlace.Mechanics.BlockedArea;

internal class BlockedAreaMechanicModel(int index, BlockedAreaMechanicConfig config, BoardModel boardModel)
    : SizedMechanicModel<BlockedAreaMechanicConfig>(index, config, boardModel)
{
    public override MechanicType MechanicType => MechanicType.BlockedArea;

    public BlockType RequiredBlockType => Config.RequiredBlockType;

    public int SegmentIndex => Config.SegmentIndex;

    /// <summary>Counted on the live board at every read.</summary>
    public int RemainingCount =>
        BlockedAreaRemainingCountCalculator.Calculate(Board, RequiredBlockType, SegmentIndex, IteratePositions());

    /// <summary>
    /// Also true once either the diamonds or the slots of the colour run out, as the count is the
    /// smaller of the two.
    /// </summary>
    public bool IsCompleted => RemainingCount == 0;
}
