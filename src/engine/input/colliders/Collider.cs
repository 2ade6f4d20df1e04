using System.Numerics;

namespace Gemlace.Engine;

/// <summary>An unseen shape that takes the pointer for a world object, which a renderer alone never does.</summary>
public abstract class Collider : Component
{
    private static readonly RunLocal<List<Collider>> Cell = new(() => []);

    /// <summary>Its place in the draw order. Unless set, that of its node's sorting group, renderer or canvas.</summary>
    public SortKey? Sorting { get; set; }

    internal static List<Collider> Running => Cell.Value;

    internal SortKey Key => Sorting ?? DrawOrder.KeyOf(Node);

    public bool Contains(Vector2 world) =>
        Matrix3x2.Invert(Node.LocalToWorld, out var inverse) && ContainsLocal(Vector2.Transform(world, inverse));

    protected abstract bool ContainsLocal(Vector2 point);

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);
}
