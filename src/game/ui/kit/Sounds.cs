/*
 * Builds a reference to a shared interface sound anew on each read, keeping nothing between reads,
 * with Get as the one place that knows their folder.
 */
namespace Core.UI;

/// <summary>The sounds that many features share.</summary>
internal static class Sounds
{
    public static AudioReference ButtonDown => Get("button-down");
    public static AudioReference ButtonUp => Get("button-up");
    public static AudioReference WindowShow => Get("window-show");
    public static AudioReference WindowHide => Get("window-hide");
    public static AudioReference Tab => Get("tab");
    public static AudioReference Tooltip => Get("tooltip");
    public static AudioReference Coin => Get("coin");
    public static AudioReference Reward => Get("reward");
    public static AudioReference Unlock => Get("unlock");
    public static AudioReference Whoosh => Get("whoosh");

    /// <summary>
    /// The name is joined on unchanged, so "tab" gives ui/kit/sounds/tab.
    /// </summary>
    private static AudioReference Get(string name) => AudioReference.At($"ui/kit/sounds/{name}");
}
