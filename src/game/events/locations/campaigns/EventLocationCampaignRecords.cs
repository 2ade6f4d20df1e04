/*
 * Keeps a saved run only while it is in progress, building its visual record when none was saved.
 */
using Module.Game.EventsHub;

namespace Game.EventLocations;

/// <summary>What the records of a campaign's location start from.</summary>
internal static class EventLocationCampaignRecords
{
    public static (EventLocationRecord Record, EventLocationVisualRecord Visual) Migrate(EventLocationRecord? existing, EventLocationVisualRecord? visual)
    {
        if (existing is { Status: EventStatus.InProgress })
            return (existing, visual ?? new EventLocationVisualRecord(existing));

        // The visual record passed in is dropped as well, so it cannot outlive its run.
        var fresh = new EventLocationRecord();
        return (fresh, new EventLocationVisualRecord());
    }
}
