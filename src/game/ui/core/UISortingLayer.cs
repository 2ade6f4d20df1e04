/*
 * Names the sorting layers as constants and lists them in drawing order.
 */
namespace Core.UI;

/// <summary>The sorting layers that views use, from back to front.</summary>
internal static class UISortingLayer
{
    /// <summary>
    /// Each value equals its identifier, so renaming a constant also changes the layer name given
    /// to a canvas.
    /// </summary>
    public const string Default = nameof(Default);
    public const string Background = nameof(Background);
    public const string Middleground = nameof(Middleground);
    public const string Foreground = nameof(Foreground);
    public const string HUDUnderground = nameof(HUDUnderground);
    public const string HUD = nameof(HUD);
    public const string HUDForeground = nameof(HUDForeground);
    public const string UIUnderground = nameof(UIUnderground);
    public const string UI = nameof(UI);
    public const string UIForeground = nameof(UIForeground);
    public const string UIOverlay = nameof(UIOverlay);

    /// <summary>
    /// Position is depth, and nothing fills this from the constants: a new layer must be inserted
    /// here at its place.
    /// </summary>
    public static readonly IReadOnlyList<string> LAYERS =
        [Default, Background, Middleground, Foreground, HUDUnderground, HUD, HUDForeground, UIUnderground, UI, UIForeground, UIOverlay];
}
