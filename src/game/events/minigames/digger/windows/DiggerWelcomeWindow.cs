/*
 * Builds the welcome on the shared intro window, supplying the dig's texts and picture and passing
 * on the duration.
 */
namespace Game.MiniGames.Digger;

/// <summary>The dig's welcome.</summary>
internal sealed class DiggerWelcomeWindow : MiniGameIntroWindow<DiggerWelcomeWindowModel>
{
    [Template(DiggerWelcomeWindowModel.Address)]
    private static Node Build() =>
        Build(duration => new DiggerWelcomeWindow { _duration = duration }, "digger.title", DiggerArt.Welcome, "digger.welcome.text", "digger.start");
}
