namespace Game.CoreKernel.Gemlace.View;

/// <summary>The lid of any shape that the replay modes lay over the board: a tiled fill in a gold frame.</summary>
internal sealed record ShapedLid(Node Block, Node Frame, OverlayDrawer Drawer, MeshRenderer Fill, MeshRenderer FrameRenderer)
{
    public static ShapedLid Build()
    {
        var fill = new MeshRenderer { Sprite = Art.Get("board/mechanics/art/lid-tile"), Repeat = true };
        var frame = new MeshRenderer();
        var (block, blockFrame) = (new Node("Block"), new Node("BlockFrame"));
        block.Add(fill);
        blockFrame.Add(frame);
        var drawer = block.Add(new OverlayDrawer
        {
            _meshFilter = fill,
            _borderMeshFilter = frame,
            _borderSprite = Art.Get("board/mechanics/art/lid-border"),
            _borderScale = 0.5f,
            _borderOffset = -0.04f,
        });
        return new ShapedLid(block, blockFrame, drawer, fill, frame);
    }
}
