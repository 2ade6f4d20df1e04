namespace Game.EventLocations;

/// <summary>A story's screen: the location window with the template that the story's settings name.</summary>
internal sealed class NarrativeStoryWindowModel(AbstractEventLocationController controller, string templateAddress)
    : EventLocationWindowModel(controller, templateAddress)
{
    public const string DefaultAddress = Address;
}
