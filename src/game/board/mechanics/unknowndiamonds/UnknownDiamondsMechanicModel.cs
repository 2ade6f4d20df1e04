using Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds.Configs;

namespace Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds;

/// <summary>Turns diamonds face down when the board is built. From then on the cells themselves carry the mark.</summary>
internal sealed class UnknownDiamondsMechanicModel(int index, UnknownDiamondsMechanicConfig config, BoardModel boardModel)
    : MechanicModelBase<UnknownDiamondsMechanicConfig>(index, config, boardModel)
{
    public override MechanicType MechanicType => MechanicType.UnknownDiamonds;

    public override void Initialize()
    {
        foreach (var position in Config.Positions)
        {
            if (!Board.HasBlock(position))
                throw new InvalidOperationException($"Unknown diamond requires an occupied cell at {position}.");

            Board.SetBlock(position, Board.GetBlock(position), isUnknown: true);
        }
    }

    // It lies on no cell, so there is nothing to register or to take back.
    public override void Add()
    {
    }

    public override void Remove()
    {
    }

    public override void Move(Vector2Int position) =>
        throw new InvalidOperationException("Unknown Diamonds has no field position to move.");
}
