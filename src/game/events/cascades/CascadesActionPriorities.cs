namespace Game.Cascades;

[ActionPriority]
internal static class CascadesActionPriorities
{
    /// <summary>The start window.</summary>
    public const string CascadesStart = "CascadesStart";

    /// <summary>The main window, opened by itself once a day.</summary>
    public const string CascadesMain = "CascadesMain";

    /// <summary>The widget swapping its gift for the next stage's.</summary>
    public const string CascadesWidgetAnimation = "CascadesWidgetAnimation";
}
