using Newtonsoft.Json;

namespace Game.CoreKernel.Gemlace.Configs;

/// <summary>A mechanic over a rectangle of cells, anchored at its lower left one.</summary>
internal abstract class SizedMechanicConfigBase(Vector2Int position) : MechanicConfigBase(position)
{
    [JsonProperty("Size")] private Vector2Int _size;

    public Vector2Int Size => _size;

    public void SetSize(Vector2Int size) => _size = size;

    public override bool Contains(Vector2Int position)
    {
        var offset = position - Position;
        return offset.X >= 0 && offset.Y >= 0 && offset.X < _size.X && offset.Y < _size.Y;
    }
}
