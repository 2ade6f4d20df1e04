/*
 * Names the requests that DebugConsole handles by event type and carries a text, empty unless the
 * sender gives one.
 */
namespace Core.Cheats;

/// <summary>A request to the cheat panel.</summary>
internal sealed class CheatEvent(string type, string info = "") : Event(type)
{
    public const string SHOW = "CheatEvent.SHOW";
    public const string HIDE = "CheatEvent.HIDE";
    public const string SHOW_INFO = "CheatEvent.SHOW_INFO";
    public const string HIDE_INFO = "CheatEvent.HIDE_INFO";

    public string Info => info;
}
