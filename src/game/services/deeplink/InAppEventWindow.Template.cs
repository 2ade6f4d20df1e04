/*
 * Builds the message dialog with default texts and an OK button that hides it.
 */
namespace Game.Deeplinks;

internal sealed partial class InAppEventWindow
{
    [Template(InAppEventWindowModel.Address)]
    private static Node Build()
    {
        var description = Kit.Body("deeplink.global.text");
        var ok = Kit.Button("button.ok", Tone.Go, 560);
        var dialog = Kit.Dialog("deeplink.global.header", Kit.Showcase(Art.Get("services/deeplink/art/news"), 460), description, ok);
        // Hands over the title and body so that ShowInitiation can replace their keys.
        var view = dialog.Add(new InAppEventWindow { _header = dialog.Title, _description = description.Localized() });
        ok.Clicked += view.Confirm;
        return dialog;
    }
}
