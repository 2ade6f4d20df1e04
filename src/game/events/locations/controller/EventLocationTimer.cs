namespace Game.EventLocations;

/// <summary>Decides when a running location ends.</summary>
internal abstract class EventLocationTimer(AbstractEventLocationController controller)
{
    public AbstractEventLocationController Controller => controller;

    public EventLocationConfig Config { get; } = controller.Config;

    public EventLocationRecord Record { get; } = controller.Record;

    public EventLocationParams Params { get; } = controller.Params;

    /// <summary>Seconds left.</summary>
    public abstract long Countdown { get; }

    public abstract bool IsExpired { get; }

    /// <summary>Set while a purchase or a level of the location is under way.</summary>
    public virtual bool Mutex { get; set; }

    public bool Expired { get; private set; }

    public virtual void ForceExpire() => Expired = true;
}
