using System.Runtime.InteropServices;

namespace Gemlace.Engine;

/// <summary>
/// The one order in which world and UI are drawn and, reversed, hit: by camera depth, then sorting layer, then sorting
/// order, then place in the tree. It is worked out again only when the scene's structure has changed.
/// </summary>
public static class DrawOrder
{
    private static readonly RunLocal<DrawList> Cell = new(() => new DrawList());

    /// <summary>From back to front. Valid until the scene next changes.</summary>
    public static ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(Current.Items);

    internal static DrawList Current
    {
        get
        {
            Cell.Value.Refresh();
            return Cell.Value;
        }
    }

    /// <summary>Replaces the list's contents with the graphics under a screen point, from front to back.</summary>
    public static void Raycast(Vector2 screen, List<DrawItem> hits)
    {
        hits.Clear();
        var items = Items;
        for (var i = items.Length - 1; i >= 0; i--)
        {
            if (items[i].IsHit(screen))
                hits.Add(items[i]);
        }
    }

    /// <summary>
    /// Where something that draws nothing itself, such as a collider, belongs: with its outermost sorting group, else its
    /// node's renderer, else its canvas.
    /// </summary>
    public static SortKey KeyOf(Node node)
    {
        var key = node.Get<Renderer>()?.Key ?? node.GetInParent<Canvas>()?.Key ?? default;
        for (var above = node; above is not null; above = above.Parent)
        {
            if (above.Get<SortingGroup>() is { Enabled: true } group)
                key = group.Key;
        }

        return key;
    }

    internal static DrawItem[] ItemsUnder(Node root) => [.. Current.Sorted.Where(item => item.Drawable.Node.IsChildOf(root))];

    /// <summary>Sets a field on which the order depends.</summary>
    internal static void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        Scene.MarkChanged();
    }
}
