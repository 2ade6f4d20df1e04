namespace Gemlace.Engine;

/// <summary>Something drawn in the world by every camera that sees its node's layer. It sorts by itself, even under a canvas.</summary>
public abstract class Renderer : Drawable
{
    private IReadOnlyList<string>? _layersSeen;
    private int _layerIndex;

    public string SortingLayer
    {
        get;
        set
        {
            _layersSeen = null;
            DrawOrder.SetKey(this, ref field, value);
        }
    } = SortingLayers.Default;

    public int SortingOrder { get; set => DrawOrder.SetKey(this, ref field, value); }

    /// <summary>What it covers in its node's space.</summary>
    public abstract Rect LocalBounds { get; }

    /// <summary>What it covers in the world, also while it is disabled or inactive.</summary>
    public Rect Bounds => LocalBounds.Transform(Node.LocalToWorld);

    internal SortKey Key => new(LayerIndex, SortingOrder);

    /// <summary>Its place in the draw order as last worked out, by which the order finds it again.</summary>
    internal long DrawRank { get; set; }

    /// <summary>The order that has yet to look at a change to it.</summary>
    internal DrawList? PendingIn { get; set; }

    // Looked up again only when the layer or the list of layers changes.
    private int LayerIndex
    {
        get
        {
            var layers = SortingLayers.Names;
            if (!ReferenceEquals(layers, _layersSeen))
                (_layersSeen, _layerIndex) = (layers, SortingLayers.IndexOf(SortingLayer));
            return _layerIndex;
        }
    }
}
