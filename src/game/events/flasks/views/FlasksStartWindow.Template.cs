/*
 * Builds the start window's tree: a dialog holding the art, the timer, the text and the Play
 * button, with the view attached.
 */
namespace Game.Flasks;

internal sealed partial class FlasksStartWindow
{
    [Template(FlasksStartWindowModel.Address)]
    private static Node Build()
    {
        var timer = Kit.Timer(440);
        var showcase = Kit.Showcase(Art.Get(FlasksArt.Start), 520);
        var play = Kit.Button("magicflasks.start.play", Tone.Go, 460).Breathing();
        var dialog = Kit.Dialog("magicflasks.title", showcase, timer.Node, Kit.Body("magicflasks.start.text").Preferred(900), play.Node);
        var view = dialog.Add(new FlasksStartWindow { _timer = timer });
        // Wired last, since the handler belongs to the view made just above.
        play.Clicked += view.OnPlayClicked;
        return dialog.Node;
    }
}
