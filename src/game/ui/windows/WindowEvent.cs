namespace Core.UI;

/// <summary>A step in the life of any window.</summary>
internal sealed class WindowEvent(string type, Type window, WindowModel model) : Event(type)
{
    public const string SHOW_PREPARATION = "WindowEvent.SHOW_PREPARATION";
    public const string SHOW_INITIATION = "WindowEvent.SHOW_INITIATION";
    public const string SHOW_COMPLETION = "WindowEvent.SHOW_COMPLETION";
    public const string HIDE_INITIATION = "WindowEvent.HIDE_INITIATION";
    public const string HIDE_COMPLETION = "WindowEvent.HIDE_COMPLETION";

    /// <summary>The class of the window's view.</summary>
    public Type Window => window;

    public WindowModel Model => model;
}
