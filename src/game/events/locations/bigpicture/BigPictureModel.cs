namespace Game.EventLocations;

/// <summary>Opens every piece of the picture as the location is produced; a win opens nothing more.</summary>
internal sealed class BigPictureModel(AbstractEventLocationController controller) : EventLocationModel(controller)
{
    protected override bool LinearProgression => false;

    public override void OnProduce()
    {
        base.OnProduce();
        foreach (var level in Record.Levels)
            level.Status = EventLocationLevelStatus.Initial;
    }
}
