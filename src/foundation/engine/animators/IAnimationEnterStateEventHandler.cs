namespace Core;

/// <summary>A component beside an animator that hears from its <see cref="AnimationEnterStateEventDispatcher"/>s.</summary>
public interface IAnimationEnterStateEventHandler
{
    void OnAnimationEnterState(string eventName);
}
