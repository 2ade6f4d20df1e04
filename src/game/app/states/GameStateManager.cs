/*
 * Runs one state change at a time: Enter turns away overlapping requests and builds the new state
 * and its transition, and Change takes them through the steps. The screen is covered, the old
 * state exits, the holder is rewritten, the new scene is switched in and entered, and the screen
 * is uncovered. The holder must be written before the scene switch, since an installer such as
 * CoreInstaller reads its parameters from there.
 */
namespace Core.States;

/// <inheritdoc cref="IGameStateManager"/>
internal sealed class GameStateManager(
    Container instantiator,
    EventDispatcher dispatcher,
    GameStateHolder stateHolder,
    IDiagnostics? diagnostics = null,
    IActionQueueExecutor? executor = null) : IGameStateManager
{
    private IGameState? _state;
    private bool _inTransition;

    private string StateName => _state?.GetType().Name ?? "None";

    public async Task Enter<TState, TTransition>(IGameStateParams? parameters = null, IScope? scope = null)
        where TState : class, IGameState
        where TTransition : class, IGameStateTransition
    {
        if (_inTransition)
        {
            Log.Error($"[GameState] State change while loading: {_state?.GetType().FullName} -> {typeof(TState).FullName}");
            return;
        }

        var name = typeof(TState).Name;
        // A scope is opened here only if the caller passed none, and it ends with this call; a
        // passed scope stays the caller's to end.
        using var ownScope = scope is null
            ? diagnostics?.StartScope($"state.{name}", "game.state.enter", $"{StateName} -> {name}")
            : null;

        _inTransition = true;
        try
        {
            await Change(instantiator.Instantiate<TState>(), instantiator.Instantiate<TTransition>(), parameters, scope ?? ownScope);
        }
        finally
        {
            // Also after a failure, so that a restart or another request can still get the player out.
            _inTransition = false;
        }
    }

    private async Task Change(IGameState next, IGameStateTransition transition, IGameStateParams? parameters, IScope? scope)
    {
        // Both types are read before MakeCurrent replaces _state, so the events of one change name
        // the same pair; from is null on the first change.
        var from = _state?.GetType();
        var to = next.GetType();

        using (scope?.StartChild($"State.Transition.Show:{to.Name}"))
        {
            dispatcher.Dispatch(new TransitionEvent(TransitionEvent.SHOW_INITIATION, from, to));
            await transition.Show();
            dispatcher.Dispatch(new TransitionEvent(TransitionEvent.SHOW_COMPLETION, from, to));
        }

        dispatcher.Dispatch(new GameStateEvent(GameStateEvent.CHANGE, from, to));
        // The queue is stopped before the old state's services go, prepared before the new state
        // is entered, and run only once the screen is uncovered.
        executor?.Terminate();

        // The loading screen stops the pointer, but the back key would still reach the old state's views.
        using (new InputBlock(this))
        {
            using (var child = scope?.StartChild($"State.Exit:{StateName}"))
                await (_state?.Exit(child) ?? Task.CompletedTask);

            // From here the new state is the current one: if its switch or entry throws, the next
            // change calls Exit on it, however little of it was built.
            MakeCurrent(next, parameters);
            using (var child = scope?.StartChild($"State.Scene.Switch:{to.Name}"))
                await next.SwitchScene(child);
        }

        // The input block above has ended by now; GameState.Enter resets the blockers and then
        // holds one of its own.
        executor?.Prepare();
        using (var child = scope?.StartChild($"State.Enter:{to.Name}"))
            await next.Enter(child);
        dispatcher.Dispatch(new GameStateEvent(GameStateEvent.CHANGED, from, to));

        using (scope?.StartChild($"State.Transition.Hide:{to.Name}"))
        {
            dispatcher.Dispatch(new TransitionEvent(TransitionEvent.HIDE_INITIATION, from, to));
            await transition.Hide();
            dispatcher.Dispatch(new TransitionEvent(TransitionEvent.HIDE_COMPLETION, from, to));
        }

        executor?.Execute();
        dispatcher.Dispatch(new GameStateEvent(GameStateEvent.READY, from, to));
    }

    private void MakeCurrent(IGameState next, IGameStateParams? parameters)
    {
        stateHolder.Params = parameters;
        // Must be read before _state is replaced below, or both types would name the new state.
        stateHolder.PrevState = _state?.GetType();
        stateHolder.CurrState = next.GetType();
        diagnostics?.SetTag("Game.PrevState", stateHolder.PrevState?.FullName ?? "NULL");
        diagnostics?.SetTag("Game.CurrState", stateHolder.CurrState.FullName!);
        _state = next;
    }
}
