namespace Game.EventLocations;

/// <summary>The thematic gallery kind: a scrolling gallery of level tiles, all open, played in any order.</summary>
internal sealed class ThematicGallerySettings : EventLocationSettingsBase
{
    public override Type ControllerType => typeof(ThematicGalleryController);

    public override Type ModelType => typeof(ThematicGalleryModel);
}
