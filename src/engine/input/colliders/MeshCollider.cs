namespace Gemlace.Engine;

/// <summary>A collider of any shape, holes included, given as triangles.</summary>
public sealed class MeshCollider : Collider
{
    public Mesh? Mesh { get; set; }

    protected override bool ContainsLocal(Vector2 point) => Mesh?.Contains(point) ?? false;
}
