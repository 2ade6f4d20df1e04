using System.Diagnostics.CodeAnalysis;

namespace Core;

/// <summary>Finding and adding a node's components.</summary>
public static class GameObjectExtensions
{
    /// <summary>Fills a field that is empty or holds a destroyed component; a live one is left alone.</summary>
    public static T GetOrAddComponent<T>(this Node node, [NotNull] ref T? component) where T : Component, new() =>
        component = component.OrNull() ?? node.GetOrAdd<T>();

    /// <summary>Whether the node is a built template that has not joined the scene.</summary>
    public static bool IsPrefab(this Node node) => !node.IsInScene;

    public static bool TryGetComponentInChildren<T>(this Node node, [NotNullWhen(true)] out T? component, bool includeInactive =
        false)
        where T : class => (component = node.GetInChildren<T>(includeInactive)) is not null;

    public static bool TryGetComponentInParent<T>(this Node node, [NotNullWhen(true)] out T? component) where T : class =>
        (component = node.GetInParent<T>()) is not null;
}
