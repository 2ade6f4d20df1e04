namespace Gemlace.Engine;

public sealed class BoxCollider : Collider
{
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The box's centre, in its node's space.</summary>
    public Vector2 Offset { get; set; }

    protected override bool ContainsLocal(Vector2 point) => Rect.FromCenter(Offset, Size).Contains(point);
}
