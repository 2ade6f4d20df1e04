namespace Core;

/// <summary>A component that hears events for as long as it exists, active or not.</summary>
public abstract class BehaviourListener : Component, IEventListener
{
    public virtual bool IsListenerActive => !IsListenerKilled;

    public virtual bool IsListenerKilled => IsDestroyed;
}
