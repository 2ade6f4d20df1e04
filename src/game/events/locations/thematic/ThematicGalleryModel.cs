namespace Game.EventLocations;

/// <summary>Opens every level of the gallery as it is produced; a win opens nothing more.</summary>
internal sealed class ThematicGalleryModel(AbstractEventLocationController controller) : EventLocationModel(controller)
{
    protected override bool LinearProgression => false;

    public override void OnProduce()
    {
        base.OnProduce();
        foreach (var level in Record.Levels)
            level.Status = EventLocationLevelStatus.Initial;
    }
}
