namespace Core.UISolution;

/// <summary>The depth part of an element's translation, which a flat panel keeps but does not draw.</summary>
internal sealed class EditorDepth : Component
{
    public float Z { get; set; }
}
