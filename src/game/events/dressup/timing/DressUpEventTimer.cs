namespace Game.DressUp;

/// <summary>
/// Answers how long an event has left and whether it is over. Its lock is held while a level or a purchase of the event
/// is under way and while its finish window waits.
/// </summary>
internal abstract class DressUpEventTimer(DressUpEventController controller, DressUpEventConfig config, DressUpEventRecord record, IDressUpLiveopsParams? parameters)
{
    public DressUpEventController Controller { get; set; } = controller;

    public DressUpEventConfig Config => config;

    public DressUpEventRecord Record => record;

    public IDressUpLiveopsParams? Params => parameters;

    public bool Expired { get; private set; }

    public virtual bool Mutex { get; set; }

    /// <summary>Seconds left; -1 for no end.</summary>
    public abstract long Countdown { get; }

    public abstract bool IsExpired { get; }

    public virtual void ForceExpire() => Expired = true;
}
