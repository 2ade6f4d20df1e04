using System.Numerics;

namespace Core.UISolution;

/// <summary>
/// Marks the root of the editor's interface, the panel whose coordinates the editor speaks: x from its left edge,
/// y down from its top edge, in canvas units. Translations of freely placed elements count from their parent's
/// top-left corner the same way.
/// </summary>
internal sealed class EditorPanel : Component
{
    public static Node Of(Node element) => element.GetInParent<EditorPanel>()?.Node ?? element.Root;

    /// <summary>The element's rectangle in its panel's coordinates, as it was last laid out.</summary>
    public static Rect WorldBound(Node element)
    {
        var panel = Of(element);
        var rect = element.RectIn(panel);
        var frame = panel.Rect;
        return new Rect(rect.X - frame.X, frame.YMax - rect.YMax, rect.Width, rect.Height);
    }

    /// <summary>A point of the world in the panel's coordinates.</summary>
    public static Vector2 FromWorld(Node panel, Vector2 world)
    {
        var local = panel.InverseTransformPoint(world);
        return new Vector2(local.X - panel.Rect.X, panel.Rect.YMax - local.Y);
    }

    public static Vector3 GetTranslation(Node element) =>
        new(element.AnchoredPosition.X, -element.AnchoredPosition.Y, element.Get<EditorDepth>()?.Z ?? 0);

    /// <summary>Places a freely placed element at x, y from its parent's top-left corner.</summary>
    public static void SetTranslation(Node element, Vector3 translation)
    {
        element.AnchoredPosition = new Vector2(translation.X, -translation.Y);
        if (translation.Z != 0 || element.Get<EditorDepth>() is not null)
            element.GetOrAdd<EditorDepth>().Z = translation.Z;
    }
}
