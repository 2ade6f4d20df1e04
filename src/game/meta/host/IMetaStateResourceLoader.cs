namespace Game.Meta;

/// <summary>Loads what a meta scene needs before it is initialised.</summary>
internal interface IMetaStateResourceLoader
{
    Task LoadResources(IGameStateContext context);

    void UnloadResources();
}
