using Newtonsoft.Json;

namespace Game.CoreKernel.Gemlace.Configs;

/// <summary>One cell of a level: the colour it asks for and the diamond it starts with.</summary>
[JsonObject(MemberSerialization.OptIn)]
internal sealed class BoardLayoutItem
{
    [JsonProperty("Position")] private Vector2Int _position;
    [JsonProperty("Color")] private BlockType _color;
    [JsonProperty("BlockType")] private BlockType _blockType;

    public BoardLayoutItem(int x, int y, BlockType color, BlockType blockType)
    {
        _position = new Vector2Int(x, y);
        _color = color;
        _blockType = blockType;
    }

    [JsonConstructor]
    private BoardLayoutItem()
    {
    }

    public Vector2Int Position => _position;

    public BlockType Color => _color;

    public BlockType BlockType => _blockType;

    public int X => _position.X;

    public int Y => _position.Y;

    /// <summary>Always true: a position that takes no part in the level has no item.</summary>
    public bool IsActive => true;

    public void SetColor(BlockType color) => _color = color;

    public void SetBlockType(BlockType type) => _blockType = type;
}
