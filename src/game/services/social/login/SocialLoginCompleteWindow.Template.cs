/*
 * Builds the success dialog and adds the window to it, then hooks the button to the window's
 * Confirm, which hides it.
 */
namespace Game.Socials;

internal sealed partial class SocialLoginCompleteWindow
{
    [Template(SocialLoginCompleteWindowModel.Address)]
    private static Node Build()
    {
        var ok = Kit.Button("button.ok", Tone.Go, 560);
        var dialog = Kit.Dialog("saveprogress.complete.header", Kit.Showcase(Art.Get("services/social/art/linked"), 460),
            Kit.Body("saveprogress.complete.desc"), ok);
        ok.Clicked += dialog.Add(new SocialLoginCompleteWindow()).Confirm;
        return dialog;
    }
}
