namespace Game;

/// <summary>The state in which a level is played.</summary>
internal sealed class CoreState : GameState<CoreStateContext, CoreStateController, CoreHUD>
{
    protected override Task LoadResources(IScope? scope) => Controller?.LoadResources() ?? Task.CompletedTask;

    protected override void UnloadResources() => Controller?.UnloadResources();
}
