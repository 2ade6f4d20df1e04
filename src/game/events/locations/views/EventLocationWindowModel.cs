namespace Game.EventLocations;

/// <summary>A location's own screen, which holds the view that its configuration names.</summary>
internal class EventLocationWindowModel(AbstractEventLocationController controller, string prefab = EventLocationWindowModel.Address)
    : WindowModel(prefab)
{
    public const string Address = "eventlocations/EventLocationWindow";

    public AbstractEventLocationController Controller => controller;
}
