/*
 * Builds the failure dialog with an empty body, whose localized text is handed to the window so
 * that ShowInitiation can fill it from the model's key.
 */
namespace Game.Socials;

internal sealed partial class SocialLoginFailWindow
{
    [Template(SocialLoginFailWindowModel.Address)]
    private static Node Build()
    {
        var description = Kit.Body();
        var ok = Kit.Button("button.ok", Tone.Go, 560);
        var dialog = Kit.Dialog("saveprogress.failed.header", Kit.Showcase(Art.Get("services/social/art/broken"), 460), description, ok);
        ok.Clicked += dialog.Add(new SocialLoginFailWindow { _descriptionText = description.Localized() }).Confirm;
        return dialog;
    }
}
