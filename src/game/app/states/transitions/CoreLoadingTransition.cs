namespace Core.States;

/// <summary>The way into a level, with a hint in place of the logo.</summary>
internal sealed class CoreLoadingTransition : DefaultTransition
{
    protected override void ConfigureScreen(DefaultLoadingScreen screen) => screen.ShowRandomHint();
}
