namespace Game.EventLocations;

/// <summary>A big picture: its pieces may be played in any order, and a won piece cannot be played again.</summary>
internal sealed class BigPictureController(
    string id, EventLocationConfig config, EventLocationRecord record, EventLocationVisualRecord visualRecord, EventLocationParams parameters)
    : AbstractEventLocationController(id, config, record, visualRecord, parameters)
{
    /// <summary>The first piece still to win; 0 when there is none, as pieces are numbered from 1.</summary>
    public override int NextLevelIndex => Model.NextLevel?.Index ?? 0;

    public override string Source => "big_picture_complete";

    public override bool CanPlayLevel(int index) =>
        base.CanPlayLevel(index) && GetLevelRecord(index) is { } level && level.Status != EventLocationLevelStatus.Completed;

    protected override int GetPriority() => IsPaid ? base.GetPriority() : FreePriority(Status, 10);
}
