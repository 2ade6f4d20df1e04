/*
 * Carries the types of both states with each moment of a transition: GameStateManager dispatches
 * the SHOW pair around the transition's Show and the HIDE pair around its Hide.
 */
namespace Core.States;

/// <summary>The loading screen of a state change comes or goes.</summary>
internal sealed class TransitionEvent(string type, Type? prevState, Type? currState) : Event(type)
{
    public const string SHOW_INITIATION = "TransitionEvent.SHOW_INITIATION";
    public const string SHOW_COMPLETION = "TransitionEvent.SHOW_COMPLETION";
    public const string HIDE_INITIATION = "TransitionEvent.HIDE_INITIATION";
    public const string HIDE_COMPLETION = "TransitionEvent.HIDE_COMPLETION";

    /// <summary>
    /// Null on the first change, when there is no state to leave.
    /// </summary>
    public Type? PrevState => prevState;

    public Type? CurrState => currState;
}
