using Game.CoreKernel.Gemlace.View;
using Newtonsoft.Json;

namespace Game.CoreKernel.Gemlace.LevelEditor;

/// <summary>The editor's pictures of one colour: its diamond and its cell, drawn by the board's own diamond art.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class LevelEditorBlockConfig
{
    [JsonProperty("blockType")] private BlockType _blockType;

    public LevelEditorBlockConfig()
    {
    }

    public LevelEditorBlockConfig(BlockType blockType) => _blockType = blockType;

    public BlockType BlockType => _blockType;

    /// <summary>The diamond, as on the pickers.</summary>
    public Sprite? Sprite => _blockType == BlockType.None ? null : DiamondArt.Stone(_blockType);

    /// <summary>A cell of this colour, as on the pickers.</summary>
    public Sprite? BackSprite => _blockType == BlockType.None ? null : DiamondArt.Socket(_blockType);

    /// <summary>The tile that draws the diamond on the editor's board.</summary>
    public Sprite? View => Sprite;

    /// <summary>The tile that draws the cell on the editor's board.</summary>
    public Sprite? Tile => BackSprite;
}
