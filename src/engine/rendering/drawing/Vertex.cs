namespace Gemlace.Engine;

/// <summary>A corner of a triangle. <paramref name="Uv"/> runs from (0, 0) at the sprite's lower left to (1, 1).</summary>
public record struct Vertex(Vector2 Position, Vector2 Uv, Color Color)
{
    public Vertex(Vector2 position, Vector2 uv = default) : this(position, uv, Color.White)
    {
    }
}
