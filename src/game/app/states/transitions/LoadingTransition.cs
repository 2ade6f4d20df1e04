namespace Core.States;

/// <summary>Enters the first real state behind the initial screen, and takes that screen down.</summary>
internal sealed class LoadingTransition : GameStateTransition<InitialLoadingScreen>
{
    protected override string LoadingScreenTemplate => InitialLoadingScreen.Address;

    protected override Task ShowScreen() => ObtainScreen();
}
