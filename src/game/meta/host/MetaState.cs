namespace Game.Meta;

/// <summary>The state between levels. The active variant says what it looks like.</summary>
internal sealed class MetaState(IMetaProvider metaProvider) : GameState<MetaStateContext, MetaStateController, HUD>
{
    protected override Container? ParentContainer => metaProvider.Container;

    protected override GameStateConfig SelectConfig() => metaProvider.GetConfig();

    protected override Task LoadResources(IScope? scope) => Controller?.LoadResources() ?? Task.CompletedTask;

    protected override void UnloadResources()
    {
        Controller?.UnloadResources();
        GameObjectsPool.Instance.ReleaseAll();
    }
}
