/*
 * Signals through the dispatcher that the profile's attribution data was written.
 */
namespace Core.Attribution;

internal sealed class AdjustEvent(string type) : Event(type)
{
    public const string ATTRIBUTION_CHANGED = "AdjustEvent.ATTRIBUTION_CHANGED";
}
