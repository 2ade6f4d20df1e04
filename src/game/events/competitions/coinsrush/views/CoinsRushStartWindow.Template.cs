/*
 * Builds the start dialog and attaches the window component to it, handing over the same timer
 * node that InitializeTimer later counts down.
 */
namespace Game.CoinsRush;

internal sealed partial class CoinsRushStartWindow
{
    [Template(Address)]
    private static Node Build()
    {
        var timer = Kit.Timer(420);
        var play = Kit.Button("coinsrush.start.play", Tone.Go).Breathing();
        var dialog = Kit.Dialog("coinsrush.title", Kit.Showcase(Art.Get("coinsrush/art/race"), 560), Kit.Body("coinsrush.start.text"), timer, play);
        var view = dialog.Add(new CoinsRushStartWindow { _timer = timer, SoundShow = AudioReference.At("coinsrush/sounds/start") });
        // Wired last, because the handler belongs to the window created just above.
        play.Clicked += view.OnClickPlay;
        return dialog;
    }
}
