/*
 * Maps each name to a single UiRect, which registers in its OnEnable and leaves in its OnDisable;
 * a second claim to a held name throws and leaves the first in place.
 */
using System.Diagnostics.CodeAnalysis;

namespace Core.UI;

/// <summary>The enabled <see cref="UiRect"/>s by name.</summary>
internal static class UiRectsManager
{
    private static readonly RunLocal<Dictionary<string, UiRect>> Rects = new(() => []);

    public static void Register(UiRect worldRect, string elementId)
    {
        if (!Rects.Value.TryAdd(elementId, worldRect))
            throw new InvalidOperationException($"Element with id {elementId} is already registered");
    }

    public static void Unregister(string elementId)
    {
        if (!Rects.Value.Remove(elementId))
            throw new InvalidOperationException($"Element with id {elementId} is not registered");
    }

    public static bool TryGetWorldRect(string elementId, [NotNullWhen(true)] out UiRect? worldRect) =>
        Rects.Value.TryGetValue(elementId, out worldRect);

    public static void ForceUpdateAll()
    {
        // Walks a copy, because a listener may enable another UiRect, and adding to the dictionary
        // would break its enumeration.
        foreach (var rect in Rects.Value.Values.ToArray())
            rect.ForceUpdate();
    }
}
