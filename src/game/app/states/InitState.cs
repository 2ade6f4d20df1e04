namespace Core.States;

/// <summary>The state in which the services come up. It has no scene; it only carries the first loading screen.</summary>
internal sealed class InitState : IGameState
{
    public Task SwitchScene(IScope? scope) => Task.CompletedTask;

    public Task Enter(IScope? scope) => Task.CompletedTask;

    public Task Exit(IScope? scope) => Task.CompletedTask;
}
