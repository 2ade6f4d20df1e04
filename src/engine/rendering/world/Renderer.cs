namespace Gemlace.Engine;

/// <summary>Something drawn in the world by every camera that sees its node's layer. It sorts by itself, even under a canvas.</summary>
public abstract class Renderer : Drawable
{
    public string SortingLayer { get; set => DrawOrder.Set(ref field, value); } = SortingLayers.Default;

    public int SortingOrder { get; set => DrawOrder.Set(ref field, value); }

    /// <summary>What it covers in its node's space.</summary>
    public abstract Rect LocalBounds { get; }

    /// <summary>What it covers in the world, also while it is disabled or inactive.</summary>
    public Rect Bounds => LocalBounds.Transform(Node.LocalToWorld);

    internal SortKey Key => new(SortingLayer, SortingOrder);
}
