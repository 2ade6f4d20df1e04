namespace Game.EventLocations;

/// <summary>The plain kind: a path of levels, of which only the next can be played.</summary>
internal sealed class EventLocationController(
    string id, EventLocationConfig config, EventLocationRecord record, EventLocationVisualRecord visualRecord, EventLocationParams parameters)
    : AbstractEventLocationController(id, config, record, visualRecord, parameters)
{
    public override int NextLevelIndex => Model.NextLevel?.Index ?? -1;

    public override string Source => "event_location_complete";

    public override bool CanPlayLevel(int index) => base.CanPlayLevel(index) && index == NextLevelIndex;

    protected override int GetPriority() => IsPaid ? base.GetPriority() : FreePriority(Status, 0);
}
