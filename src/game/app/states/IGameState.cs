namespace Core.States;

/// <summary>One of the places the game can be in. A new object is made each time it is entered.</summary>
internal interface IGameState
{
    Task SwitchScene(IScope? scope);

    Task Enter(IScope? scope);

    Task Exit(IScope? scope);
}
