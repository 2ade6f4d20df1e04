namespace Gemlace.Engine;

/// <summary>A graphic or collider under a screen point, and the camera through which it is seen there.</summary>
public readonly record struct PointerHit(Component Target, Camera? Camera, Vector2 WorldPosition)
{
    public Node Node => Target.Node;
}
