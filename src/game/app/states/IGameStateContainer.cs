namespace Core.States;

/// <summary>A service that keeps things of the current game state, and is cleared when that state exits.</summary>
internal interface IGameStateContainer
{
    void Clear();
}
