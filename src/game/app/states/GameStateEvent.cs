namespace Core.States;

/// <summary>A step of a state change.</summary>
internal sealed class GameStateEvent(string type, Type? prevState, Type? currState) : Event(type)
{
    /// <summary>The screen is covered; the old state's services are still alive.</summary>
    public const string CHANGE = "GameStateEvent.CHANGE";

    /// <summary>The new state has been entered; the screen is still covered.</summary>
    public const string CHANGED = "GameStateEvent.CHANGED";

    /// <summary>The screen is uncovered and the action queue runs.</summary>
    public const string READY = "GameStateEvent.READY";

    public Type? PrevState => prevState;

    public Type? CurrState => currState;

    /// <summary>Neither side is the start-up state, which only leads into the first real one.</summary>
    public bool IsBetweenRealStates => prevState != typeof(InitState) && currState != typeof(InitState);
}
