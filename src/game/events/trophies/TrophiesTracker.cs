/*
 * Logs the opening of the trophy room, with the place it was opened from as the event's source
 * property.
 */
namespace Game.Trophies;

/// <summary>The trophy room's analytics.</summary>
internal sealed class TrophiesTracker(Telmark telmark)
{
    public void TrackWindowOpen(string source) => telmark.LogEvent("trophy_room_open", new Properties { ["source"] = source });
}
