namespace Core.States;

/// <summary>Puts the initial screen up and leaves it standing while the services start.</summary>
internal sealed class InitialTransition : GameStateTransition<InitialLoadingScreen>
{
    protected override string LoadingScreenTemplate => InitialLoadingScreen.Address;

    protected override Task HideScreen() => Task.CompletedTask;
}
