namespace Core;

/// <summary>A component beside an animator that hears from its <see cref="AnimationExitStateEventDispatcher"/>s.</summary>
public interface IAnimationExitStateEventHandler
{
    void OnAnimationExitState(string eventName);
}
