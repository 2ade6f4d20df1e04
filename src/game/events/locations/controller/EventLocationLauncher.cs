namespace Game.EventLocations;

/// <summary>Decides when a location starts.</summary>
internal abstract class EventLocationLauncher(AbstractEventLocationController controller)
{
    public EventLocationConfig Config { get; } = controller.Config;

    public EventLocationRecord Record { get; } = controller.Record;

    public EventLocationParams Params { get; } = controller.Params;

    /// <summary>Sets the start of a location that was never started.</summary>
    public virtual void OnProduce()
    {
    }

    /// <summary>Ends at the start, or quietly when cancelled.</summary>
    public abstract Task WaitForLaunch(CancellationToken token);
}
