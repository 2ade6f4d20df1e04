/*
 * Creates a location's controller first, from the type in its configuration, and then the model,
 * launcher and timer, which each take that controller and read their own type from its Config.
 */
namespace Game.EventLocations;

/// <summary>Makes the parts of a location from the classes that its configuration names, injected by the container.</summary>
internal sealed class EventLocationFactory(Container container)
{
    public AbstractEventLocationController? CreateController(
        string id, EventLocationConfig? config, EventLocationRecord record, EventLocationVisualRecord visualRecord, EventLocationParams? parameters)
    {
        if (config is null)
            return null;

        // A configured type that is not a controller gives null here, whereas the wrong type in
        // the methods below throws on the cast.
        return container.Instantiate(config.Settings.ControllerType, id, config, record, visualRecord, parameters ?? EventLocationParams.DEFAULT)
            as AbstractEventLocationController;
    }

    public EventLocationModel CreateModel(AbstractEventLocationController controller) =>
        (EventLocationModel)container.Instantiate(controller.Config.Settings.ModelType, controller);

    public EventLocationLauncher CreateLauncher(AbstractEventLocationController controller) =>
        (EventLocationLauncher)container.Instantiate(controller.Config.LaunchSettings.LauncherType, controller);

    /// <summary>
    /// A location without timing, or whose timing names no timer, falls back to DurationTimer.
    /// </summary>
    public EventLocationTimer CreateTimer(AbstractEventLocationController controller) =>
        (EventLocationTimer)container.Instantiate(controller.Config.Timing?.TimerType ?? typeof(DurationTimer), controller);
}
