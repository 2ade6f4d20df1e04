namespace Core.Requirements;

/// <summary>Binds the checkers that are limited to the state being entered; they leave with its scene.</summary>
internal sealed class RequirementSceneInstaller : IInstaller
{
    [Inject] private IGameStateHolder _stateHolder = null!;

    public void InstallBindings(Container container) =>
        RequirementProjectInstaller.BindCheckers(container, scope => scope.Contains(_stateHolder.CurrState));
}
