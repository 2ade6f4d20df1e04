namespace Core.States;

/// <summary>Lets a button of any view lead to the <see cref="EmptyState"/>.</summary>
internal sealed class EmptyButtonHelper : Component
{
    [Inject] private IGameStateManager _stateManager = null!;

    public void Go() => _stateManager.Enter<EmptyState, DefaultTransition>().Forget();
}
