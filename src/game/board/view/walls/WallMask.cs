namespace Game.CoreKernel.Gemlace.View;

/// <summary>A pattern over the eight neighbours of a position: some must be there, some must not, the rest don't matter.</summary>
internal readonly record struct WallMask(WallView.NeighboursMask Exists = default, WallView.NeighboursMask NotExists = default)
{
    public bool Matches(WallView.NeighboursMask neighbours) => (neighbours & (Exists | NotExists)) == Exists;
}
