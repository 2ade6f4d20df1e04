namespace Game.CoreKernel.Gemlace.Configs;

/// <summary>The stone and the socket of each colour, for pictures of a level.</summary>
internal sealed class LevelPreviewSpritesConfig : DataAsset
{
    private readonly List<BlockPreviewSprites> _blocks = [];

    public BlockPreviewSprites? GetBlockConfig(BlockType type) => _blocks.Find(block => block.BlockType == type);

    internal sealed class BlockPreviewSprites
    {
        public BlockType BlockType { get; init; }

        public Sprite? Sprite { get; init; }

        public Sprite? BackSprite { get; init; }
    }
}
