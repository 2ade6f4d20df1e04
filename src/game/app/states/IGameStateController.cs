namespace Core.States;

/// <summary>Starts a state's play once its scene is built, and ends it when the state exits.</summary>
internal interface IGameStateController
{
    Task Initialize();

    void Dispose();
}
