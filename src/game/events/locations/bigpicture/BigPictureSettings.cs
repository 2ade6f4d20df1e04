namespace Game.EventLocations;

/// <summary>The big picture kind: every level is a piece of one picture, all open from the start, each won once.</summary>
internal sealed class BigPictureSettings : EventLocationSettingsBase
{
    public override Type ControllerType => typeof(BigPictureController);

    public override Type ModelType => typeof(BigPictureModel);
}
