using System.Runtime.InteropServices;

namespace Gemlace.Engine;

/// <summary>
/// The one order in which world and UI are drawn and, reversed, hit: by camera depth, then sorting layer, then sorting
/// order, then place in the tree. The tree is walked again only when the scene's structure has changed; a renderer that
/// changes its layer, order or enabled flag, and a node that moves under another parent, are only put in their new place.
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

    internal static DrawRoles RoleOf(Component component) => component switch
    {
        Drawable or Camera => DrawRoles.Drawn,
        Canvas or CanvasGroup or Mask or SortingGroup => DrawRoles.Scope,
        _ => DrawRoles.None,
    };

    /// <summary>Follows a component that starts or stops running, if that changes what is drawn.</summary>
    internal static void OnRunningChanged(Component component)
    {
        if (component is Renderer renderer)
            Cell.Value.Follow(renderer);
        else if (RoleOf(component) != DrawRoles.None)
        {
            Cell.Value.NoteRunning(component.Node);
            Scene.MarkChanged();
        }
    }

    /// <summary>
    /// Starts following a node that wakes or falls asleep, so that only its subtree is put in or taken out of the order
    /// where nothing else changed meanwhile. True for the outermost one, which must be ended.
    /// </summary>
    internal static bool BeginToggle(Node node) => Cell.Value.BeginToggle(node);

    internal static void EndToggle() => Cell.Value.EndToggle();

    internal static void OnLayerChanged(Node node) => Cell.Value.FollowLayers(node);

    /// <summary>Follows a node that has moved under another parent, given the scene's version before the move.</summary>
    internal static void OnReparented(Node node, int versionBefore) => Cell.Value.FollowMove(node, versionBefore);

    /// <summary>Sets a renderer's layer or order.</summary>
    internal static void SetKey<T>(Renderer renderer, ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        Cell.Value.Follow(renderer);
    }

    /// <summary>Sets a field on which the order's structure depends.</summary>
    internal static void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;

        field = value;
        Scene.MarkChanged();
    }
}
