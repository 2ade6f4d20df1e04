namespace Game.DressUp;

/// <summary>Names the class of timer that decides when a running event ends.</summary>
internal abstract class DressUpEventTiming : RemoteConfig<DressUpEventTiming>
{
    public abstract Type TimerType { get; }
}
