/*
 * Builds the quit dialog, with its picture, text and two buttons, and connects the buttons to the
 * view's Exit and Stay, which exist once the view is added.
 */
namespace Core.Quit;

internal sealed partial class QuitWindow
{
    [Template(QuitWindowModel.Address)]
    private static Node Build()
    {
        var exit = Kit.Button("quit.exit", Tone.Stop);
        var stay = Kit.Button("quit.stay");
        var dialog = Kit.Dialog("quit.title", Kit.Showcase(Art.Get("device/art/sleepy-gem")), Kit.Body("quit.text"), Kit.Row(exit, stay));

        var view = dialog.Add(new QuitWindow());
        exit.Clicked += view.Exit;
        stay.Clicked += view.Stay;
        return dialog;
    }
}
