namespace Game;

/// <summary>Loads what a level needs before its controller is initialised.</summary>
internal interface ICoreStateResourceLoader
{
    Task LoadResources(IGameStateContext context);

    void UnloadResources();
}
