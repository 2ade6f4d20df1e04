namespace Core.States;

/// <summary>A brief fade through the logo.</summary>
internal class DefaultTransition : GameStateTransition<DefaultLoadingScreen>
{
    protected override string LoadingScreenTemplate => DefaultLoadingScreen.Address;
}
