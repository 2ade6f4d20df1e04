/*
 * Supplies the shared intro window builder with Plinko's art and text keys, and with a factory
 * that stores the duration.
 */
namespace Game.MiniGames.Plinko;

/// <summary>The board's start window.</summary>
internal sealed class PlinkoStartWindow : MiniGameIntroWindow<PlinkoStartWindowModel>
{
    [Template(PlinkoStartWindowModel.Address)]
    private static Node Build() =>
        Build(duration => new PlinkoStartWindow { _duration = duration }, "plinko.title", PlinkoArt.Start, "plinko.start.text", "plinko.start");
}
