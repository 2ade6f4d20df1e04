namespace Core.Startup;

/// <summary>Knows how the game begins.</summary>
internal interface IGameStarter
{
    /// <summary>Enters the initial state, with its loading screen.</summary>
    Task Enter(IScope? scope);

    /// <summary>Enters the first real state.</summary>
    Task Start(IScope? scope);
}
