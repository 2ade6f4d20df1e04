/*
 * Tells listeners on the event bus which of four show and hide steps the HUD has reached.
 */
namespace Core.UI;

internal sealed class HUDEvent(string type) : Event(type)
{
    public const string SHOW_INITIATION = "HUDEvent.SHOW_INITIATION";
    public const string SHOW_COMPLETION = "HUDEvent.SHOW_COMPLETION";
    public const string HIDE_INITIATION = "HUDEvent.HIDE_INITIATION";
    public const string HIDE_COMPLETION = "HUDEvent.HIDE_COMPLETION";
}
