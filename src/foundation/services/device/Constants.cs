namespace Core;

/// <summary>What kind of build this is, and the developer's flags.</summary>
public static class Constants
{
    private static readonly RunLocal<bool> DebugFlag = new(() => Application.IsDeveloper);
    private static readonly RunLocal<bool> DebugLocalesFlag = new();

    public static bool Admin => Application.IsDeveloper;

    public static bool Release => !Admin;

    public static bool Analytics => true;

    public static bool Editor => false;

    /// <summary>Switches on traces and other developer output.</summary>
    public static bool Debug
    {
        get => DebugFlag.Value;
        set => DebugFlag.Value = value;
    }

    public static bool DebugLocales
    {
        get => DebugLocalesFlag.Value;
        set => DebugLocalesFlag.Value = value;
    }
}
