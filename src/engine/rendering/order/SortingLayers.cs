namespace Gemlace.Engine;

/// <summary>The named layers that order everything a camera draws, world and UI alike.</summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly RunLocal<string[]> Cell = new(() =>
    [
        Default, "Background", "Middleground", "Gameplay", "GameplayForeground", "Foreground",
        "HUDUnderground", "HUD", "HUDForeground", "UIUnderground", "UI", "UIForeground", "UIOverlay",
    ]);

    /// <summary>From back to front.</summary>
    public static IReadOnlyList<string> Names
    {
        get => Cell.Value;
        set
        {
            Cell.Value = [.. value];
            Scene.MarkChanged();
        }
    }

    /// <summary>An unknown name counts as the rearmost layer.</summary>
    public static int IndexOf(string? name) => Math.Max(0, Array.IndexOf(Cell.Value, name));
}
