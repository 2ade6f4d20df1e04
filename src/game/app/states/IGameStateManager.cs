namespace Core.States;

/// <summary>The game's state machine.</summary>
internal interface IGameStateManager
{
    /// <summary>Completes when the new state is ready. A request during another change is logged and dropped.</summary>
    Task Enter<TState, TTransition>(IGameStateParams? parameters = null, IScope? scope = null)
        where TState : class, IGameState
        where TTransition : class, IGameStateTransition;
}
