namespace Game.CoreKernel.Gemlace.View;

/// <summary>A sprite of a wall piece that shows only in certain surroundings.</summary>
internal sealed class WallSegment : SpriteRenderer
{
    internal WallMask _wallsMask;
    internal WallMask _blocksMask;

    public void Setup(WallView.NeighboursMask walls, WallView.NeighboursMask blocks) =>
        Enabled = _wallsMask.Matches(walls) && _blocksMask.Matches(blocks);
}
