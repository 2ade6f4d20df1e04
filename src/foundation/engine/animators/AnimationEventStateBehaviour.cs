namespace Core;

/// <summary>A state behaviour that raises a named event on the animator's node.</summary>
public abstract class AnimationEventStateBehaviour(string eventName) : StateBehaviour
{
    public string EventName => eventName;
}
