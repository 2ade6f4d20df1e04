namespace Game.EventLocations;

/// <summary>A thematic gallery: any of its levels may be played, by the base rules of free and paid locations.</summary>
internal sealed class ThematicGalleryController(
    string id, EventLocationConfig config, EventLocationRecord record, EventLocationVisualRecord visualRecord, EventLocationParams parameters)
    : AbstractEventLocationController(id, config, record, visualRecord, parameters)
{
    public override int NextLevelIndex => Model.NextLevel?.Index ?? -1;

    public override string Source => "thematic_gallery_complete";

    protected override int GetPriority() => IsPaid ? base.GetPriority() : FreePriority(Status, 20);
}
