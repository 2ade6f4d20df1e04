/*
 * Pairs a notification type with the trial model that raised it, so a listener can read the
 * changed state straight from the event.
 */
namespace Game.PerfectLevel;

internal sealed class PerfectLevelEvent(string type, PerfectLevelModel model) : Event(type)
{
    public const string LEVEL_CHANGED = "PerfectLevelEvent.LEVEL_CHANGED";
    public const string RESULTS_LOCKED = "PerfectLevelEvent.RESULTS_LOCKED";
    public const string NOTIFY_REFRESH = "PerfectLevelEvent.NOTIFY_REFRESH";
    public const string WIDGET_REFRESH = "PerfectLevelEvent.WIDGET_REFRESH";

    public PerfectLevelModel PerfectLevelModel => model;
}
